using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One season as the player saw it.</summary>
[MessagePackObject]
public sealed class ProtoSeasonInfo
{
    [Key(0)] public int SeasonId { get; set; }
    [Key(1)] public int TrophyCount { get; set; }
    [Key(2)] public int ArenaClass { get; set; }
}
