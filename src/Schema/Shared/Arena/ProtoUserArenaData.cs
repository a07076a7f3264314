using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's ranked-arena state.</summary>
[MessagePackObject]
public sealed class ProtoUserArenaData : IResponse
{
    [Key(0)] public int TrophyNum { get; set; }
    [Key(1)] public int ArenaClass { get; set; }
    [Key(2)] public int[]? ReceiveTrophyArenaRewardIds { get; set; }
    [Key(3)] public int RecordTrophyNum { get; set; }
    [Key(4)] public int Ranking { get; set; }
    [Key(5)] public int WinningStreak { get; set; }
    [Key(6)] public DateTime? PenaltyTimeEnd { get; set; }
    [Key(7)] public int TodayPenaltyCount { get; set; }
    [Key(8)] public int ArenaFreeWinningStreak { get; set; }
    [Key(9)] public int PenaltyRemainingCount { get; set; }
    [Key(10)] public int TagBattleWinningStreak { get; set; }
    [Key(11)] public ProtoUnitClassTrophyData?[]? UnitClassTrophyList { get; set; }
}
