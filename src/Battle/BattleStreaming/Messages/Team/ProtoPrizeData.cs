using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One prize.</summary>
[MessagePackObject]
public sealed class ProtoPrizeData
{
    /// <summary>The prize category.</summary>
    [Key(0)]
    public int PrizeCategoryId;

    /// <summary>The prize's id within its category.</summary>
    [Key(1)]
    public int PrizeValue;

    /// <summary>How many.</summary>
    [Key(2)]
    public int PrizeNum;

    /// <summary>An extra value of the prize.</summary>
    [Key(3)]
    public int ExValue;

    /// <summary>The player the prize belongs to.</summary>
    [Key(4)]
    public long UserId;
}
