using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The current arena season and the player's previous-season result; it travels only inside the home answer.</summary>
[MessagePackObject]
public sealed class SeasonResponse
{
    [Key(0)] public int ImageId { get; set; }
    [Key(1)] public bool PreviousJoin { get; set; }
    [Key(2)] public ProtoSeasonInfo? SeasonPrevious { get; set; }
    [Key(3)] public ProtoSeasonInfo? SeasonNow { get; set; }
    [Key(4)] public DateTime OpenTime { get; set; }
    [Key(5)] public DateTime EndTime { get; set; }
}
