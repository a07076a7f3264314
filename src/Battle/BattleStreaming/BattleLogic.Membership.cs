using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// Membership changes of a host that tracks its members' connections.
public partial class BattleLogic
{
    /// <summary>
    /// A member's connection is gone: with reconnection on, its window opens at the next step;
    /// without, it gave up. Free 2-versus-2 hosts drop the member from the room.
    /// </summary>
    public void OnLeave(long userId)
    {
        OnAway(userId);
        if (BattleType is BattleType.FreeHost_2v2 or BattleType.LimitedFreeHost_2v2)
            LeavePlayer(userId);
    }

    /// <summary>
    /// A member's connection is gone and its seat stays, in a room of any type: with reconnection
    /// on, its window opens at the next step; without, it gave up.
    /// </summary>
    public void OnAway(long userId)
    {
        if (GetPlayerData(userId) is not { } player)
            return;
        if (_systemBattleReconnectActive)
            player.IsTempDisconnecting = true;
        else
            player.IsGiveup = true;
    }

    /// <summary>The member is back; its window closes at the next step.</summary>
    public void OnRejoin(long userId)
    {
        if (GetPlayerData(userId) is { } player)
            player.IsTempDisconnecting = false;
    }

    public void LeavePlayer(long userId) => PlayerDatas.RemoveAll(p => p.Profile?.UserId == userId);

    /// <exception cref="InvalidOperationException">The user is not a member.</exception>
    public void SetIsTempDisConnecting(long userId, bool isConnectSuccess) =>
        (GetPlayerData(userId) ?? throw new InvalidOperationException("roomId=" + RoomId + ":userId=" + userId + " is not a member of the room"))
            .IsTempDisconnecting = !isConnectSuccess;
}
