using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's battle standing, carried by UserStatusResponse.</summary>
[MessagePackObject]
public sealed class ProtoUserBattleStatus
{
    [Key(0)] public int WinCount { get; set; }
    [Key(1)] public int EarnPenalty { get; set; }
    [Key(2)] public int Ranking { get; set; }
}
