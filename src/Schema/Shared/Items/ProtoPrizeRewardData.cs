/*
 * Extends the four prize values with display data, and converts to and from PrizeQuadruple so that
 * a prize can move between record kinds.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One prize granted, offered or charged, with what is needed to show it.</summary>
[MessagePackObject]
public sealed class ProtoPrizeRewardData : IResponse
{
    [Key(0)] public int PrizeCategory { get; set; }
    [Key(1)] public int PrizeValue { get; set; }
    [Key(2)] public int PrizeNum { get; set; }
    [Key(3)] public int ExValue { get; set; }
    [Key(4)] public ProtoUserTokenData? GetTokenData { get; set; }
    [Key(5)] public int IsNew { get; set; }
    [Key(6)] public int FakeRarityId { get; set; }
    /// <summary>
    /// Nests a record of the same type, so code that walks prizes has to follow it until null.
    /// </summary>
    [Key(7)] public ProtoPrizeRewardData? ConvertPrize { get; set; }
    [Key(8)] public ProtoUserNftUnitData? NftUnitData { get; set; }

    /// <summary>
    /// Keeps the four values alone; token, rarity, conversion and unit data are dropped.
    /// </summary>
    public PrizeQuadruple ToQuadruple() => new(PrizeCategory, PrizeValue, PrizeNum, ExValue);

    /// <summary>
    /// Leaves the display members at their defaults, so FakeRarityId is 0, which is None.
    /// </summary>
    public static ProtoPrizeRewardData From(PrizeQuadruple prize) =>
        new() { PrizeCategory = prize.Category, PrizeValue = prize.Value, PrizeNum = prize.Num, ExValue = prize.ExValue };

    public enum FakeRarity
    {
        None = 0,
        Normal = 1,
        Rare = 2,
    }
}
