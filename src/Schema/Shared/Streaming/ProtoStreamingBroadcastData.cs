/*
 * Holds a broadcast's title, thumbnail and display switches, sent in StreamingRequest.Broadcast.
 * The switches are not nullable, so one left unset travels as false, not as missing.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The settings of a broadcast.</summary>
[MessagePackObject]
public sealed class ProtoStreamingBroadcastData
{
    [Key(0)] public string? Title { get; set; }
    [Key(1)] public bool ShowCoinInfo { get; set; }
    [Key(2)] public bool ShowLiveIcon { get; set; }
    [Key(3)] public bool EnabledDonation { get; set; }
    [Key(4)] public bool EnabledBlockList { get; set; }
    [Key(5)] public bool EnabledComment { get; set; }
    [Key(6)] public string? ThumbnailUrl { get; set; }
}
