/*
 * Exposes one charm record, from which GetCharmPassives builds the passives a charm carries.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "charm_m".</summary>
public interface ICharmMaster
{
    int CharmId { get; }
    BattleLogicDefine.CharmKind CharmKind { get; }
    int CharmSetId { get; }
    int CharmGroupId { get; }
    int CharmSubGroupId { get; }
    /// <summary>
    /// Upper bound when passives are gathered: a charm of rarity 3 also takes those of rarities 1
    /// and 2 in its series.
    /// </summary>
    int Rarity { get; }
    int RarityUpGroup { get; }
    int CharmMobFlg { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? NameKey { get; }
    int IconId { get; }
    int PrefabId { get; }
    /// <summary>
    /// Values of 0 or less add no passive.
    /// </summary>
    int PassiveId { get; }
    bool CheckPassiveEff { get; }
    int GrowthGroupId { get; }
    int UpperEquipGrowthGroupId { get; }
    int NftSaleStatus { get; }
    int DisassembleStatus { get; }
}
