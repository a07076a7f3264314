using System.Globalization;
using Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

// The settings inside a battle: the give-up button, after the first turns or in battles that always allow
// it, with its two confirmations; in a replay the same button leaves the replay.
public sealed partial class SettingModalController
{
    /// <summary>Whether the battle may be given up now: after the configured number of turns, or always in these battle types.</summary>
    public static bool IsGiveUpAllowed(BattleType type, int currentTurn) =>
        SystemSettings.EnableGiveUpByTurn - currentTurn < 1
        || type is BattleType.Demo or BattleType.FreeHost or BattleType.FreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient or BattleType.QuestBattle
        || type is >= BattleType.FreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2;

    /// <summary>The key of the second confirmation's message for the battle type and the penalty and no-earning marks.</summary>
    public static string SecondConfirmationKey(BattleType type, bool penalty, bool noEarning) => type switch
    {
        BattleType.Arena => penalty ? "BATTLE_GIVEUP_PENALTY_ALERT_CONFIRM" : noEarning ? "BATTLE_GIVEUP_NOT_EARN_ALERT_CONFIRM" : "BATTLE_MODAL_ARENA_GIVEUP_CONFIRM_TEXT",
        BattleType.Demo or BattleType.QuestBattle or BattleType.Demo_2v2 => "BATTLE_MODAL_DEMO_GIVEUP_CONFIRM_TEXT",
        _ when IsFreeGiveUp(type) || type == BattleType.FightingRoad => "BATTLE_MODAL_FREE_GIVEUP_CONFIRM_TEXT",
        >= BattleType.Arena_2v2 and <= BattleType.Replay_2v2 => "TAG_BATTLE_GIVE_UP_TEXT",
        _ => "",
    };

    /// <summary>
    /// The first confirmation's message keys and the two marks of an arena give-up: with more than two own
    /// characters on the field a penalty; otherwise the plain alert, and no earning when an NFT unit of the
    /// player's fights, the token pool holds tokens and the prizes pay the second token.
    /// </summary>
    public static (string[] Keys, bool Penalty, bool NoEarning) ArenaGiveUpAlert(bool againstComputer, int ownCharacters, bool fieldsOwnNft, UserProfile? profile)
    {
        if (againstComputer) return (["BATTLE_GIVEUP_ALERT_MESSAGE"], false, false);
        if (ownCharacters > 2) return (["BATTLE_GIVEUP_PENALTY_ALERT_MESSAGE"], true, false);
        var noEarning = fieldsOwnNft && profile is { TokenPoolCurrentValue: > 0 }
            && (profile.PrizeDataList ?? []).Any(p => p.PrizeCategoryId == (int)PrizeRewardModel.PrizeCategoryType.Token && p.PrizeValue == (int)FungibleTokenId.UtToken);
        return (noEarning ? ["BATTLE_GIVEUP_ALERT_MESSAGE", "BATTLE_GIVEUP_ALERT_NOT_EARN_MESSAGE"] : ["BATTLE_GIVEUP_ALERT_MESSAGE"], false, noEarning);
    }

    private static bool IsFreeGiveUp(BattleType type) => type is BattleType.FreeHost or BattleType.FreeClient or BattleType.ChampionshipFreeHost
        or BattleType.ChampionshipFreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient or BattleType.TeamLobbyMateMatchHost;

    /// <summary>The give-up button of a battle opening: its text in a replay, else whether the turn allows it yet.</summary>
    private void SetUpGiveUpButton()
    {
        if (_param?.OpenType != OpenType.Battle || PrefabScript is not { } view) return;
        // A replay is left at any turn: its exit lies where the give-up would, never under the disabled face.
        var replay = BattleUI.IsReplayOn;
        if (replay) view.GiveUpText?.SetTextByKey("SETTING_REPLAY_EXIT");
        var turn = BattleCore_View.Instance?.CurrentTurn ?? 0;
        var remaining = SystemSettings.EnableGiveUpByTurn - turn;
        var allowed = replay || (BattleLogicManager.Ins is { } manager && IsGiveUpAllowed(manager.BattleType, turn));
        if (view.GiveUpButton is { } button) button.Interactable = allowed;
        view.GiveUpDisableButton?.SceneObject.SetActive(!allowed);
        view.GiveUpRemainTurnText?.SceneObject.SetActive(!allowed);
        if (!allowed) view.GiveUpRemainTurnText?.SetText(vlText.GetTextByKeyFormat("SETTING_GIVEUP_REMAIN_TURN", remaining.ToString(CultureInfo.InvariantCulture)) ?? "");
    }

    private void GiveUp()
    {
        if (BattleUI.IsReplayOn)
        {
            Close();
            _param?.OnReplayModeExitButtonClicked?.Invoke();
            return;
        }
        if (BattleLogicManager.Ins is not { } manager) return;
        var type = manager.BattleType;
        var message = vlText.GetTextByKey(IsFreeGiveUp(type) ? "BATTLE_MODAL_FREE_GIVEUP_TEXT" : "BATTLE_MODAL_GIVEUP_TEXT");
        var (penalty, noEarning) = (false, false);
        if (type == BattleType.Arena)
        {
            var me = manager.BattleLogic?.GetPlayerData(manager.MyUserId);
            var (keys, p, n) = ArenaGiveUpAlert(manager.IsArenaCPU, OwnCharacters(me), FieldsOwnNft(me), me?.Profile);
            (penalty, noEarning) = (p, n);
            message += string.Concat(keys.Select(vlText.GetTextByKey));
        }
        var back = vlText.GetTextByKey("BATTLE_MODAL_BACK");
        var confirmed = false;
        // The second question follows once the first has gone, never over it.
        UIErrorModal.ShowMultiButtonModalForMessage("BATTLE_MODAL_GIVEUP", message, vlText.GetTextByKey("BATTLE_MODAL_GIVEUP"), back, () => confirmed = true, null, () =>
        {
            if (!confirmed) return;
            UIErrorModal.ShowMultiButtonModal("BATTLE_MODAL_GIVEUP_CONFIRM", SecondConfirmationKey(type, penalty, noEarning), vlText.GetTextByKey("BATTLE_MODAL_GIVEUP_OK"), back, () =>
            {
                Close();
                _param?.OnGiveUpConfirmButtonClicked?.Invoke();
            }, null, null);
        });
    }

    /// <summary>The characters on the field (summons not counted) that are units of the player's own formation.</summary>
    private static int OwnCharacters(BattleLogic.PlayerData? me)
    {
        if (me is null || BattleCore_View.Instance?.LogicFacade?.Logic.Parameters is not { } state) return 0;
        var own = FormationNftIds(me);
        return state.Units
            .Count(u => u.Quorin && u.SummonInfo is null && u.Formation.Unit is { } unit && own.Contains(unit.NftUnitId));
    }

    /// <summary>Whether one of the player's formation units is an NFT unit the player holds.</summary>
    private static bool FieldsOwnNft(BattleLogic.PlayerData? me) =>
        me is not null && FormationNftIds(me).Any(id => UserDataManager.Ins.GetUnitFromUniqueId(id) is { NFT: true });

    private static HashSet<long> FormationNftIds(BattleLogic.PlayerData me) =>
        [.. (me.InitData?.Team?.Formations ?? []).Select(f => f.Unit?.NftUnitId ?? 0).Where(id => id != 0)];
}
