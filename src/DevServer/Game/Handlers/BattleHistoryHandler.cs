using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's battle history: the player's own settled battles that the server kept (those of the
/// battle server and the arena battles on the device against a computer team), newest first, at most
/// <see cref="KeptBattles.HistoryLength"/>, each with the other team's leading member, the player's
/// outcome and trophy change as settled, how the battle ended and whether the player has reported it.
/// </summary>
internal sealed class BattleHistoryHandler : RequestHandler<BattleHistoryRequest, BattleHistoryResponse>
{
    /// <summary>The history's kinds of battle: arena and fighting road; every other kind shows as 0.</summary>
    public const int ArenaKind = 1;
    public const int FightingRoadKind = 8;

    public override BattleHistoryResponse Answer(BattleHistoryRequest request, GameCall call)
    {
        if (request.RequestBf != (int)BattleHistoryRequest.RequestFlg.GetList) throw GameApiException.Invalid("A history request asks for the list.");
        return new BattleHistoryResponse
        {
            UserBattleHistoryList = [.. new KeptBattles(call.Sql).History(call.UserId).Select(row => new ProtoUserBattleHistoryData
            {
                BattleId = row.RoomId,
                BattleType = Kind(row.BattleType),
                BattleStatus = row.Outcome,
                ResultType = row.ResultType,
                TargetUserId = row.OpponentId,
                TargetName = row.OpponentName,
                TargetTrophyCount = row.OpponentTrophies,
                ReportStatus = row.Reported ? KeptBattles.BattleReportType : 0,
                BattleEndTime = row.SettledAt.UtcDateTime,
                ChangeTrophyCount = row.AddRate,
            })],
        };
    }

    public static int Kind(BattleType type) => type switch
    {
        BattleType.Arena or BattleType.Arena_2v2 => ArenaKind,
        BattleType.FightingRoad => FightingRoadKind,
        _ => 0,
    };
}
