using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A player's points in one festival group; no message carries it.</summary>
[MessagePackObject]
public sealed class ProtoFesEventGroupUserStatusData
{
    [Key(0)] public int FesEventGroupId { get; set; }
    [Key(1)] public int FesEventGroupUserPoint { get; set; }
    [Key(2)] public int[]? FesEventGroupUserPointList { get; set; }
    [Key(3)] public int FesEventGroupHaveBounusPoint { get; set; }
    [Key(4)] public int FesEventGroupDeckBounusPoint { get; set; }
}
