/*
 * Lays out the message dialog and keeps references to the parts its controllers fill in. The
 * generic Build does the work for this view and for derived ones, which pass their own view type,
 * a larger panel and the space they need above the buttons. It returns root, panel and view so
 * that a derived template can add its parts to the same panel. The button grid is live only at
 * first: MessageDialog.FixButtonLayout switches it off once the buttons are placed.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;

namespace Velloran.Quorin.UISystem;

/// <summary>The message dialog's view: title, body, the left and right buttons in a grid, and a close button.</summary>
public class MessageModal : Behaviour
{
    public const string TemplateName = "MessageModal";

    public static readonly Vector2 PanelSize = new(480f, 360f);

    public vlText? Title { get; set; }

    public vlText? Message { get; set; }

    public SceneObject? ButtonLeft { get; set; }

    public SceneObject? ButtonRight { get; set; }

    public vlButton? CloseButton { get; set; }

    public GridLayoutGroup? GridLayout { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build() => Build<MessageModal>(TemplateName, PanelSize).Root;

    /// <summary>Builds the dialog shared by the message views; the body leaves <paramref name="bodyBottom"/> units free above the buttons.</summary>
    protected static (SceneObject Root, SceneObject Panel, TView View) Build<TView>(string name, Vector2 panelSize, float bodyBottom = 0f)
        where TView : MessageModal, new()
    {
        var root = DialogLook.Root(name);
        var view = root.AddComponent<TView>()!;
        var panel = DialogLook.DialogPanel(root, panelSize);
        var top = new Vector2(0f, 1f);
        view.Title = DialogLook.Text(UILayout.Place("Title", panel, top, Vector2.One, new Vector2(0f, -44f), new Vector2(-120f, 56f)),
            30f, TextAnchor.MiddleCenter, DialogLook.Ink);
        // The body stretches with the panel and its lower edge lies at 105 + bodyBottom. For a 360
        // panel and no extra space it spans 105 to 275, clear of the buttons below 88 and the
        // title above 288.
        var body = UILayout.Place("Message", panel, Vector2.Zero, Vector2.One, new Vector2(0f, 10f + bodyBottom / 2f), new Vector2(-60f, -190f - bodyBottom));
        view.Message = DialogLook.Text(body, 24f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var label = view.Message.Label;
        // The text is fitted between sizes 16 and 26, so a long message shrinks, but not below 16.
        label.BestFit = true;
        label.MinSize = 16f;
        label.MaxSize = 26f;

        var bottom = new Vector2(0.5f, 0f);
        // At the default panel width the grid is 440 wide and the two buttons with their gap take
        // 200 + 24 + 200 = 424. Wider cells or a narrower panel must keep to that limit.
        var grid = UILayout.Place("Buttons", panel, bottom, bottom, new Vector2(0f, 56f), new Vector2(panelSize.X - 40f, 64f));
        view.GridLayout = grid.AddComponent<GridLayoutGroup>();
        view.GridLayout.CellSize = new Vector2(200f, 64f);
        view.GridLayout.Spacing = new Vector2(24f, 0f);
        view.GridLayout.Constraint = GridConstraint.FixedRowCount;
        view.GridLayout.ConstraintCount = 1;
        view.GridLayout.ChildAlignment = TextAnchor.MiddleCenter;
        // Position and size are zero because the grid sets them from its cell size. The left
        // button is created first, as the grid places its children in order.
        var left = DialogLook.Button("ButtonLeft", grid, "COMMON_BUTTON_CANCEL", DialogLook.Negative, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        left.OnClickSE = SoundSettings.UI_SE.Cancel;
        view.ButtonLeft = left.SceneObject;
        view.ButtonRight = DialogLook.Button("ButtonRight", grid, "COMMON_BUTTON_OK", DialogLook.Positive, Vector2.Zero, Vector2.Zero, Vector2.Zero).SceneObject;
        view.CloseButton = DialogLook.CloseButton(panel);
        AutoPilotScripts.AddDialog(root, view.ButtonRight, view.ButtonLeft);
        return (root, panel, view);
    }
}
