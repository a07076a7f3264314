/*
 * Adds the battle part of the settings dialog: one button that gives up the battle or, in a
 * replay, leaves it. AddGiveUpButton builds the button and decides from the battle type and the
 * current turn whether it can be pressed; GiveUp handles the click, with two nested confirmations
 * outside replays. Both outcomes go back to the opener through callbacks in _param, which
 * Initialize sets before the button is made. Nothing here ends a battle itself.
 */
using System.Globalization;
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.Api.BattleStreaming;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

// The settings inside a battle: the give-up button, after the first turns or in battles that always allow
// it, with its two confirmations; in a replay the same button leaves the replay.
public sealed partial class SettingModalController
{
    private vlButton? _giveUpButton;

    /// <summary>Whether the battle may be given up now: after the configured number of turns, or always in these battle types.</summary>
    public static bool IsGiveUpAllowed(BattleType type, int currentTurn) =>
        SystemSettings.EnableGiveUpByTurn - currentTurn < 1
        || type is BattleType.Demo or BattleType.FreeHost or BattleType.FreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient or BattleType.QuestBattle
        || type is >= BattleType.FreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2;

    /// <summary>The key of the second confirmation's message for the battle type and the penalty mark.</summary>
    public static string SecondConfirmationKey(BattleType type, bool penalty) => type switch
    {
        BattleType.Arena => penalty ? "BATTLE_GIVEUP_PENALTY_ALERT_CONFIRM" : "BATTLE_MODAL_ARENA_GIVEUP_CONFIRM_TEXT",
        BattleType.Demo or BattleType.QuestBattle or BattleType.Demo_2v2 => "BATTLE_MODAL_DEMO_GIVEUP_CONFIRM_TEXT",
        _ when IsFreeGiveUp(type) || type == BattleType.FightingRoad => "BATTLE_MODAL_FREE_GIVEUP_CONFIRM_TEXT",
        >= BattleType.Arena_2v2 and <= BattleType.Replay_2v2 => "TAG_BATTLE_GIVE_UP_TEXT",
        _ => "",
    };

    public vlButton? GiveUpButton => _giveUpButton;

    /// <summary>
    /// Picks the free-battle wording in the confirmations, not whether giving up is allowed:
    /// ChampionshipFreeHost, for one, gets this wording but is not named in IsGiveUpAllowed.
    /// </summary>
    private static bool IsFreeGiveUp(BattleType type) => type is BattleType.FreeHost or BattleType.FreeClient or BattleType.ChampionshipFreeHost
        or BattleType.ChampionshipFreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient or BattleType.TeamLobbyMateMatchHost;

    private void AddGiveUpButton(SceneObject panel)
    {
        var replay = BattleUI.IsReplayOn;
        _giveUpButton = DialogLook.Button("GiveUpButton", panel, replay ? "SETTING_REPLAY_EXIT" : "SETTING_GIVE_UP", DialogLook.Frame, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(300f, 64f));
        _giveUpButton.AddClickListener(GiveUp);
        // A replay can be left at any turn, so it skips the turn check. Without a battle manager
        // the button also stays enabled, but GiveUp then returns without opening a dialog.
        if (replay || BattleLogicManager.Ins is not { } manager) return;
        var turn = BattleCore_View.Instance?.CurrentTurn ?? 0;
        if (IsGiveUpAllowed(manager.BattleType, turn)) return;
        _giveUpButton.Interactable = false;
        // Reached only when giving up is refused, so this is at least 1: with a limit of 5, turn 3
        // leaves 2, while turn 5 gives 0 and is already allowed.
        var remaining = SystemSettings.EnableGiveUpByTurn - turn;
        var note = DialogLook.Text(UILayout.Place("GiveUpRemainTurnText", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(440f, 30f)), 16f, TextAnchor.MiddleCenter, DialogLook.Ink);
        note.SetText(vlText.GetTextByKeyFormat("SETTING_GIVEUP_REMAIN_TURN", remaining.ToString(CultureInfo.InvariantCulture)));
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
        var penalty = false;
        if (type == BattleType.Arena)
        {
            // Needs IsArenaCPU to be false and at least three own characters on the field: 3 gives
            // the penalty wording, 2 does not.
            penalty = !manager.IsArenaCPU && OwnCharacters() > 2;
            message += vlText.GetTextByKey(penalty ? "BATTLE_GIVEUP_PENALTY_ALERT_MESSAGE" : "BATTLE_GIVEUP_ALERT_MESSAGE");
        }
        // The second dialog opens from the first one's confirm button. Type and penalty are
        // captured at the click, so both dialogs describe the same state even if characters fall
        // in between.
        UIErrorModal.ShowMultiButtonModalForMessage("BATTLE_MODAL_GIVEUP", message, "BATTLE_MODAL_GIVEUP", "BATTLE_MODAL_BACK", () =>
            UIErrorModal.ShowMultiButtonModal("BATTLE_MODAL_GIVEUP_CONFIRM", SecondConfirmationKey(type, penalty), "BATTLE_MODAL_GIVEUP_OK", "BATTLE_MODAL_BACK", () =>
            {
                Close();
                _param?.OnGiveUpConfirmButtonClicked?.Invoke();
            }, null, null), null, null);
    }

    /// <summary>The local player's characters on the field (summons not counted).</summary>
    private static int OwnCharacters()
    {
        // Missing battle logic or player data counts as 0 characters, which yields no penalty.
        if (BattleLogicManager.Ins is not { BattleLogic: { } logic } manager || logic.GetPlayerData(manager.MyUserId) is not { } me) return 0;
        return BattleCore_View.Instance?.GetPlayerParam(me.Team, me.IsSecondPlayerIn2v2)?.Units.Count(u => u.Quorin && u.SummonInfo is null) ?? 0;
    }
}
