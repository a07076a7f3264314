/*
 * Builds the widget tree of the free-battle window in code and keeps references to the parts its
 * controller drives. Build is registered under TemplateName, which ArenaFreeBattleModalController
 * returns as its Name. It lays out the recruit plate, the join plate and the cancel button from
 * the shared pieces in FreeBattleLook and DialogLook, and stores what it makes in the view's
 * properties. Nothing here reacts to input: the controller's Initialize attaches the handlers, and
 * its ShowView fills the labels that are built empty here.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The free-battle window's view: the solo and tag toggles, the normal and limited recruit plates
/// with their buttons, the join plate with the room id field and the join button, and cancel.
/// </summary>
public sealed class ArenaFreeBattleModal : Behaviour
{
    public const string TemplateName = "UI/Modals/ArenaFreeBattleModal";

    /// <summary>
    /// Build sets these properties while it makes the tree. They are nullable, so the controller
    /// reaches them through null checks, and a part left unset is skipped there without an error.
    /// </summary>
    public vlToggle? SoloBattleToggle { get; set; }
    public vlToggle? TagBattleToggle { get; set; }
    public vlText? RecruitTitleText { get; set; }
    public vlText? NormalRecruitSubTitleText { get; set; }
    public vlText? LimitedRecruitSubTitleText { get; set; }
    public vlText? ContentText { get; set; }
    public vlText? ContentNoteText { get; set; }
    /// <summary>
    /// Starts a room with the normal rules; the controller passes on whether solo is selected at
    /// the moment of the click.
    /// </summary>
    public vlButton? RecruitButton { get; set; }
    public vlText? RecruitButtonText { get; set; }
    public vlText? LimitedContentText { get; set; }
    public vlText? LimitedContentInfoText { get; set; }
    public vlButton? LimitedRecruitButton { get; set; }
    public vlText? LimitedRecruitButtonText { get; set; }
    /// <summary>
    /// Opens a message window with the limited rules, which the controller formats from the system
    /// settings.
    /// </summary>
    public vlButton? LimitedInfoButton { get; set; }
    public vlText? JoinTitleText { get; set; }
    public vlText? BattleIDInputText { get; set; }
    public vlInputField? BattleIDInputField { get; set; }
    public vlButton? JoinButton { get; set; }
    public vlText? JoinButtonText { get; set; }
    /// <summary>
    /// Shown over JoinButton until the typed id has 5 or 7 characters. The controller only switches
    /// its visibility and gives it no click handler.
    /// </summary>
    public vlButton? JoinDisableButton { get; set; }
    public vlText? JoinDisableButtonText { get; set; }
    public vlButton? CancelButton { get; set; }
    public vlText? CancelButtonText { get; set; }
    /// <summary>
    /// Holds both the normal and the limited recruit parts, since Build places the two sets on this
    /// one plate.
    /// </summary>
    public SceneObject? RecruitPlate { get; set; }
    public SceneObject? JoinPlate { get; set; }

    /// <summary>
    /// Positions on the two plates are offsets from the top centre of their parent, so a more
    /// negative y lies lower. Moving one row means checking the offsets of the rows below it, as
    /// nothing here flows automatically.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ArenaFreeBattleModal");
        var view = root.AddComponent<ArenaFreeBattleModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 900f));
        var recruit = view.RecruitPlate = FreeBattleLook.Plate("RecruitPlate", panel, -250f, 460f);
        view.RecruitTitleText = FreeBattleLook.Label(recruit, "RecruitTitleText", -26f, 28f);
        // The group links the two toggles. The controller's SetBattleType only turns the chosen
        // toggle on and leaves it to this group to turn the other off.
        var group = recruit.AddComponent<ToggleGroup>();
        // Solo starts on because the controller's battle type also starts as Solo. The two
        // defaults must change together: the initial state is set without notifying, so the
        // controller would not learn of a different one.
        view.SoloBattleToggle = Toggle(recruit, "SoloBattleToggle", -110f, "FREE_BATTLE_SOLO", group, on: true);
        view.TagBattleToggle = Toggle(recruit, "TagBattleToggle", 110f, "FREE_BATTLE_TAG", group, on: false);
        view.NormalRecruitSubTitleText = FreeBattleLook.Label(recruit, "NormalRecruitSubTitleText", -126f, 22f);
        view.ContentText = FreeBattleLook.Label(recruit, "ContentText", -160f, 18f);
        view.ContentNoteText = FreeBattleLook.Label(recruit, "ContentNoteText", -188f, 16f);
        // Built with an empty caption; TextOf then fetches its label so that ShowView can set the
        // text by key.
        view.RecruitButton = DialogLook.Button("RecruitButton", recruit, "", DialogLook.Positive, FreeBattleLook.Top, new Vector2(0f, -236f), new Vector2(220f, 56f));
        view.RecruitButtonText = FreeBattleLook.TextOf(view.RecruitButton);
        view.LimitedRecruitSubTitleText = FreeBattleLook.Label(recruit, "LimitedRecruitSubTitleText", -290f, 22f);
        view.LimitedContentText = FreeBattleLook.Label(recruit, "LimitedContentText", -324f, 18f);
        view.LimitedContentInfoText = FreeBattleLook.Label(recruit, "LimitedContentInfoText", -352f, 16f);
        view.LimitedInfoButton = DialogLook.Button("LimitedInfoButton", recruit, "", DialogLook.Frame, FreeBattleLook.Top, new Vector2(190f, -352f), new Vector2(36f, 36f));
        // The question mark is set directly on the label, as it is not a message key and ShowView
        // does not touch this button.
        FreeBattleLook.TextOf(view.LimitedInfoButton).Label.Text = "?";
        view.LimitedRecruitButton = DialogLook.Button("LimitedRecruitButton", recruit, "", DialogLook.Frame, FreeBattleLook.Top, new Vector2(0f, -410f), new Vector2(220f, 56f));
        view.LimitedRecruitButtonText = FreeBattleLook.TextOf(view.LimitedRecruitButton);
        var join = view.JoinPlate = FreeBattleLook.Plate("JoinPlate", panel, -630f, 280f);
        view.JoinTitleText = FreeBattleLook.Label(join, "JoinTitleText", -26f, 28f);
        view.BattleIDInputText = FreeBattleLook.Label(join, "BattleIDInputText", -70f, 20f);
        // The limit is 7, the longest id the window accepts, though a solo id has 5. Typing
        // "ABCDE" enables joining, a sixth character disables it again, and "ABCDEF3" enables it
        // once more: room "ABCDEF", with the last character choosing the guest's seat.
        view.BattleIDInputField = FreeBattleLook.Field(join, -124f, ArenaFreeBattleModalController.TagRoomGuestIdLength);
        (view.JoinButton, view.JoinButtonText, view.JoinDisableButton, view.JoinDisableButtonText) = FreeBattleLook.JoinButtons(join, -210f);
        view.CancelButton = DialogLook.Button("CancelButton", panel, "", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(220f, 60f));
        view.CancelButtonText = FreeBattleLook.TextOf(view.CancelButton);
        return root;
    }

    /// <summary>
    /// Makes one toggle: a face in the negative colour, a stretched "On" layer in the positive
    /// colour above it, and the caption last so that the layer does not cover it. The x offset puts
    /// solo at -110 and tag at 110; with a width of 200 each, 20 units stay between them.
    /// </summary>
    private static vlToggle Toggle(SceneObject parent, string name, float x, string key, ToggleGroup group, bool on)
    {
        var place = UILayout.Place(name, parent, FreeBattleLook.Top, FreeBattleLook.Top, new Vector2(x, -72f), new Vector2(200f, 48f));
        var face = DialogLook.Fill(place, DialogLook.Negative);
        var onLook = UILayout.Stretched("On", place);
        // The layer and the caption are no raycast targets, which leaves the face as the part that
        // takes the pointer.
        DialogLook.Fill(onLook, DialogLook.Positive).RaycastTarget = false;
        DialogLook.Text(UILayout.Stretched("Text", place), 22f, TextAnchor.MiddleCenter, Color.White, key).Label.RaycastTarget = false;
        var toggle = place.AddComponent<vlToggle>();
        toggle.targetGraphic = face;
        toggle.toggleObjectOn = onLook;
        toggle.Group = group;
        // The state is set without notifying, so the layer's visibility is set by hand on the next
        // line to match it.
        toggle.SetIsOnWithoutNotify(on);
        onLook.SetActive(on);
        return toggle;
    }
}
