using Velloran.Quorin.Connects;

namespace Velloran.Quorin;

/// <summary>The matchmaking calls of a battle for the re-battle of a 2-versus-2 arena team.</summary>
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
}
