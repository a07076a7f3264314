/*
 * Supplies the building blocks from which the free-battle views assemble their trees, so that
 * their plates, labels and id fields look alike. The helpers place a part under the given parent,
 * mostly at an offset from its top centre, and return it for the view to keep. They attach no
 * handlers and set no message texts; that is left to the views and their controllers.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The parts the free-battle windows share: plates, labels, the room id field and a join button over its disabled look.</summary>
public static class FreeBattleLook
{
    /// <summary>
    /// Used as both anchors, it ties a part to the middle of its parent's top edge; y offsets are
    /// therefore negative to go down.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);

    public static SceneObject Plate(string name, SceneObject parent, float y, float height)
    {
        var plate = UILayout.Place(name, parent, Top, Top, new Vector2(0f, y), new Vector2(440f, height));
        DialogLook.Fill(plate, Color.FromHex("#E9E4CF"));
        return plate;
    }

    /// <summary>
    /// The width is fixed at 420, which leaves 20 of a plate's 440 free. Pass a larger height for
    /// text that needs more than one line.
    /// </summary>
    public static vlText Label(SceneObject parent, string name, float y, float fontSize, float height = 34f)
    {
        var text = DialogLook.Text(UILayout.Place(name, parent, Top, Top, new Vector2(0f, y), new Vector2(420f, height)), fontSize, TextAnchor.MiddleCenter, DialogLook.Ink);
        text.Label.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Builds the id field from the outside in: frame, inner fill, text and caret. The object name
    /// is fixed, and the character limit comes from the caller because the windows accept ids of
    /// different lengths.
    /// </summary>
    public static vlInputField Field(SceneObject parent, float y, int characterLimit)
    {
        var box = UILayout.Place("BattleIDInputField", parent, Top, Top, new Vector2(0f, y), new Vector2(300f, 56f));
        DialogLook.Fill(box, DialogLook.Frame);
        // Stretched over the box but 6 smaller in both directions, 294 by 50 in a box of 300 by
        // 56, so the frame colour stays visible as a border.
        DialogLook.Fill(UILayout.Place("Inner", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -6f)), DialogLook.Field).RaycastTarget = false;
        var field = box.AddComponent<vlInputField>();
        var area = new Vector2(-24f, 0f);
        var text = DialogLook.Text(UILayout.Place("Text", box, Vector2.Zero, Vector2.One, Vector2.Zero, area), 28f, TextAnchor.MiddleCenter, DialogLook.Ink).Label;
        // Typed text stays on one line, and markup characters in it show as typed instead of being
        // read as tags.
        text.Wrap = false;
        text.RichText = false;
        // Uses the same area as the text, so that the caret and the characters line up.
        var caret = UILayout.Place("Caret", box, Vector2.Zero, Vector2.One, Vector2.Zero, area).AddComponent<InputCaret>();
        caret.Color = DialogLook.Ink;
        caret.RaycastTarget = false;
        field.TextComponent = text;
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>The join button and, over it, its disabled look; each with its "Text" label.</summary>
    public static (vlButton Join, vlText JoinText, vlButton Disabled, vlText DisabledText) JoinButtons(SceneObject parent, float y)
    {
        var join = DialogLook.Button("JoinButton", parent, "", DialogLook.Positive, Top, new Vector2(0f, y), new Vector2(220f, 60f));
        // Same place and size as the join button and created after it, so it lies on top. Hiding
        // it uncovers the join button; neither button has to be moved or rebuilt.
        var disabled = DialogLook.Button("JoinDisableButton", parent, "", DialogLook.Negative, Top, new Vector2(0f, y), new Vector2(220f, 60f));
        return (join, TextOf(join), disabled, TextOf(disabled));
    }

    /// <summary>
    /// Relies on the button having a child named "Text" with a vlText on it. The null checks are
    /// suppressed, so a button without that child fails here while the window is being built.
    /// </summary>
    public static vlText TextOf(vlButton button) => button.Transform.Find("Text")!.GetComponent<vlText>()!;
}
