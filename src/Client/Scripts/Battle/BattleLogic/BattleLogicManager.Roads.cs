/*
 * Performs the joining work that ConnectAsync starts after it has made the room copy and set the
 * battle type, either through a streaming hub or through the on-device host. Both paths hand the
 * same response, error and result handlers to their transport before connecting, so answers reach
 * the room copy through OnResopnce. The on-device path also has to settle the teams, the quest
 * data and the deck group id before the host is called. Join awaits the outcome and turns an
 * exception thrown here into a logged, failed connect.
 */
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

// The two roads of a connect. Each yields true once joined; the caller leaves on false.
public sealed partial class BattleLogicManager
{
    private const string MissingChannelMessage =
        "<color=yellow>BattleLogic</color>::channelが未作成です。OFFLINEは未対応です。またApiSettingsがInitializeされているか確認ください";

    private const string RepairedChannelMessage = "<color=yellow>BattleLogic</color>::channelを強制初期化しました";
    private const string NoHubMessage = "<color=yellow>BattleLogic</color>::No battle hub client is installed.";
    private const string NoLocalServerMessage = "<color=yellow>BattleLogic</color>::No on-device battle host is installed.";
    private const string NoGameApiMessage = "<color=yellow>BattleLogic</color>::No game API is installed for the on-device battle's start.";

    /// <summary>The battle server: a new hub client joins the room with the player's deck.</summary>
    private async Task<bool> ConnectServerAsync(string nodeId, string roomId, int? championshipDeckType)
    {
        if (Services.CreateHubClient?.Invoke() is not { } hub)
        {
            Debug.LogError(NoHubMessage);
            return false;
        }
        // Stored before the connection is tried, so that Leave finds this hub and disconnects it
        // when a later step fails.
        StreamingHub = hub;
        hub.Init(OnLeave, OnResopnce, OnErrorResopnce, OnBattleResult);
        var channel = ApiSettings.GetBattleChannel();
        // A missing channel gets one repair: the settings are initialised and the channel is read
        // again. A second null ends the connect with false.
        if (channel is null)
        {
            Debug.LogError(MissingChannelMessage);
            ApiSettings.InitializeSettings();
            Debug.LogError(RepairedChannelMessage);
            channel = ApiSettings.GetBattleChannel();
            if (channel is null) return false;
        }
        var debugFormInfo = BattleType is BattleType.Tutorial or BattleType.FightingRoad || UseDebugPlayerFormation ? PlayerData.SelectedTeamParameter() : null;
        // A championship battle without a deck type falls back to the ordinary default team.
        var battleDeckId = IsChampionshipBattle && championshipDeckType is { } deckType
            ? PlayerData.GetChampionshipDefaultSelectTeamId(deckType)
            : UserDataManager.Ins.GetDefaultSelectTeamId();
        return await hub.ConnectAsync(channel, nodeId, roomId, battleDeckId, debugFormInfo, ignoreErrorModal: false);
    }

