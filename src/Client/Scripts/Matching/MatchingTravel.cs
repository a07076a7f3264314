using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>How a battle type travels the matching screen: where its room comes from, what shows while it waits and where a cancel leads.</summary>
public static class MatchingTravel
{
    public enum RoomSource
    {
        /// <summary>The web server's match answers the node and room (and a computer team when it names one).</summary>
        WebMatch = 0,

        /// <summary>A free-battle guest: the node and room stored by the join.</summary>
        StoredFreeRoom = 1,

        /// <summary>A room on the device or a preset room name on node "node01".</summary>
        Device = 2,
    }

    public enum WaitingLook
    {
        /// <summary>Own panel, the animated matching text and the cancel button.</summary>
        MatchingText = 0,

        /// <summary>Own panel, the room id block and the cancel button; no text animation.</summary>
        RoomId = 1,

        Nothing = 2,
    }

    /// <summary>
    /// Where the room comes from. A replay is played by the on-device host and never asks the match
    /// server, even when the computer flag of an earlier computer battle is still set.
    /// </summary>
    public static RoomSource SourceOf(bool isReplay, bool isOfflineBattleConnect, string debugRoomName, bool isArenaCpu, bool isFightingRoad, bool isFreeClient)
    {
        if (isReplay) return RoomSource.Device;
        if ((!isOfflineBattleConnect && debugRoomName.Length == 0) || isArenaCpu || isFightingRoad) return isFreeClient ? RoomSource.StoredFreeRoom : RoomSource.WebMatch;
        return RoomSource.Device;
    }

    /// <summary>What the screen shows while only the own player is in the room.</summary>
    public static WaitingLook WaitingOf(BattleType roomType, BattleType managerType, bool isFightingRoadRoom)
    {
        if (roomType is BattleType.Arena or BattleType.Championship || isFightingRoadRoom || IsFreeClient(managerType)) return WaitingLook.MatchingText;
        return managerType is BattleType.FreeHost or BattleType.ChampionshipFreeHost or BattleType.LimitedFreeHost ? WaitingLook.RoomId : WaitingLook.Nothing;
    }

    /// <summary>False for the free and limited free rooms, one a side or two, and for the fighting road.</summary>
    public static bool IsDisplayWinningStreak(BattleType roomType) => roomType is not (BattleType.FreeHost or BattleType.FreeClient or BattleType.LimitedFreeHost
        or BattleType.LimitedFreeClient or BattleType.FightingRoad or BattleType.FreeHost_2v2 or BattleType.FreeClient1_2v2 or BattleType.FreeClient2_2v2
        or BattleType.FreeClient3_2v2 or BattleType.LimitedFreeHost_2v2 or BattleType.LimitedFreeClient1_2v2 or BattleType.LimitedFreeClient2_2v2
        or BattleType.LimitedFreeClient3_2v2);

    /// <summary>Only a plain free-battle guest gives up on a host that never comes.</summary>
    public static bool WaitsForHostWithTimeOut(BattleType roomType) => roomType == BattleType.FreeClient;

    /// <summary>The scene a successful cancel leads to.</summary>
    public static SceneKey AfterCancel(BattleType managerType, bool championshipSelected) => managerType switch
    {
        BattleType.Championship or BattleType.ChampionshipFreeHost or BattleType.ChampionshipFreeClient => championshipSelected ? SceneKey.Championship : SceneKey.HomeArena,
        BattleType.FightingRoad => SceneKey.FightingRoad,
        BattleType.Arena => SceneKey.TagBattle,
        _ => SceneKey.HomeArena,
    };

    private static bool IsFreeClient(BattleType type) => type is BattleType.FreeClient or BattleType.ChampionshipFreeClient or BattleType.LimitedFreeClient or BattleType.TeamLobbyMateMatchClient;
}
