/*
 * Builds the view of the received prizes dialog and gives its controller the title, close button
 * and scroll view. Build assigns the title and list directly, while Awake finds the close button
 * by path. List is shared: PresentBoxModal builds its own gift list with it.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The received prizes' view: its title, its close button (found by its path) and a scrolling list of prize rows.</summary>
public sealed class PresentBoxGetModal : Behaviour
{
    public const string TemplateName = "UI/XD/PresentBoxGetModal";

    private const float PanelWidth = 520f;
    private const float PanelHeight = 720f;
    private const float ListTop = 84f;

    public vlButton? CloseButton { get; private set; }

    public vlText? Title { get; set; }

    public vlScrollView? ScrollView { get; set; }

    /// <summary>
    /// Renaming the panel or the button leaves this null, as the lookup is by name.
    /// </summary>
    protected override void Awake() => CloseButton = Transform.Find("Panel/CloseButton")?.GetComponent<vlButton>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("PresentBoxGetModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<PresentBoxGetModal>();
        view.Title = Label(Box("Title", panel, 20f, 18f, 400f, 48f), 28f, DialogLook.Ink, TextAnchor.MiddleLeft, "PESENT_BOX_GET_MESSAGE");
        DialogLook.CloseButton(panel);
        // The list gets 720 - 84 - 12 = 624 units of height, which leaves 12 free below it.
        view.ScrollView = List(panel, ListTop, PanelWidth, PanelHeight - ListTop - 12f, PresentBoxGetItemComponent.Size);
        return root;
    }

    /// <summary>A masked one-column list of rows of <paramref name="cell"/> size, <paramref name="height"/> tall from <paramref name="top"/>.</summary>
    public static vlScrollView List(SceneObject panel, float top, float panelWidth, float height, Vector2 cell)
    {
        const float left = 10f;
        // The margin is taken from both sides: a 520 panel gives a 500 wide list for the 460 wide
        // prize rows, and the gift box's 540 panel gives 520 for its 480 wide rows.
        var listObject = Box("ScrollView", panel, left, top, panelWidth - 2f * left, height);
        DialogLook.Fill(listObject, Strip);
        return GridScrollLook.Build(listObject, cell, new Vector2(0f, 8f), new RectOffset(0, 0, 8, 8), 1, TextAnchor.UpperCenter);
    }
}