    /// <summary>
    /// The on-device host: the opponent is chosen (recorded, ghost, tag decks, computer deck, quest,
    /// tutorial or demo), the game API records the start of the battles it rewards, and the host joins
    /// everyone.
    /// </summary>
    private async Task<bool> ConnectOnDeviceAsync(long userId, int enemyDeckGroupId, int enemyTagDeckGroupId, int trophyRate)
    {
        if (LocalServer is not { } host)
        {
            Debug.LogError(NoLocalServerMessage);
            return false;
        }
        // Both ghost battle kinds are included, so the check below also covers the ghost requests
        // further down, which use GameApi without testing it.
        var reportsStart = IsArenaCPU || IsFightingRoadPresetCPU || IsFightingRoadGhostCpu || IsArenaGhostCpu || IsQuestBattle;
        if (reportsStart && Services.GameApi is null)
        {
            Debug.LogError(NoGameApiMessage);
            return false;
        }
        host.Init(OnResopnce, OnErrorResopnce, OnBattleResult);
        var self = PlayerData.SelectedTeamParameter();
        BattleTeamParameter? partner = null, opponent = null, opponentPartner = null;
        // Holds a ghost request that is already running; it is awaited only after the loading
        // overlay is up.
        Task<bool>? ghostFetch = null;
        var questOpponent = false;
        if (Replay.IsOn && UseDebugEnemyFormation)
        {
            opponent = DebugEnemyParameter;
        }
        else if (IsFightingRoadGhostCpu)
        {
            // Clears the previous ghost first, so the null test after the fetch cannot accept an
            // old deck.
            GhostDeckDataReset();
            ghostFetch = Services.GameApi!.GetFightingRoadGhostDeckAsync(FightingRoadId);
        }
        else if (IsArenaGhostCpu)
        {
            GhostDeckDataReset();
            ghostFetch = Services.GameApi!.GetArenaGhostDeckAsync();
        }
        else if (Is2v2Battle)
        {
            (partner, opponent, opponentPartner) = CreateTagDeckTeams(enemyDeckGroupId, enemyTagDeckGroupId);
        }
        else if (IsArenaCPU || BattleType == BattleType.FightingRoad)
        {
            // With DebugCPUDeckID 7 and a given group 3 in an arena computer battle, the team
            // comes from 7, BattleStartAsync is told 3 and the host receives 7.
            opponent = CreateArenaCpuTeam(DebugCPUDeckID != 0 ? DebugCPUDeckID : enemyDeckGroupId);
        }
        else if (IsQuestBattle)
        {
            // The quest team needs the stage and its script, which are loaded below, so only the
            // choice is noted here. A recorded replay opponent leaves the flag false and is kept.
            questOpponent = true;
        }
        else
        {
            opponent = BattleType == BattleType.Tutorial ? BattleTutorialSettings?._tutorialNpcTeamParameter : CreateDemoNpcTeamParameter(self);
        }

        QuestBattleParameter? quest = null;
        if (IsQuestBattle)
        {
            var stage = MasterDataManager.GetQuestBattleStageMaster(QuestBattleStageId)
                ?? throw new InvalidOperationException("No quest stage " + QuestBattleStageId + ".");
            var group = MasterDataManager.GetQuestBattleDeckSettingGroupMaster(stage.DeckSettingGroupId);
            quest = new QuestBattleParameter(
                stage, [.. MasterDataManager.GetQuestBattleDeckUnitSettingMaster(stage.DeckSettingGroupId)], [.. MasterDataManager.GetQuestBattleAiMaster(stage.QuestBattleAiGroupId)]);
            // Replaces the caller's group id, so the host receives the stage's own deck group.
            enemyDeckGroupId = stage.DeckSettingGroupId;
            DeckSettingGroupBGId = group.BgId;
            DeckSettingGroupBGMName = group.BgmName ?? "";
            if (questOpponent) opponent = CreateQuestTeam(group, quest);
            BattleLogic!.SetQuestBattleParam(quest);
        }

        UIUtil.ShowLoadingOverlay(SpinnerType.Center);
        if (reportsStart)
        {
            if (ghostFetch is not null)
            {
                if (!await ghostFetch || _ghostDeckTeamParameter is null) return false;
                opponent = _ghostDeckTeamParameter;
                // The id that arrived with the ghost deck replaces the caller's, both for the
                // start report and for the host.
                enemyDeckGroupId = _ghostCPUId;
            }
            await EngineTask.NextFrame();
            // A quest reports its stage id, while the host is still given the deck group id.
            var targetId = IsQuestBattle ? QuestBattleStageId : enemyDeckGroupId;
            if (!await Services.GameApi!.BattleStartAsync(BattleType, targetId, trophyRate)) return false;
        }
        var deckGroupId = IsArenaCPU && DebugCPUDeckID != 0 ? DebugCPUDeckID : enemyDeckGroupId;
        // The host's connect yields no success value here; a failure shows only as an exception,
        // which Join catches.
        await host.ConnectAsync(userId, deckGroupId, trophyRate, _ghostDeckTeamName, self, opponent, partner, opponentPartner, quest, DebugSeed);
        return true;
    }
}
