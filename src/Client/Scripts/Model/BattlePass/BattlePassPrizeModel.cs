using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One prize of a battle pass track (also of the fighting road, quest stages, invitations and login bonuses).</summary>
public sealed class BattlePassPrizeModel
{
    private readonly ProtoBattlePassPrizeData? _protoBattlePassPrizeData;

    public BattlePassPrizeModel()
    {
    }

    public BattlePassPrizeModel(ProtoBattlePassPrizeData? record, BattlePassRequestGroup.PrizeType prizeType)
    {
        _protoBattlePassPrizeData = record;
        PrizeType = prizeType;
    }

    /// <summary>How a reward view shows the prize.</summary>
    public enum PrizeMode
    {
        Normal = 0,
        LoginBonus = 1,
        LoginBonus_Pass = 2,
    }

    public PrizeMode Mode { get; set; }

    /// <summary>The track the prize belongs to.</summary>
    public BattlePassRequestGroup.PrizeType PrizeType { get; }

    public int PassLevel => _protoBattlePassPrizeData?.PassLevel ?? 0;

    public int PrizeCategoryId => _protoBattlePassPrizeData?.PrizeCategoryId ?? 0;

    public int PrizeValue => _protoBattlePassPrizeData?.PrizeValue ?? 0;

    public int PrizeNum => _protoBattlePassPrizeData?.PrizeNum ?? 0;

    public int ExValue => _protoBattlePassPrizeData?.ExValue ?? 0;

    public bool IsReceived => _protoBattlePassPrizeData?.isReceived ?? false;

    public ProtoTreasureChestData? TreasureChestData => _protoBattlePassPrizeData?.TreasureChestData;

    public bool IsOverLimit => _protoBattlePassPrizeData?.IsOverLimit ?? false;

    /// <summary>A model sharing the record and the track, shown the normal way.</summary>
    public static BattlePassPrizeModel ToCopy(BattlePassPrizeModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new(tmp._protoBattlePassPrizeData, tmp.PrizeType);
    }
}
