/*
 * Lays out the guild form and stores a handle to each part the controller needs, right as the part
 * is made. It holds no guild data and reacts to no taps: GuildCreateModalController attaches the
 * listeners, fills the selectors and writes the texts. Creating and editing share this one layout,
 * so whatever differs between them, such as the title, is left blank here.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The guild's settings to create a guild or edit one's own: icon, name, description and the three entry choices.</summary>
public sealed class GuildCreateModal : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildCreateModal";

    private const float Width = 520f;
    private const float Height = 880f;

    /// <summary>
    /// Tint of a field that still shows its prompt; the controller turns the text white once it
    /// holds a real value.
    /// </summary>
    public static readonly Color PromptColor = Color.FromHex("#9A9AAA");

    public vlButton? GuildCreateButton { get; set; }

    public vlButton? GuildIconButton { get; set; }

    public CommonSelectUI? EntryConditionSelectUI { get; set; }

    public CommonSelectUI? EntryTypeSelectUI { get; set; }

    public CommonSelectUI? JoinWaitingListSelectUI { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlText? TitleText { get; set; }

    public GuildIconComponent? GuildIcon { get; set; }

    public vlButton? NameEditButton { get; set; }

    public vlButton? ExplanationEditButton { get; set; }

    public vlText? NameEditText { get; set; }

    public vlText? ExplanationEditText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("GuildCreateModal");
        var view = root.AddComponent<GuildCreateModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        view.TitleText = Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 28f, TextAnchor.MiddleLeft);
        view.CloseButton = DialogLook.CloseButton(panel);
        // Centred at x = (520 - 168) / 2 = 176. The frame is 8 larger than the icon, which leaves
        // a border of 4 on each side.
        var iconFrame = Box("GuildIconFrame", panel, (Width - 168f) / 2f, 76f, 168f, 168f);
        DialogLook.Fill(iconFrame, DialogLook.Frame).RaycastTarget = false;
        view.GuildIcon = GuildIconComponent.Place(iconFrame, "GuildIcon", new Vector2(160f, 160f), Centre, Vector2.Zero);
        // Laid over the frame after the icon, so a tap anywhere on the picture counts as a tap on
        // the button.
        view.GuildIconButton = Overlay("GuildIconButton", iconFrame);
        Label("NameLabel", panel, 20f, 256f, Width - 40f, 30f, 18f, TextAnchor.MiddleLeft, "GUILD_NAME", Muted);
        (view.NameEditButton, view.NameEditText) = Field(panel, "NameEdit", 288f, 56f);
        Label("ExplanationLabel", panel, 20f, 352f, Width - 40f, 30f, 18f, TextAnchor.MiddleLeft, "GUILD_EXPLANATION", Muted);
        (view.ExplanationEditButton, view.ExplanationEditText) = Field(panel, "ExplanationEdit", 384f, 96f);
        view.ExplanationEditText.Label.Wrap = true;
        // Each list drops down over the choices below it, so the lower selectors are made first.
        Label("JoinWaitingListLabel", panel, 20f, 640f, 200f, 48f, 18f, TextAnchor.MiddleLeft, "GUILD_VIEW_TO_JOIN_LIST_LABEL", Muted);
        // The three rows start at y 520, 580 and 640 and are 60 apart; a row's label and selector
        // must keep the same y.
        view.JoinWaitingListSelectUI = Selector("JoinWaitingListSelectUI", panel, 220f, 640f, Width - 240f);
        Label("EntryTypeLabel", panel, 20f, 580f, 200f, 48f, 18f, TextAnchor.MiddleLeft, "GUILD_ENTRY_TYPE_LABEL", Muted);
        view.EntryTypeSelectUI = Selector("EntryTypeSelectUI", panel, 220f, 580f, Width - 240f);
        Label("EntryConditionLabel", panel, 20f, 520f, 200f, 48f, 18f, TextAnchor.MiddleLeft, "GUILD_ENTRY_CONDITION_LABEL", Muted);
        view.EntryConditionSelectUI = Selector("EntryConditionSelectUI", panel, 220f, 520f, Width - 240f);
        view.GuildCreateButton = Button("GuildCreateButton", panel, (Width - 280f) / 2f, Height - 100f, 280f, 72f, "GUILD_SAVE_BUTTON", Accent);
        return root;
    }

    /// <summary>
    /// Makes a framed text that is edited by tapping it, since typing happens in a separate input
    /// modal. The name is a prefix: "NameEdit" gives "NameEditField", "NameEditText" and
    /// "NameEditButton". The text is inset by 12 at the sides (480 - 24 = 456) and by 4 above and
    /// below, and the button is added last so that it covers the text.
    /// </summary>
    private static (vlButton, vlText) Field(SceneObject panel, string name, float y, float height)
    {
        var field = Box(name + "Field", panel, 20f, y, Width - 40f, height);
        DialogLook.Fill(field, DialogLook.Frame).RaycastTarget = false;
        var text = Label(name + "Text", field, 12f, 4f, Width - 64f, height - 8f, 20f, TextAnchor.MiddleLeft, color: PromptColor);
        return (Overlay(name + "Button", field), text);
    }
}
