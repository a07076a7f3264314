namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_skill_override_m".</summary>
public interface IUnitSkillOverrideMaster
{
    int UnitSkillOverrideId { get; }
    int GroupId { get; }
    int SrcSkillCardId { get; }
    int DstSkillCardId { get; }
}
