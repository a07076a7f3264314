using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The battle end requests the room builds when a battle ends from outside the rules: a phase that
/// takes too long, a lasting disconnection, a give-up, a fatal error or a debug command.
/// </summary>
public static partial class BattleLogicResult
{
    /// <summary>A phase ran out of time; a disconnected member loses a full room that is past matching-ready.</summary>
    public static BattleEndRequest MatchingTimeOut(IBattleTurnRoom room)
    {
        var request = CreateEndRequest(room, eBattleResultType.ConnectionTimeOut);
        if (room.PlayerNum == 0)
        {
            room.Logger.LogError("roomId=" + room.RoomId + ":誰も部屋に居ないルームでタイムアウトが発生しました");
            return request;
        }

        if (room.PlayerNum >= room.MaxRoomPlayerNum)
        {
            if ((room.IsBattleReadyEnd || room.IsChampionship) && room.PlayerDatas.FirstOrDefault(p => p.IsDisconnected) is { } disconnected)
                Win(request, OtherTeam(disconnected.Team));
            request.PlayerDatas = CreateBattleEndPlayerData(room, request.WinTeam);
        }

        return request;
    }

    /// <summary>The room waited too long after a time-up or for the playback: the team whose slowest member got further wins.</summary>
    public static BattleEndRequest TurnEndTimeUpTimeOut(IBattleTurnRoom room)
    {
        var request = CreateEndRequest(room, eBattleResultType.ConnectionTimeOut);
        var a = SlowestPhase(room, eTeam.Player);
        var b = SlowestPhase(room, eTeam.Enemy);
        if (a is null || b is null || a == b)
            return request;
        Win(request, a < b ? eTeam.Enemy : eTeam.Player);
        request.PlayerDatas = CreateBattleEndPlayerData(room, request.WinTeam);
        return request;
    }

    /// <summary>A member stayed disconnected past the reconnect window: his opponents win once the room is past matching-ready.</summary>
    public static BattleEndRequest DisconnectionResult(IBattleTurnRoom room, int phaseFrame, int disConnectStartFrame, int timeOutConnect)
    {
        room.Logger.LogDebug("再接続許容範囲時間超え(切断が原因)で終了、phaseFrameは：" + phaseFrame + "、disConnectStartFrameは：" + disConnectStartFrame
            + "、timeOutConnectは：" + timeOutConnect);
        var request = CreateEndRequest(room, eBattleResultType.Disconnection);
        if (!room.IsBattleReadyEnd && !room.IsChampionship)
            return request;
        if (room.PlayerDatas.FirstOrDefault(p => p.IsDisconnected || p.IsTempDisconnecting) is not { } disconnected)
            return request;
        foreach (var player in room.PlayerDatas)
            room.Logger.LogError("ユーザーID：「" + player.Profile?.UserId + "」が切断フラグ：" + player.IsDisconnected + "、一時切断フラグ：" + player.IsTempDisconnecting);
        Win(request, OtherTeam(disconnected.Team));
        request.PlayerDatas = CreateBattleEndPlayerData(room, request.WinTeam);
        return request;
    }

    /// <summary>A request failed fatally: a draw without player data.</summary>
    public static BattleEndRequest ErrorDisConnectResult(IBattleTurnRoom room) => CreateEndRequest(room, eBattleResultType.ErrorDisconnection);

    /// <summary>
    /// A member gave up: his opponents win, but only from turn 3 on do the player data name them
    /// as winners.
    /// </summary>
    public static BattleEndRequest GiveUpResult(IBattleTurnRoom room)
    {
        var request = CreateEndRequest(room, eBattleResultType.Giveup);
        if (room.PlayerDatas.FirstOrDefault(p => p.IsGiveup) is { Team: not eTeam.Non } giver)
        {
            Win(request, OtherTeam(giver.Team));
            request.PlayerDatas = CreateBattleEndPlayerData(room, request.TurnCount >= 3 ? request.WinTeam : eTeam.Non);
        }

        return request;
    }

    /// <summary>The result a debug command forces, seen from its sender; null in a room without debugging.</summary>
    public static BattleEndRequest? DebugResult(IBattleTurnRoom room, BattleDebugRequest.BattleResult result, UserProfile sender)
    {
        if (!room.IsDebugEnable)
            return null;
        var senderTeam = room.PlayerDatas.FirstOrDefault(p => p.Profile?.UserId == sender.UserId)?.Team ?? eTeam.Non;
        var request = CreateEndRequest(room, eBattleResultType.DebugCommand);
        switch (result)
        {
            case BattleDebugRequest.BattleResult.Win:
                Win(request, senderTeam);
                break;
            case BattleDebugRequest.BattleResult.Lose:
                Win(request, room.PlayerDatas.FirstOrDefault(p => p.Team != eTeam.Non && p.Team != senderTeam)?.Team ?? eTeam.Non);
                break;
            case BattleDebugRequest.BattleResult.Draw:
                return request;
            default:
                Win(request, eTeam.Non);
                break;
        }

        request.PlayerDatas = CreateBattleEndPlayerData(room, request.WinTeam);
        return request;
    }

    /// <summary>A draw of the room's current turn, phase and last acting team; the builders then name a winner.</summary>
    private static BattleEndRequest CreateEndRequest(IBattleTurnRoom room, eBattleResultType resultType) => new(resultType)
    {
        TurnCount = room.Parameters?.CurrentGameTurn ?? 0,
        LastActionTeam = room.Parameters?.LastActionTeam ?? eTeam.Non,
        EndPhase = room.CurrentPhase,
    };

    private static void Win(BattleEndRequest request, eTeam winTeam)
    {
        request.WinTeam = winTeam;
        request.Result = eBattleServerResult.Win;
    }

    private static eTeam OtherTeam(eTeam team) => team == eTeam.Player ? eTeam.Enemy : eTeam.Player;

    /// <summary>The lowest phase among the team's members; null for a team without members.</summary>
    private static int? SlowestPhase(IBattleTurnRoom room, eTeam team) =>
        room.PlayerDatas.Where(p => p.Team == team).Select(p => (int?)p.Phase).Min();
}
