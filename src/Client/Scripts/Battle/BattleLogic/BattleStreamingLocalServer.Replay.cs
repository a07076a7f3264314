using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Room = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic;

namespace Velloran.Quorin.Api.BattleStreaming;

// A replay's requests: the recorded card selections of each turn and the recorded give-up, fed to
// the room with the recorded member as sender.
public sealed partial class BattleStreamingLocalServer
{
    private const float ReplayNextInterval = 0.1f;

    /// <summary>The seconds a turn runs before a recorded give-up is fed in a turn without selections left.</summary>
    private const float GiveUpDelay = 5f;

    /// <summary>
    /// Where the player would close the selection: feeds the turn's recorded selections still in its
    /// set without waiting for their times, one per recorded member 0.1 s apart; when none is left
    /// in the turn of the recorded give-up, the give-up; else, for a recorded battle end, a debug end
    /// request, which the hosted room drops.
    /// </summary>
    public void ReplayNext() => _ = ReplayNextAsync();

    /// <summary>
    /// Every frame while the selection is open, with the seconds left in the turn: feeds at most one
    /// recorded selection that is due by then (each member once per turn); when the turn has none
    /// left and it is the turn of the recorded give-up, feeds the give-up once the turn has run 5
    /// seconds (a give-up fed in an earlier turn would end the replay before the recorded battle ended).
    /// </summary>
    public void CheckReplayRequest(float currentTime)
    {
        if (BattleLogic is not { } room) return;
        var replay = Manager.Replay;
        var requests = replay.GetCurrentTurnSelectRequests(room.Facade.CurrentGameTurn);
        if (requests is { IsValidBattleRequests: true })
        {
            CheckReplayRequest(requests, currentTime);
            return;
        }
        if (replay.GiveUpResponse is not { } giveUp || replay.GiveUpTurn != room.Facade.CurrentGameTurn) return;
        var since = TurnLimitTime;
        if (requests is not null)
        {
            if (requests.IsAnyValidBattleRequest && !CheckReplayRequest(requests, currentTime)) return;
            since = requests.LastRequestTime ?? TurnLimitTime;
        }
        if (since - currentTime < GiveUpDelay) return;
        var answer = room.Request(RecordedProfile(replay, giveUp.RetireUserId), new BattleGiveUpRequest());
        if (replay.IsRequestedUser(giveUp.RetireUserId)) return;
        replay.SetRequestUserId(giveUp.RetireUserId);
        Responce(answer);
    }

    /// <summary>
    /// Feeds the turn's selection due with <paramref name="currentTime"/> seconds left, taking it out of
    /// the set; true when its member was already fed this turn, so it is dropped unfed.
    /// </summary>
    public bool CheckReplayRequest(TurnSelectRequests requests, float currentTime)
    {
        ArgumentNullException.ThrowIfNull(requests);
        if (BattleLogic is not { } room || requests.GetSelectRequest(currentTime) is not var (userId, select)) return false;
        var replay = Manager.Replay;
        if (replay.IsRequestedUser(userId)) return true;
        replay.SetRequestUserId(userId);
        Feed(room, replay, userId, select);
        return false;
    }

    private async Task ReplayNextAsync()
    {
        var replay = Manager.Replay;
        var requests = BattleLogic is { } current ? replay.GetCurrentTurnSelectRequests(current.Facade.CurrentGameTurn) : null;
        if (requests is { IsValidBattleRequests: true })
        {
            foreach (var profile in RecordedProfiles(replay))
            {
                await EngineTask.Delay(ReplayNextInterval);
                if (BattleLogic is { } room && requests.GetSelectRequest(profile) is { } select) Feed(room, replay, profile.UserId, select);
            }
            return;
        }
        if (BattleLogic is { } giving && replay.GiveUpResponse is { } giveUp && replay.GiveUpTurn == giving.Facade.CurrentGameTurn)
        {
            Responce(giving.Request(RecordedProfile(replay, giveUp.RetireUserId), new BattleGiveUpRequest()));
            return;
        }
        // The recorded battle ends by the room's own rules: a room hosted here takes no debug
        // requests, so this asks it for an end it drops.
        if (replay.IsValidEnd) Manager.Request(new BattleDebugRequest(BattleDebugRequest.Type.BattleEnd, BattleDebugRequest.BattleResult.Draw), null);
    }

    private void Feed(Room room, BattleReplayController replay, long userId, SelectExecuteCardRequest select) =>
        Responce(room.Request(RecordedProfile(replay, userId), select));

    /// <summary>The first recorded member with the user id; without one the room refuses the request as a stranger's.</summary>
    private static UserProfile? RecordedProfile(BattleReplayController replay, long userId) => RecordedProfiles(replay).Find(p => p.UserId == userId);
}
