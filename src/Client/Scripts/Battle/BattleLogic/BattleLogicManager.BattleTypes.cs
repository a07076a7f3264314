/*
 * Tells the rest of the client what kind of battle is running and how it is connected. The type
 * questions read the BattleType getter, so one developer switch changes their answers together;
 * some also weigh the sub type, the arena computer deck group or the ghost id. The connection
 * questions at the end differ: IsOfflineBattleConnect picks a transport from the settings, while
 * the others look at the live hub and on-device host. Nothing is cached, so an answer can change
 * as soon as the state behind it does.
 */
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

// Every question about the running battle goes through BattleType, with its developer overrides.
public sealed partial class BattleLogicManager
{
    /// <summary>The battle type as written by the mode screens, unless a developer switch overrides it; the setter writes the stored type only.</summary>
    public BattleType BattleType
    {
        get
        {
            // The first switch that is on wins: with both the tutorial and quest switches set, the
            // answer is Tutorial.
            if (UseDebugTutorial) return BattleType.Tutorial;
            if (UseDebugQuestBattle) return BattleType.QuestBattle;
            // A running replay is exempt, so it keeps its stored type even in 2v2 test mode.
            if (Use2v2TestMode && !Replay.IsOn) return BattleType.Demo_2v2;
            return _battleType;
        }
        // While a switch is on, reading the property back may not give the value just written.
        set => _battleType = value;
    }

    public bool IsBattleArena => BattleType == BattleType.Arena;

    /// <summary>
    /// Covers exactly the four types of IsBattleTypeArenaFree and the three of
    /// IsBattleTypeChampionshipFree; a type added to either must be added here too.
    /// </summary>
    public bool IsBattleTypeFree => BattleType is BattleType.FreeHost or BattleType.FreeClient or BattleType.ChampionshipFreeHost
        or BattleType.ChampionshipFreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient or BattleType.TeamLobbyMateMatchHost;

    public bool IsBattleTypeArenaFree => BattleType is BattleType.FreeHost or BattleType.FreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient;

    public bool IsBattleTypeArenaLimitedFree => BattleType is BattleType.LimitedFreeHost or BattleType.LimitedFreeClient;

    public bool IsBattleTypeChampionshipFree =>
        BattleType is BattleType.ChampionshipFreeHost or BattleType.ChampionshipFreeClient or BattleType.TeamLobbyMateMatchHost;

    public bool IsBattleTypeFreeHost => BattleType is BattleType.FreeHost or BattleType.ChampionshipFreeHost or BattleType.LimitedFreeHost;

    public bool IsBattleTypeFreeClient => BattleType is BattleType.FreeClient or BattleType.ChampionshipFreeClient
        or BattleType.LimitedFreeClient or BattleType.TeamLobbyMateMatchClient;

    public bool IsChampionshipBattle => BattleType is BattleType.Championship or BattleType.ChampionshipFreeHost or BattleType.ChampionshipFreeClient;

    public bool IsFightingRoad => BattleType == BattleType.FightingRoad;

    public bool IsFightingRoadPvP => IsFightingRoad && BattleSubType == BattleSubType.PvP;

    public bool IsFightingRoadPresetCPU => IsFightingRoad && BattleSubType == BattleSubType.PresetCPU;

    public bool IsFightingRoadGhostCpu => IsFightingRoad && BattleSubType == BattleSubType.GhostCPU;

    /// <summary>
    /// Arena and fighting road share the GhostCPU sub type, so the main type has to be checked with
    /// it.
    /// </summary>
    public bool IsArenaGhostCpu => IsBattleArena && BattleSubType == BattleSubType.GhostCPU;

    /// <summary>An arena computer deck group is set, whatever the battle type.</summary>
    public bool IsArenaCPU => _arenaCPUBattleDeckGroupId != 0;

    public bool IsArena2v2CPU => Is2v2BattleArena && (_arenaCPUBattleDeckGroupId != 0 || GhostCPUId != 0);

    public bool IsQuestBattle => BattleType == BattleType.QuestBattle;

    /// <summary>
    /// A range over the enum's numeric values: a type inserted between these two counts as 2v2, and
    /// reordering the enum changes the answer.
    /// </summary>
    public bool Is2v2Battle => BattleType is >= BattleType.Arena_2v2 and <= BattleType.Replay_2v2;

    public bool Is2v2BattleArena => BattleType == BattleType.Arena_2v2;

    public bool Is2v2Matching => BattleType is BattleType.Arena_2v2 or BattleType.LobbyMateMatch;

    public bool IsDemo2v2Battle => BattleType == BattleType.Demo_2v2;

    public bool Is2v2MateMatch => BattleType is BattleType.LobbyMateMatch or BattleType.TeamLobbyMateMatchHost or BattleType.TeamLobbyMateMatchClient;

    public bool Is2v2RecruitMatch => BattleType is BattleType.TeamLobbyMateMatchHost or BattleType.TeamLobbyMateMatchClient;

    public bool Is2v2FreeBattle => BattleType is >= BattleType.FreeHost_2v2 and <= BattleType.FreeClient3_2v2;

    /// <summary>
    /// Starts at the first client rather than the host, so the host type matches Is2v2FreeBattle
    /// but not this.
    /// </summary>
    public bool Is2v2FreeBattleClient => BattleType is >= BattleType.FreeClient1_2v2 and <= BattleType.FreeClient3_2v2;

    public bool Is2v2LimitedFreeBattle => BattleType is >= BattleType.LimitedFreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2;

    public bool Is2v2LimitedFreeBattleClient => BattleType is >= BattleType.LimitedFreeClient1_2v2 and <= BattleType.LimitedFreeClient3_2v2;

    public bool Is2v2Replay => BattleType == BattleType.Replay_2v2;

    /// <summary>The transport of a connect: true for the on-device host, false for the battle server.</summary>
    public bool IsOfflineBattleConnect =>
        IsArenaCPU || IsFightingRoadGhostCpu || IsFightingRoadPresetCPU || IsArenaGhostCpu
        || BattleType is BattleType.Demo or BattleType.Tutorial or BattleType.QuestBattle or BattleType.Replay or BattleType.Demo_2v2;

    /// <summary>The on-device host exists and hosts a room.</summary>
    public bool IsOfflineBattle => LocalServer is { IsConnected: true };

    /// <summary>
    /// A hub counts by merely existing, even while it is disconnecting; the on-device host must
    /// also report itself connected.
    /// </summary>
    public bool IsConnected => StreamingHub is not null || IsOfflineBattle;

    /// <summary>A hub call is in flight.</summary>
    public bool IsNetworkBusy => StreamingHub is { IsBusy: true };

    public bool IsDisconnecting => StreamingHub is { IsDisconnecting: true };
}
