using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>The cards of one rarity that a chest setting group holds.</summary>
[MessagePackFormatter(typeof(TreasureChestSettingMasterFormatter))]
public sealed class TreasureChestSettingMaster : ITreasureChestSettingMaster
{
    public TreasureChestSettingMaster(
        int treasureChestSettingId,
        int groupId,
        int rarity,
        int typeMin,
        int typeMax,
        int lot,
        int baseNum)
    {
        TreasureChestSettingId = treasureChestSettingId;
        GroupId = groupId;
        Rarity = rarity;
        TypeMin = typeMin;
        TypeMax = typeMax;
        Lot = lot;
        BaseNum = baseNum;
    }

    public int TreasureChestSettingId { get; }

    public int GroupId { get; }

    public int Rarity { get; }

    public int TypeMin { get; }

    public int TypeMax { get; }

    /// <summary>Drawing weight; 10000 or more marks a row that is always included.</summary>
    public int Lot { get; }

    public int BaseNum { get; }
}
