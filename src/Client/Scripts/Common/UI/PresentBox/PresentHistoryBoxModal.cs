/*
 * Builds and holds the gift history dialog: the static Build lays out the scene objects and stores
 * the texts, list and message on the component, and Awake looks up the close button.
 * PresentHistoryBoxModalController then sets the texts, fills the list and switches the message.
 * The size comes from PresentBoxModal, so a change there resizes this panel too.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The gift history's view: title, close (found by its path), the list of received gifts and the message over an empty one.</summary>
public sealed class PresentHistoryBoxModal : Behaviour
{
    public const string TemplateName = "UI/XD/PresentHistoryBoxModal";

    private const float ListTop = 84f;
    /// <summary>
    /// The panel's height less the 84 above the list and a margin of 20 below it.
    /// </summary>
    private const float ListHeight = PresentBoxModal.PanelHeight - ListTop - 20f;

    public vlButton? CloseButton { get; private set; }

    public vlText? TitleText { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public SceneObject? NoScrollMessage { get; set; }

    public vlText? NoGiftText { get; set; }

    /// <summary>
    /// The path must match the object names of the panel and its button; if nothing lies there,
    /// CloseButton stays null.
    /// </summary>
    protected override void Awake() => CloseButton = Transform.Find("Panel/CloseButton")?.GetComponent<vlButton>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("PresentHistoryBoxModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PresentBoxModal.PanelWidth, PresentBoxModal.PanelHeight));
        var view = root.AddComponent<PresentHistoryBoxModal>();
        view.TitleText = Label(Box("TitleText", panel, 20f, 18f, 400f, 48f), 28f, DialogLook.Ink, TextAnchor.MiddleLeft, "PESENT_BOX_HISTORY_TITLE");
        DialogLook.CloseButton(panel);
        view.ScrollView = PresentBoxGetModal.List(panel, ListTop, PresentBoxModal.PanelWidth, ListHeight, PresentBoxItemButtonComponent.Size);
        view.NoScrollMessage = Box("NoScrollMessage", panel, 20f, ListTop, PresentBoxModal.PanelWidth - 40f, ListHeight);
        view.NoGiftText = DialogLook.Text(UILayout.Stretched("Text", view.NoScrollMessage), 22f, TextAnchor.MiddleCenter, Color.White, "PESENT_BOX_NO_GIFTS_MESSAGE");
        // Starts hidden; the controller's UpdateView shows it when the history has no gifts.
        view.NoScrollMessage.SetActive(false);
        return root;
    }
}
