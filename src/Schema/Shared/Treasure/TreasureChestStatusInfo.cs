using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's stock of chest drops, that is how many more chests battles can drop.</summary>
[MessagePackObject]
public sealed class TreasureChestStatusInfo
{
    [Key(0)] public int RemainDropTreasureChestNum { get; set; }
    [Key(1)] public int MaxDropTreasureChestNum { get; set; }
    [Key(2)] public int RemainDropTreasureChestNumEx { get; set; }
    [Key(3)] public int MaxDropTreasureChestNumEx { get; set; }
    [Key(4)] public DateTime LastRecoverTime { get; set; }
    [Key(5)] public DateTime PassExpireTime { get; set; }
    [Key(6)] public ProtoPrizeCategoryData?[]? RecoverUseItemList { get; set; }

    /// <summary>The drops available now: both stocks plus one per whole hour since the last recovery, up to both capacities.</summary>
    public int AvailableDrops(DateTime now) =>
        (int)Math.Min(RemainDropTreasureChestNum + RemainDropTreasureChestNumEx + WholeHoursSinceRecovery(now), Capacity);

    /// <summary>The time until the stock gains its next drop; none while it is full.</summary>
    public TimeSpan? TimeToNextDrop(DateTime now) =>
        AvailableDrops(now) >= Capacity ? null : TimeSpan.FromHours(1) - TimeSpan.FromTicks(SinceRecovery(now).Ticks % TimeSpan.TicksPerHour);

    /// <summary>A refill is offered only while both stocks are empty.</summary>
    public bool OffersRefill() => RemainDropTreasureChestNum == 0 && RemainDropTreasureChestNumEx == 0;

    private long Capacity => (long)MaxDropTreasureChestNum + MaxDropTreasureChestNumEx;

    private TimeSpan SinceRecovery(DateTime now) => now > LastRecoverTime ? now - LastRecoverTime : TimeSpan.Zero;

    private long WholeHoursSinceRecovery(DateTime now) => SinceRecovery(now).Ticks / TimeSpan.TicksPerHour;
}
