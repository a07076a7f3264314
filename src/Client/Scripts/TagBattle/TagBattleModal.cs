/*
 * Builds the window's object tree in code and keeps references to the parts that
 * TagBattleModalController wires and switches. Build lays both pages on one panel at the same
 * offset and height, so they are meant to be shown one at a time; the controller's ShowView picks
 * the page from its parameter. The view holds no behaviour of its own: taps, the id check and
 * closing are all handled by the controller.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The tag battle window's view: the arena page (a random partner, a friend's room, cancel, the
/// rules) and the friend page (open a room, or type a friend's room id and join), with cancel.
/// </summary>
public sealed class TagBattleModal : Behaviour
{
    /// <summary>
    /// Names the template for Build and is also returned as the controller's Name, so the one
    /// constant ties controller and view together.
    /// </summary>
    public const string TemplateName = "UI/Modals/TagBattleModal";

    public SceneObject? ArenaModal { get; set; }
    public SceneObject? RecruitModal { get; set; }
    public vlButton? RandomMatchButton { get; set; }
    public vlButton? RecruitMatchButton { get; set; }
    public vlButton? ArenaCancelButton { get; set; }
    public vlButton? TagBattleInfoButton { get; set; }
    public SceneObject? RecruitContents { get; set; }
    public vlButton? RecruitButton { get; set; }
    public vlButton? RecruitInfoButton { get; set; }
    public SceneObject? JoinContents { get; set; }
    public vlInputField? BattleIDInputField { get; set; }
    public vlButton? JoinButton { get; set; }
    /// <summary>
    /// The controller turns this on until the typed id is long enough and off afterwards;
    /// JoinButton itself is not switched there.
    /// </summary>
    public vlButton? JoinDisableButton { get; set; }
    public vlButton? CancelButton { get; set; }
    public vlText? CancelButtonText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("TagBattleModal");
        var view = root.AddComponent<TagBattleModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 640f));

        // The reference is stored as the page is made, because ShowView needs the page's root to
        // switch everything on it together.
        var arena = view.ArenaModal = FreeBattleLook.Plate("ArenaModal", panel, -280f, 520f);
        FreeBattleLook.Label(arena, "Title", -30f, 28f).SetTextByKey("TAG_BATTLE_MODAL_TITLE");
        view.RandomMatchButton = DialogLook.Button("RandomMatchButton", arena, "TAG_BATTLE_MODAL_RANDOM", DialogLook.Positive, FreeBattleLook.Top, new Vector2(0f, -130f), new Vector2(320f, 80f));
        view.RecruitMatchButton = DialogLook.Button("RecruitMatchButton", arena, "TAG_BATTLE_MODAL_FRIEND", DialogLook.Frame, FreeBattleLook.Top, new Vector2(0f, -240f), new Vector2(320f, 80f));
        view.TagBattleInfoButton = DialogLook.Button("TagBattleInfoButton", arena, "", DialogLook.Frame, FreeBattleLook.Top, new Vector2(190f, -30f), new Vector2(40f, 40f));
        // The mark is written straight into the label and not through a text key, so it is the
        // same in every language.
        FreeBattleLook.TextOf(view.TagBattleInfoButton).Label.Text = "?";
        // This cancel belongs to the arena page and disappears with it; the friend page relies on
        // the panel's CancelButton instead.
        view.ArenaCancelButton = DialogLook.Button("ArenaCancelButton", arena, "COMMON_BUTTON_CANCEL", DialogLook.Negative, FreeBattleLook.Top, new Vector2(0f, -440f), new Vector2(220f, 60f));

        // Takes the same offset and height as the arena page, so showing both would lay one over
        // the other.
        var recruit = view.RecruitModal = FreeBattleLook.Plate("RecruitModal", panel, -280f, 520f);
        var contents = view.RecruitContents = UILayout.Place("RecruitContents", recruit, FreeBattleLook.Top, FreeBattleLook.Top, new Vector2(0f, -100f), new Vector2(440f, 200f));
        FreeBattleLook.Label(contents, "RecruitTitle", -20f, 24f).SetTextByKey("TAG_BATTLE_MODAL_RECRUIT_TITLE");
        view.RecruitButton = DialogLook.Button("RecruitButton", contents, "FREE_BATTLE_RECRUIT_BUTTON", DialogLook.Positive, FreeBattleLook.Top, new Vector2(0f, -90f), new Vector2(240f, 64f));
        view.RecruitInfoButton = DialogLook.Button("RecruitInfoButton", contents, "", DialogLook.Frame, FreeBattleLook.Top, new Vector2(190f, -20f), new Vector2(36f, 36f));
        FreeBattleLook.TextOf(view.RecruitInfoButton).Label.Text = "?";
        var join = view.JoinContents = UILayout.Place("JoinContents", recruit, FreeBattleLook.Top, FreeBattleLook.Top, new Vector2(0f, -320f), new Vector2(440f, 220f));
        FreeBattleLook.Label(join, "JoinTitle", -20f, 24f).SetTextByKey("ARENA_MATCH_BATTLE_JOIN_TITLE");
        // The length comes from the controller's constant, which OnIdChanged also falls back on
        // when it has no field to read a limit from; a new id length is changed there, once.
        view.BattleIDInputField = FreeBattleLook.Field(join, -70f, TagBattleModalController.FriendRoomIdLength);
        var buttons = FreeBattleLook.JoinButtons(join, -150f);
        (view.JoinButton, view.JoinDisableButton) = (buttons.Join, buttons.Disabled);
        // Both states of the join button carry the same text, so the wording does not change when
        // the id becomes complete.
        buttons.JoinText.SetTextByKey("FREE_BATTLE_PLAY_BUTTON");
        buttons.DisabledText.SetTextByKey("FREE_BATTLE_PLAY_BUTTON");

        // Hangs on the panel and not on a page, so hiding RecruitModal does not hide it; ShowView
        // has to switch it separately.
        view.CancelButton = DialogLook.Button("CancelButton", panel, "", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(220f, 60f));
        // Kept because ShowView sets this button's wording each time it runs.
        view.CancelButtonText = FreeBattleLook.TextOf(view.CancelButton);
        return root;
    }
}
