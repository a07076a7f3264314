namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "passive_eff_m".</summary>
public interface IPassiveEffMaster
{
    int PassiveEffId { get; }
    int BindPassiveId { get; }
    int Level { get; }
    int EffIndex { get; }
    int BuffId { get; }
    int BuffStrength { get; }
    int BuffTurn { get; }
}
