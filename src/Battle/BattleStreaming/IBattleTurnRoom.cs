using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The members of a battle room that the turn begin, the turn-end resolution, the end judgement
/// and the result builders read or write beyond the card rules: the room's phase, its size, the
/// battle kinds that decide who the computer plays for, and the playback count of a turn.
/// </summary>
public interface IBattleTurnRoom : IBattleEffectsRoom
{
    string RoomId { get; }

    BattleLogic.Phase CurrentPhase { get; }

    void SetPhase(BattleLogic.Phase phase);

    /// <summary>The room was created as the on-device simulator.</summary>
    bool IsOfflineMode { get; }

    bool IsReplayMode { get; }

    bool IsArenaCPU { get; }

    bool IsFightingRoadGhostCpu { get; }

    bool IsFightingRoadPresetCPU { get; }

    /// <summary>A 2-versus-2 battle with computer players.</summary>
    bool Is2v2CpuBattle { get; }

    bool IsDebugEnable { get; }

    /// <summary>Debug switch: while set, computer players select no cards.</summary>
    bool IsCPUNoneSelectCard { get; }

    /// <summary>The arena class the battle was started with.</summary>
    int ArenaClassId { get; }

    /// <summary>The action packets with a card of the last turn end; the room waits for their playback.</summary>
    int ActionPlayCount { get; set; }

    int PlayerNum => PlayerDatas.Count;

    int MaxRoomPlayerNum => Is2v2Battle ? 4 : 2;

    bool IsChampionship => BattleType is >= BattleLogicDefine.BattleType.Championship and <= BattleLogicDefine.BattleType.ChampionshipFreeClient;

    /// <summary>The room's phase is past matching-ready.</summary>
    bool IsBattleReadyEnd => CurrentPhase > BattleLogic.Phase.MatchingReady;

    /// <summary>The room's phase is past loading.</summary>
    bool IsBattleStart => CurrentPhase > BattleLogic.Phase.BattleLoading;

    BattleLogic.PlayerData? GetPlayerDataByIndex(int index) =>
        index >= 0 && index < PlayerDatas.Count ? PlayerDatas[index] : null;

    /// <summary>
    /// The user id of a team's slot: 0 when no member sits there, −1 (with an error line) when
    /// the room has at most one member.
    /// </summary>
    long GetUserId(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2)
    {
        if (PlayerDatas.Count <= 1)
        {
            Logger.LogError("roomId=" + RoomId + ":対戦相手が居ない状態で GetTargetUserIdが実行されました");
            return -1;
        }

        foreach (var player in PlayerDatas)
        {
            if (player.Team == team && player.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2)
                return player.Profile?.UserId ?? 0;
        }

        return 0;
    }

    /// <summary>The room index of a team's slot found through its user id; −1 when there is none.</summary>
    int PlayerIndexOfUser(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2) => UserIdToPlayerIndex(GetUserId(team, isSecondPlayerIn2v2));
}
