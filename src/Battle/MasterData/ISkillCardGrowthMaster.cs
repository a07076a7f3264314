namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "skill_card_growth_m".</summary>
public interface ISkillCardGrowthMaster
{
    int SkillCardGrowthId { get; }
    int GroupId { get; }
    int Level { get; }
    int CardLvTableId { get; }
    int Num { get; }
    int Gold { get; }
}
