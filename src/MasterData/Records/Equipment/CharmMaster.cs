/*
 * Describes one charm at one rarity as an immutable row: identity, grouping, names, art, passive
 * and growth columns. The constructor is the one place where values are set, and it stores them as
 * given, without checks or defaults. MessagePack uses CharmMasterFormatter to turn serialized data
 * into this type and back.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One charm at one rarity.</summary>
[MessagePackFormatter(typeof(CharmMasterFormatter))]
public sealed class CharmMaster : ICharmMaster
{
    /// <summary>
    /// Long runs of int parameters sit side by side, so keep the argument order exact; only a
    /// mix-up between different types is caught when compiling.
    /// </summary>
    public CharmMaster(
        int charmId,
        BattleLogicDefine.CharmKind charmKind,
        int charmSetId,
        int charmGroupId,
        int charmSubGroupId,
        int rarity,
        int rarityUpGroup,
        int charmMobFlg,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        int iconId,
        int prefabId,
        int passiveId,
        bool checkPassiveEff,
        int growthGroupId,
        int upperEquipGrowthGroupId,
        int nftSaleStatus,
        int disassembleStatus)
    {
        CharmId = charmId;
        CharmKind = charmKind;
        CharmSetId = charmSetId;
        CharmGroupId = charmGroupId;
        CharmSubGroupId = charmSubGroupId;
        Rarity = rarity;
        RarityUpGroup = rarityUpGroup;
        CharmMobFlg = charmMobFlg;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        IconId = iconId;
        PrefabId = prefabId;
        PassiveId = passiveId;
        CheckPassiveEff = checkPassiveEff;
        GrowthGroupId = growthGroupId;
        UpperEquipGrowthGroupId = upperEquipGrowthGroupId;
        NftSaleStatus = nftSaleStatus;
        DisassembleStatus = disassembleStatus;
    }

    public int CharmId { get; }

    public BattleLogicDefine.CharmKind CharmKind { get; }

    /// <summary>
    /// Shares its name with the key of CharmSetMaster, the row that holds the passives of the set.
    /// </summary>
    public int CharmSetId { get; }

    public int CharmGroupId { get; }

    public int CharmSubGroupId { get; }

    public int Rarity { get; }

    public int RarityUpGroup { get; }

    public int CharmMobFlg { get; }

    /// <summary>
    /// May be null, like NameEn and NameKey; the constructor passes null through, so readers must
    /// handle it.
    /// </summary>
    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    public int IconId { get; }

    public int PrefabId { get; }

    /// <summary>
    /// The charm's own passive, separate from the one-, two- and three-set passives in
    /// CharmSetMaster.
    /// </summary>
    public int PassiveId { get; }

    /// <summary>The charm's passive is also given by every charm of its series of at least its rarity.</summary>
    public bool CheckPassiveEff { get; }

    public int GrowthGroupId { get; }

    public int UpperEquipGrowthGroupId { get; }

    public int NftSaleStatus { get; }

    public int DisassembleStatus { get; }
}
