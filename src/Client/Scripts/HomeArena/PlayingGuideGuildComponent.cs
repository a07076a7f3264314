/*
 * Builds the card for a single guide, 490 by 220 units, with a picture, two texts and two link
 * buttons on a framed background. PlayingGuideGuildComponentController requests it through
 * TemplateName, fills the picture and texts, and attaches the links. The button captions are fixed
 * here and are not set by the controller.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One guide on a framed card: its picture on the left, its name and text beside it, and the X and YouTube buttons below.</summary>
public sealed class PlayingGuideGuildComponent : Behaviour
{
    public const string TemplateName = "UI/Common/PlayingGuideGuildComponent";

    private const float Width = 490f;
    private const float Height = 220f;

    public vlButton? Button1 { get; set; }

    public vlButton? Button2 { get; set; }

    public Image? Image { get; set; }

    /// <summary>The guide's name; <see cref="Component.Name"/> stays the object's own.</summary>
    public vlText? NameText { get; set; }

    public vlText? Text { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("PlayingGuideGuildComponent", null, centre, centre, Vector2.Zero, new Vector2(Width, Height));
        // Gives a parent layout group the height to reserve for the card.
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var view = root.AddComponent<PlayingGuideGuildComponent>();
        DialogLook.Fill(root, DialogLook.Frame);
        var topLeft = new Vector2(0f, 1f);
        view.Image = UILayout.Place("Image", root, topLeft, topLeft, new Vector2(64f, -64f), new Vector2(104f, 104f)).AddComponent<Image>();
        // The anchors span the card's width, so the negative size is a margin: 490 - 148 leaves
        // 342 units, from 136 to 478. That starts 20 units right of the picture, which ends at
        // 116.
        view.NameText = DialogLook.Text(UILayout.Place("Name", root, topLeft, Vector2.One, new Vector2(62f, -36f), new Vector2(-148f, 44f)), 28f, TextAnchor.MiddleLeft, Color.White);
        view.Text = DialogLook.Text(UILayout.Place("Text", root, topLeft, Vector2.One, new Vector2(62f, -86f), new Vector2(-148f, 52f)), 20f, TextAnchor.UpperLeft, Color.White);
        view.Button1 = LinkButton("Button1", root, "X", new Vector2(-Width / 4f, 40f));
        view.Button2 = LinkButton("Button2", root, "YouTube", new Vector2(Width / 4f, 40f));
        return root;

        static vlButton LinkButton(string name, SceneObject parent, string caption, Vector2 position)
        {
            // Each button is 490 / 2 - 24 = 221 units wide and centred 122.5 from the middle,
            // which leaves 24 between the two and 12 at each side.
            var button = DialogLook.Button(name, parent, "", DialogLook.Positive, new Vector2(0.5f, 0f), position, new Vector2(Width / 2f - 24f, 56f));
            button.GetComponentInChildren<Label>()!.Text = caption;
            return button;
        }
    }
}
