namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "special_card_group_m".</summary>
public interface ISpecialCardGroupMaster
{
    int SpecialCardGroupId { get; }
    int GroupId { get; }
    int SkillCardId { get; }
}
