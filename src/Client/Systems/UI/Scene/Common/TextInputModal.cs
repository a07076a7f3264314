/*
 * Builds the text-input dialog in code and keeps references to the parts that
 * TextInputModalController works with. The controller attaches the button clicks and the
 * end-of-edit listener in Initialize, then fills in title, message, limit and starting text in
 * ShowView. Field assembles the input line on its own and can be called with another panel.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The text-input dialog's view: title, an optional message, one input line, a submit and a close button.</summary>
public sealed class TextInputModal : Behaviour
{
    public const string TemplateName = "UI/XD/TextInputModal";

    public vlButton? BtnSubmit { get; set; }

    public vlButton? BtnClose { get; set; }

    public vlText? TitleText { get; set; }

    /// <summary>
    /// The controller deactivates this line's object when the message is empty; the other parts
    /// keep their places, since their positions are fixed.
    /// </summary>
    public vlText? MessageText { get; set; }

    public vlInputField? InputField { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("TextInputModal");
        var view = root.AddComponent<TextInputModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 400f));
        var top = new Vector2(0f, 1f);
        // The anchors span the panel's width, so the X size is relative to it: 480 - 120 = 360
        // wide here, and 420 for the message below.
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, Vector2.One, new Vector2(0f, -44f), new Vector2(-120f, 56f)),
            30f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.MessageText = DialogLook.Text(UILayout.Place("MessageText", panel, top, Vector2.One, new Vector2(0f, -120f), new Vector2(-60f, 80f)),
            22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.InputField = Field(panel);
        var bottom = new Vector2(0.5f, 0f);
        view.BtnSubmit = DialogLook.Button("BtnSubmit", panel, "COMMON_BUTTON_OK", DialogLook.Positive, bottom, new Vector2(0f, 56f), new Vector2(220f, 64f));
        view.BtnClose = DialogLook.CloseButton(panel);
        return root;
    }

    /// <summary>A one-line text field in the panel's middle: its frame, placeholder, text and caret.</summary>
    public static vlInputField Field(SceneObject panel)
    {
        var middle = new Vector2(0.5f, 0.5f);
        var box = UILayout.Place("InputField", panel, middle, middle, new Vector2(0f, -20f), new Vector2(420f, 64f));
        DialogLook.Fill(box, DialogLook.Frame);
        // Six units smaller than the box in both directions, which leaves a rim of 3 units of the
        // frame's colour on each side.
        var inner = UILayout.Place("Inner", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -6f));
        // Touches pass through the inner fill to the box, which carries the input field.
        DialogLook.Fill(inner, DialogLook.Field).RaycastTarget = false;
        var field = box.AddComponent<vlInputField>();
        // Placeholder, text and caret share this inset of 16 units a side, so that they line up;
        // change it for all three together.
        var area = new Vector2(-32f, 0f);
        var placeholder = DialogLook.Text(UILayout.Place("Placeholder", box, Vector2.Zero, Vector2.One, Vector2.Zero, area), 24f, TextAnchor.MiddleLeft, DialogLook.Negative).Label;
        var text = DialogLook.Text(UILayout.Place("Text", box, Vector2.Zero, Vector2.One, Vector2.Zero, area), 24f, TextAnchor.MiddleLeft, DialogLook.Ink).Label;
        text.Wrap = false;
        var caret = UILayout.Place("Caret", box, Vector2.Zero, Vector2.One, Vector2.Zero, area).AddComponent<InputCaret>();
        caret.Color = DialogLook.Ink;
        caret.RaycastTarget = false;
        // The field component is added before its labels exist, so they are connected here at the
        // end.
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }
}
