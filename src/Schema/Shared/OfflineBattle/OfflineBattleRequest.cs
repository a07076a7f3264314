using MessagePack;
using RulesBattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One report of an on-device battle.</summary>
[MessagePackObject]
public sealed class OfflineBattleRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int DeckId { get; set; }
    [Key(2)] public int BattleType { get; set; }
    [Key(3)] public int TargetType { get; set; }
    [Key(4)] public long TargetId { get; set; }
    [Key(5)] public ProtoBattleEndData? EndData { get; set; }
    [Key(6)] public string? RoomId { get; set; }
    [Key(7)] public int TrophyRate { get; set; }
    [Key(8)] public ProtoOfflineMissionBattleProgressData?[]? MissionBattleProgressList { get; set; }

    /// <summary>The battle type a report gives for a battle of the rules' type: free 3, fighting road 8, quest 9, else trophy 1.</summary>
    public static int ReportBattleType(RulesBattleType battleType) => battleType switch
    {
        RulesBattleType.FreeHost or RulesBattleType.FreeClient
            or RulesBattleType.LimitedFreeHost or RulesBattleType.LimitedFreeClient => 3,
        RulesBattleType.FightingRoad => 8,
        RulesBattleType.QuestBattle => 9,
        _ => 1,
    };

    /// <summary>The opponent's trophy count as a report gives it: the fighting road gives at least 1.</summary>
    public static int ReportTrophies(RulesBattleType battleType, int trophies) =>
        battleType == RulesBattleType.FightingRoad ? Math.Max(trophies, 1) : trophies;

    public enum RequestFlg
    {
        BattleStart = 1,
        BattleEnd = 2,
    }
}
