using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The recruit slot standing in an empty seat of the tag matching screen: the battle id a guest types
/// for this seat with its copy button, a message, and in a friend lobby the host's cancel button.
/// </summary>
public sealed class TagMatchingRecruitView : Behaviour
{
    public const string MateFreeMessage = "TAG_BATTLE_MATCHING_FRIEND_MATE_MATCH_MESSAGE";
    public const string MateMessage = "TAG_BATTLE_MATCHING_MATE_MATCH_MESSAGE";
    public const string OpponentMessage = "TAG_BATTLE_MATCHING_FRIEND_OPPONENT_MATCH_MESSAGE";

    public SceneObject? ViewParent { get; set; }
    public vlText? BattleIDNumberText { get; set; }
    public vlButton? BattleIDCopyButton { get; set; }
    public vlText? MessageText { get; set; }
    public vlButton? CancelButton { get; set; }
    public SceneObject? BattleIdRoot { get; set; }

    /// <summary>The cancel action the slot was last shown with; the cancel button holds it as its listener.</summary>
    public Action? OnClickCancelButton { get; private set; }

    /// <summary>The message key a slot shows for its seat kind.</summary>
    public static string MessageKeyOf(bool isMate, bool isFree) => !isMate ? OpponentMessage : isFree ? MateFreeMessage : MateMessage;

    protected override void Awake() => BattleIDCopyButton?.AddClickListener(OnClickBattleIdCopyButton);

    /// <summary>Shows the slot again with the id and message it had.</summary>
    public void Show() => ViewParent?.SetActive(true);

    public void Show(string battleID, bool isMate, bool isFree, Action? onClickCancelButton)
    {
        ViewParent?.SetActive(true);
        BattleIDNumberText?.SetText(battleID);
        MessageText?.SetTextByKey(MessageKeyOf(isMate, isFree));
        OnClickCancelButton = onClickCancelButton;
        if (CancelButton is { } cancel)
        {
            if (onClickCancelButton is null) cancel.SceneObject.SetActive(false);
            else cancel.AddClickListener(onClickCancelButton);
        }
        if (BattleLogicManager.Ins?.ReBattleMode == true)
        {
            BattleIdRoot?.SetActive(false);
            MessageText?.SceneObject.SetActive(false);
        }
    }

    public void Hide() => ViewParent?.SetActive(false);

    public void OnClickBattleIdCopyButton()
    {
        Clipboard.Text = BattleIDNumberText?.Label.Text ?? "";
        PopTextComponentController.Open("ROOM_IDCOPYED");
    }
}
