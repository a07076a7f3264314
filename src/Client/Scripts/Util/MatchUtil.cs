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
        ReBattleRoomIdApi(onRoom);
    }

    /// <summary>The call behind <see cref="CallReBattleRoomIdApi"/>: the matchmaking's, through an access of its own.</summary>
    public static Action<Action<string, string>> ReBattleRoomIdApi { get; set; } = static onRoom =>
        MatchComponent.Create(new APiConnectComponent(isRetry: false), match => onRoom(match.roomId, match.nodeId), null).CallReBattleRoomIdApi();

    /// <summary>The partner joins the host's room by its id, once the web server names its node.</summary>
    public static void CallTagMatchApiAndMoveTagMatchingScene(string roomId)
    {
        if (BattleLogicManager.Ins is not { } manager) return;
        manager.BattleType = BattleType.TeamLobbyMateMatchClient;
        manager.FreeBattleRoomId = roomId;
        manager.ReBattleMode = true;
        MatchComponent? match = null;
        match = MatchComponent.Create(new APiConnectComponent(isRetry: false), answer =>
        {
            manager.FreeBattleNodeId = answer.nodeId;
            match?.Release();
            SceneFactory.MoveScene(SceneKey.TagMatching);
        }, null);
        match.Match(MatchComponent.MatchType.TagMateMatch);
    }

    /// <summary>The host enters the room it asked for at once, without a request.</summary>
    public static void MoveTagMatochingSceneByHost(string roomId, string nodeId)
    {
        if (BattleLogicManager.Ins is not { } manager) return;
        manager.BattleType = BattleType.TeamLobbyMateMatchHost;
        manager.FreeBattleRoomId = roomId;
        manager.FreeBattleNodeId = nodeId;
        manager.ReBattleMode = true;
        SceneFactory.MoveScene(SceneKey.TagMatching);
    }
}
