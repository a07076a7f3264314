/*
 * Builds the object tree of the invitation modal in code and keeps references to the parts that
 * FriendInviteModalController fills and listens to. Build lays out the panel, the two tabs and
 * both pages, calling PageToggle, Reward and Cover for the pieces that occur twice, and stores
 * each part in a property of the view. The tree starts with the invite page active and with the
 * code-entry page and both covers inactive. Texts made without a key wait for the controller,
 * which sets them from master data or once the server has answered.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The invitation modal's view: two page toggles; the invite page with the own code, its copy and
/// post buttons, the invite count and the inviter reward; the code-entry page with the code field,
/// the invitee reward and the confirm button; and the covers over them.
/// </summary>
public sealed class FriendInviteModal : Behaviour
{
    /// <summary>
    /// Used both by the Template attribute on Build and by the controller's Name, so the two stay
    /// tied to the same template.
    /// </summary>
    public const string TemplateName = "UI/XD/FriendInviteModal";

    /// <summary>
    /// The pages derive their width from this: 520 less 40 gives 480, which leaves 20 on each side.
    /// The other positions are written out as numbers and have to be checked by hand when the size
    /// changes.
    /// </summary>
    private static readonly Vector2 PanelSize = new(520f, 640f);

    public vlButton? _copyButton { get; set; }

    public vlButton? _xPostButton { get; set; }

    public vlButton? _closeButton { get; set; }

    /// <summary>
    /// The controller sets its Interactable on each update from the length of the typed code, so a
    /// value set here would not last.
    /// </summary>
    public vlButton? _codeInputConfirmButton { get; set; }

    /// <summary>
    /// Opens the web page about the invitation rewards, whereas _inviteRewardInfoButton opens the
    /// detail of the one inviter reward shown on the page.
    /// </summary>
    public vlButton? _rewardInfoButton { get; set; }

    public vlButton? _inviteRewardInfoButton { get; set; }

    public vlButton? _codeInputRewardInfoButton { get; set; }

    public vlInputField? _codeInputField { get; set; }

    public vlText? _friendInviteCodeText { get; set; }

    public vlText? _inviteCountText { get; set; }

    /// <summary>
    /// A child of the panel and not of a page, so it stays visible on both tabs.
    /// </summary>
    public vlText? _friendInviteExpiresText { get; set; }

    public vlText? _rewardNumText { get; set; }

    public vlText? _codeInputRewardNumText { get; set; }

    public vlToggle? _friendInviteToggle { get; set; }

    public vlToggle? _codeInputToggle { get; set; }

    public SceneObject? _friendInvitePanel { get; set; }

    public SceneObject? _codeInputPanel { get; set; }

    /// <summary>
    /// Parent for the reward icon that the controller creates; it has no content of its own.
    /// </summary>
    public Transform? _rewardRoot { get; set; }

    public Transform? _codeInputRewardRoot { get; set; }

    /// <summary>
    /// Covers the invite page when the player's arena class is too low. The controller only turns
    /// it on, so it relies on Build having left it inactive.
    /// </summary>
    public SceneObject? _belowConditionBlockBg { get; set; }

    public SceneObject? _codeInputBlockBg { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("FriendInviteModal");
        var view = root.AddComponent<FriendInviteModal>();
        var panel = DialogLook.DialogPanel(root, PanelSize);
        var top = new Vector2(0.5f, 1f);
        var centre = new Vector2(0.5f, 0.5f);
        view._closeButton = DialogLook.CloseButton(panel);
        view._friendInviteToggle = PageToggle(panel, "FriendInviteToggle", "FRIEND_INVITE_TAB_INVITE", -100f);
        view._codeInputToggle = PageToggle(panel, "CodeInputToggle", "FRIEND_INVITE_TAB_CODE_INPUT", 100f);
        // The shared group makes the tabs exclude each other; without it both could be on, and the
        // pages would follow whichever changed last.
        var group = panel.AddComponent<ToggleGroup>();
        view._friendInviteToggle.Group = group;
        view._codeInputToggle.Group = group;
        view._friendInviteExpiresText = DialogLook.Text(UILayout.Place("ExpiresText", panel, top, top, new Vector2(0f, -110f), new Vector2(480f, 30f)), 18f, TextAnchor.MiddleCenter, DialogLook.Ink);

        var invite = UILayout.Place("FriendInvitePanel", panel, centre, centre, new Vector2(0f, -80f), new Vector2(PanelSize.X - 40f, 440f));
        view._friendInvitePanel = invite;
        view._friendInviteCodeText = DialogLook.Text(UILayout.Place("FriendInviteCodeText", invite, top, top, new Vector2(0f, -40f), new Vector2(300f, 56f)), 36f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view._copyButton = DialogLook.Button("CopyButton", invite, "FRIEND_INVITE_COPY", DialogLook.Positive, top, new Vector2(-80f, -110f), new Vector2(140f, 52f));
        view._xPostButton = DialogLook.Button("XPostButton", invite, "FRIEND_INVITE_POST", DialogLook.Frame, top, new Vector2(80f, -110f), new Vector2(140f, 52f));
        view._inviteCountText = DialogLook.Text(UILayout.Place("InviteCountText", invite, top, top, new Vector2(0f, -170f), new Vector2(460f, 36f)), 22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        (view._rewardRoot, view._rewardNumText, view._inviteRewardInfoButton) = Reward(invite, "Reward");
        view._rewardInfoButton = DialogLook.Button("RewardInfoButton", invite, "FRIEND_INVITE_REWARD_WINDOW_TITLE", DialogLook.Frame, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(300f, 52f));

        var entry = UILayout.Place("CodeInputPanel", panel, centre, centre, new Vector2(0f, -80f), new Vector2(PanelSize.X - 40f, 440f));
        view._codeInputPanel = entry;
        view._codeInputField = TextInputModal.Field(entry);
        // Replaces the position that TextInputModal.Field gave the field, moving it above the
        // confirm button, which sits at 80.
        view._codeInputField.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0f, 160f);
        view._codeInputConfirmButton = DialogLook.Button("CodeInputConfirmButton", entry, "FRIEND_INVITE_CODE_CONFIRM", DialogLook.Positive, centre, new Vector2(0f, 80f), new Vector2(200f, 64f));
        (view._codeInputRewardRoot, view._codeInputRewardNumText, view._codeInputRewardInfoButton) = Reward(entry, "CodeInputReward");
        // Added after the field, the button and the reward so that it lies over them. Being a
        // child of the page, it leaves the tabs and the close button uncovered.
        view._codeInputBlockBg = Cover(entry, "CodeInputBlockBg", "FRIEND_INVITE_CODE_INPUT_DONE");
        // Matches the invite tab, which the controller switches on first.
        entry.SetActive(false);

        // Made last for the same reason as the other cover: anything added to the invite page
        // after it would be drawn on top.
        view._belowConditionBlockBg = Cover(invite, "BelowConditionBlockBg", "FRIEND_INVITE_CONDITION");
        return root;
    }

    /// <summary>
    /// Makes one tab from a base fill, an "On" fill over it and the label on top. With x at -100
    /// and 100 and a width of 190, the tabs span -195 to -5 and 5 to 195, a gap of 10 between them.
    /// </summary>
    private static vlToggle PageToggle(SceneObject panel, string name, string key, float x)
    {
        var top = new Vector2(0.5f, 1f);
        // The tabs keep clear of the close button in the panel's corner.
        var box = UILayout.Place(name, panel, top, top, new Vector2(x, -60f), new Vector2(190f, 52f));
        DialogLook.Fill(box, DialogLook.Negative);
        var on = UILayout.Stretched("On", box);
        DialogLook.Fill(on, DialogLook.Positive);
        DialogLook.Text(UILayout.Stretched("Text", box), 22f, TextAnchor.MiddleCenter, Color.White, key);
        var toggle = box.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        // The toggle shows this object while it is on, so the positive colour hides the negative
        // base; the label is added after it and stays readable in both states.
        toggle.toggleObjectOn = on;
        return toggle;
    }

    /// <summary>
    /// Lays out a page's reward row and returns the icon's parent, the amount text and the detail
    /// button, in the order the caller assigns them. Across the page the icon spans -135 to -25,
    /// the amount -20 to 100 and the button 115 to 225, within the page's half width of 240.
    /// </summary>
    private static (Transform, vlText, vlButton) Reward(SceneObject page, string name)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place(name + "Root", page, centre, centre, new Vector2(-80f, -60f), new Vector2(110f, 110f));
        var count = DialogLook.Text(UILayout.Place(name + "NumText", page, centre, centre, new Vector2(40f, -60f), new Vector2(120f, 40f)), 24f, TextAnchor.MiddleLeft, DialogLook.Ink);
        var info = DialogLook.Button(name + "InfoButton", page, "FRIEND_INVITE_REWARD_DETAIL", DialogLook.Frame, centre, new Vector2(170f, -60f), new Vector2(110f, 44f));
        return (root.Transform, count, info);
    }

    /// <summary>
    /// Makes a dark, half-transparent sheet with a centred message over the whole page, inactive
    /// until the controller shows it.
    /// </summary>
    private static SceneObject Cover(SceneObject page, string name, string key)
    {
        var cover = UILayout.Stretched(name, page);
        DialogLook.Fill(cover, new Color(0f, 0f, 0f, 0.6f));
        DialogLook.Text(UILayout.Stretched("Text", cover), 24f, TextAnchor.MiddleCenter, Color.White, key);
        cover.SetActive(false);
        return cover;
    }
}
