using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>How a battle type travels the tag matching screen: where its room comes from, what a cancel answer does and where leaving leads.</summary>
public static class TagMatchingTravel
{
    public enum RoomSource
    {
        /// <summary>A replay: node "node01" and a random room name, no request.</summary>
        Replay = 0,

        /// <summary>The node and room the entering screen stored, no request.</summary>
        Stored = 1,

        /// <summary>The battle room of a pair: the mate is looked up in the room copy before the request.</summary>
        MateCheckThenWeb = 2,

        /// <summary>The web matchmaking answers.</summary>
        Web = 3,
    }

    /// <summary>What a <c>MatchingCancelResponce</c> does on this screen.</summary>
    public enum CancelOutcome
    {
        Nothing = 0,

        /// <summary>Wait, then rematch or leave.</summary>
        WaitLeaving = 1,

        /// <summary>Only the departed member's panel goes.</summary>
        RemovePanel = 2,

        /// <summary>The loading overlay opens; the host's rematch moves the pair.</summary>
        Overlay = 3,
    }

    public static RoomSource SourceOf(bool isReplay, BattleType type, bool reBattleMode, MatchComponent.MatchType matchType)
    {
        if (isReplay) return RoomSource.Replay;
        if (type is BattleType.TeamLobbyMateMatchClient or >= BattleType.FreeClient1_2v2 and <= BattleType.FreeClient3_2v2
            or >= BattleType.LimitedFreeClient1_2v2 and <= BattleType.LimitedFreeClient3_2v2
            || (type == BattleType.TeamLobbyMateMatchHost && reBattleMode)) return RoomSource.Stored;
        return matchType == MatchComponent.MatchType.TagBattleMatch && type == BattleType.Arena_2v2 ? RoomSource.MateCheckThenWeb : RoomSource.Web;
    }

    /// <param name="leaverIsFirst">The leaver is the first player of the room copy.</param>
    public static CancelOutcome OnCancel(bool isRematch, bool leaverIsMe, bool leaverIsFirst, BattleType roomType, bool isHost)
    {
        if (!isRematch)
        {
            if (leaverIsMe || leaverIsFirst || roomType == BattleType.Arena_2v2) return CancelOutcome.WaitLeaving;
            return CancelOutcome.RemovePanel;
        }
        if (leaverIsMe) return isHost || roomType == BattleType.LobbyMateMatch ? CancelOutcome.WaitLeaving : CancelOutcome.Nothing;
        return isHost ? CancelOutcome.Nothing : CancelOutcome.Overlay;
    }

    /// <summary>The scene an accepted cancel leads to: home from a free room, else the tag battle mode screen.</summary>
    public static SceneKey AfterCancel(BattleType type) =>
        type is >= BattleType.FreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2 ? SceneKey.HomeArena : SceneKey.TagBattle;

    /// <summary>
    /// The ids the recruit slots of a free host room show, in slot order (own side first): the room id
    /// followed by the seat digit, from 1 in a free room and from 4 in a limited one; none in other rooms.
    /// </summary>
    public static IReadOnlyList<string> FreeHostSeatIds(BattleType roomType, string roomId, int slots)
    {
        var first = roomType switch
        {
            BattleType.FreeHost_2v2 => 1,
            BattleType.LimitedFreeHost_2v2 => 4,
            _ => 0,
        };
        return first == 0 ? [] : [.. Enumerable.Range(0, slots).Select(i => roomId + (first + i).ToString(System.Globalization.CultureInfo.InvariantCulture))];
    }

    /// <summary>
    /// The side and slot of a room player's panel: in a lobby (own team <see cref="eTeam.Non"/>) the
    /// player on slot 0 and the mate on 1; in a battle room by team and second-player flag.
    /// </summary>
    public static (bool Own, int Slot) SeatOf(eTeam profileTeam, bool isSecond, long userId, eTeam ownTeam, long myUserId) =>
        (profileTeam == ownTeam, ownTeam == eTeam.Non ? (userId == myUserId ? 0 : 1) : isSecond ? 1 : 0);
}
