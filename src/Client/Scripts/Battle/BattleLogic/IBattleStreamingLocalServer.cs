using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The on-device host of a battle room, in the battle server's place for computer, tutorial, demo,
/// quest, fighting-road and replay battles: what <see cref="BattleLogicManager"/> asks of it. The
/// manager attaches one to its own object when it is created (through
/// <see cref="BattleConnectionServices.AttachLocalServer"/>) and makes it leave at once, so that it
/// starts idle. The host calls the manager's handlers on the main thread.
/// </summary>
public interface IBattleStreamingLocalServer
{
    /// <summary>A room is hosted.</summary>
    bool IsConnected { get; }

    /// <summary>Takes the manager's handlers; runs before every on-device connect.</summary>
    void Init(Action<IBattleResponce> onResponce, Action<BattleErrorResponce> onErrorResponce, Action<BattleResultResponce> onResultResponce);

    /// <summary>Creates the room and joins the player and the computer players; completes when the last join has been answered.</summary>
    Task ConnectAsync(
        long userId,
        int deckGroupId,
        int trophyRate,
        string ghostDeckName,
        BattleTeamParameter? selfTeam,
        BattleTeamParameter? targetTeam,
        BattleTeamParameter? selfTagTeam,
        BattleTeamParameter? targetTagTeam,
        QuestBattleParameter? questBattleParameter,
        int seed);

    /// <summary>Hands the player's request to the room after the simulated transport delay.</summary>
    Task RequestAsync(IBattleRequest req);

    /// <summary>Drops the hosted room and stops stepping.</summary>
    void Leave();

    /// <summary>A room is hosted and its timer is stopped; the HUD skips its frame while it is.</summary>
    bool IsTimerStop { get; }

    /// <summary>Stops or restarts the hosted room's timer; the battle scene pauses with it.</summary>
    void SetTimeStop(bool isStop);

    /// <summary>In a replay, where the player would close the card selection: the turn's remaining recorded requests.</summary>
    void ReplayNext();

    /// <summary>In a replay, every frame while the card selection is open, with the seconds left in the turn: the recorded requests due by then.</summary>
    void CheckReplayRequest(float currentTime);
}
