/*
 * Exposes one passive's kind and its nullable texts.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "passive_m".</summary>
public interface IPassiveMaster
{
    int PassiveId { get; }
    /// <summary>
    /// MakePassiveBuffEffects yields rows for Buff and TargetTeam only, the class passives for Buff
    /// alone.
    /// </summary>
    BattleLogicDefine.PassiveKind Kind { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? NameKey { get; }
    string? IconName { get; }
    string? DescriptionJp { get; }
    string? DescriptionEn { get; }
    string? DescriptionKey { get; }
}
