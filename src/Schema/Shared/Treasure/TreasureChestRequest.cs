/*
 * Carries a chest operation with the arguments of the different operations side by side.
 * RequestBf, TimeSavingType and UseItem are plain ints, so callers cast enumeration values to
 * them.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One chest operation or list query, selected by the flag bits in RequestBf.</summary>
[MessagePackObject]
public sealed class TreasureChestRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public long UserTreasureChestId { get; set; }
    [Key(2)] public int TimeSavingType { get; set; }
    [Key(3)] public bool IsAutoOpen { get; set; }
    [Key(4)] public int UseItem { get; set; }
    [Key(5)] public long VirtualCurrencyExchangeRateId { get; set; }
    [Key(6)] public ProtoPrizeCategoryData? RecoverUseItemData { get; set; }

    /// <summary>
    /// Each value is its own bit, so GetTreasureChestList with OpenStart gives 2 + 4 = 6.
    /// </summary>
    [Flags]
    public enum RequestFlg
    {
        GetNftChestList = 1,
        GetTreasureChestList = 2,
        OpenStart = 4,
        OpenEnd = 8,
        TimeSavingOpen = 16,
        OpenCommonChestStart = 32,
        GetTreaureChestStatus = 64,
        RecoverTreaureChestDropNum = 128,
    }

    /// <summary>
    /// Not interchangeable with UseItemType: 1 is Token here but Item there, and 0 is no member
    /// here but Token there.
    /// </summary>
    public enum SavingType
    {
        Token = 1,
        Item = 2,
    }

    public enum UseItemType
    {
        Token = 0,
        Item = 1,
    }
}
