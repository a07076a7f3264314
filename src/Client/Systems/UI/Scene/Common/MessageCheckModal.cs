/*
 * Adds a check box row to the layout that MessageModal's generic Build produces, and stores the
 * toggle and its label on the view for MessageCheckModalController to set up.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The message dialog's view with a check box and its label above the buttons.</summary>
public sealed class MessageCheckModal : MessageModal
{
    public new const string TemplateName = "MessageCheckModal";

    /// <summary>
    /// Added both to the panel height and to the space under the body: the panel grows from 360 to
    /// 416 while the body stays 170 high.
    /// </summary>
    private const float ToggleRow = 56f;

    public vlToggle? Toggle { get; set; }

    public vlText? ToggleText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, panel, view) = Build<MessageCheckModal>(TemplateName, PanelSize + new Vector2(0f, ToggleRow), ToggleRow);
        var bottom = new Vector2(0.5f, 0f);
        // Centred 126 above the panel's bottom, the row spans 104 to 148, between the buttons
        // ending at 88 and the body starting at 161.
        var row = UILayout.Place("Toggle", panel, bottom, bottom, new Vector2(0f, 126f), new Vector2(360f, 44f));
        row.AddComponent<Image>().Color = Color.Clear;
        var box = UILayout.Place("Box", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(36f, 36f));
        DialogLook.Fill(box, DialogLook.Frame);
        var check = UILayout.Place("Check", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-12f, -12f));
        DialogLook.Fill(check, DialogLook.Positive);
        // Hidden to begin with; as toggleObjectOn it is the object the toggle shows for its on
        // state.
        check.SetActive(false);
        view.Toggle = row.AddComponent<vlToggle>();
        view.Toggle.ToggleType = vlToggle.Type.Object;
        view.Toggle.toggleObjectOn = check;
        view.ToggleText = DialogLook.Text(UILayout.Place("ToggleText", row, Vector2.Zero, Vector2.One, new Vector2(26f, 0f), new Vector2(-52f, 0f)),
            22f, TextAnchor.MiddleLeft, DialogLook.Ink);
        return root;
    }
}
