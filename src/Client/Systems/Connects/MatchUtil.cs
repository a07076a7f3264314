using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The matchmaking calls of a battle for the re-battle of a 2-versus-2 arena team: the host asks for
/// a new friend room early, and once both have voted the host enters the room it holds while the
/// partner joins it by its id. Failed requests leave the player where it is; the match component
/// shows their message.
/// </summary>
public static class MatchUtil
{
    /// <summary>Asks the web server for a new room for the re-battle (no retry) and hands its room and node ids to <paramref name="onRoom"/>.</summary>
    public static void CallReBattleRoomIdApi(Action<string, string> onRoom)
    {
        ArgumentNullException.ThrowIfNull(onRoom);
        MatchComponent.Create(new APiConnectComponent(isRetry: false), match => onRoom(match.roomId, match.nodeId), null).CallReBattleRoomIdApi();
    }

    /// <summary>A room id a peer sent: 1 to 64 letters, digits, '-' or '_'; anything else is not used.</summary>
    public static bool IsWellFormedRoomId(string? roomId) =>
        roomId is { Length: > 0 and <= 64 } && roomId.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The re-battle's host opens the room it holds: straight to tag matching, without a request.</summary>
    public static void MoveTagMatochingSceneByHost(string roomId, string nodeId)
    {
        if (BattleLogicManager.Ins is not { } manager) return;
        manager.BattleType = BattleType.TeamLobbyMateMatchHost;
        manager.FreeBattleRoomId = roomId;
        manager.FreeBattleNodeId = nodeId;
        manager.ReBattleMode = true;
        SceneFactory.MoveScene(SceneKey.TagMatching);
    }

    /// <summary>The partner asks the matching server for the host's room and moves to tag matching when it answers.</summary>
    public static void CallTagMatchApiAndMoveTagMatchingScene(string roomId)
    {
        if (BattleLogicManager.Ins is not { } manager) return;
        manager.BattleType = BattleType.TeamLobbyMateMatchClient;
        manager.FreeBattleRoomId = roomId;
        manager.ReBattleMode = true;
        // The tag mate match of the room set above; nothing happens on a failure.
        MatchComponent? match = null;
        match = MatchComponent.Create(new APiConnectComponent(isRetry: false), answer =>
        {
            match?.Release();
            manager.FreeBattleNodeId = answer.nodeId;
            SceneFactory.MoveScene(SceneKey.TagMatching);
        }, null);
        match.Match(MatchComponent.MatchType.TagMateMatch);
    }
}
