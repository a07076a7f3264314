namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "weapon_fix_passive_m".</summary>
public interface IWeaponFixPassiveMaster
{
    int WeaponFixPassiveId { get; }
    int WeaponId { get; }
    int PassiveId { get; }
    int PassiveRarity { get; }
    int PassiveLv { get; }
}
