using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The rarity-up choice beside its button: the rarity-up and the rarity update side by side on a panel
/// whose width the controller sets, the pick-up marker of the rarity-up and a close button at the corner.
/// </summary>
public sealed class RarityUpConfirmationComponent : Behaviour
{
    public const string TemplateName = "UI/XD/RarityUpConfirmationComponent";

    /// <summary>The width of one choice on the panel.</summary>
    public const float ChoiceWidth = 200f;

    private const float Height = 116f;

    /// <summary>One choice: its button and the root shown or hidden with it.</summary>
    public sealed class PanelObject
    {
        public vlButton? Button { get; init; }

        public SceneObject? Root { get; init; }
    }

    /// <summary>The rarity-up (0) and the rarity update (1).</summary>
    public PanelObject[] PanelObjects { get; set; } = [];

    public RectTransform? Parent { get; set; }

    public ViewAnimator? Animator { get; set; }

    public vlButton? CloseButton { get; set; }

    public SceneObject? RarityUpEvent { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Point("RarityUpConfirmationComponent", null, 0f, 0f);
        var view = root.AddComponent<RarityUpConfirmationComponent>();
        // The panel grows to the right from the opener's button, above it.
        var body = UILayout.Place("Body", root, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(-70f, 40f + Height), new Vector2(ChoiceWidth * 2f, Height));
        body.RectTransform!.Pivot = new Vector2(0f, 1f);
        Picture(body, MenuFace);
        view.Parent = body.RectTransform;
        view.PanelObjects =
        [
            Choice(body, "RarityUpPanel", 0f, "CHARM_BUTTON_RARITY_UP"),
            Choice(body, "RarityUpdatePanel", ChoiceWidth, "CHARM_BUTTON_RARITY_UPDATE"),
        ];
        view.RarityUpEvent = Box("RarityUpEvent", view.PanelObjects[0].Button!.SceneObject, 150f, -10f, 28f, 20f);
        DialogLook.Fill(view.RarityUpEvent, Shortage.WithAlpha(1f));
        Label(UILayout.Stretched("Text", view.RarityUpEvent), 13f, Color.White).Label.Text = "!";
        view.RarityUpEvent.SetActive(false);
        view.CloseButton = DialogLook.CloseButton(body);
        view.Animator = FadeOut(root, "Body");
        return root;
    }

    private static PanelObject Choice(SceneObject body, string name, float x, string key)
    {
        var panel = Box(name, body, x, 0f, ChoiceWidth, Height);
        return new PanelObject { Root = panel, Button = Button("Button", panel, key, DialogLook.Positive, 10f, 58f, ChoiceWidth - 20f, 48f, 16f) };
    }
}
