/*
 * Builds the level-up result's object tree in code and finds its parts again by name. Build takes
 * the root, tap area, panel and animator states from ResultAnimation.Template, then adds the
 * texts, frame and icon point; Awake looks those children up by their names and fills the
 * properties. The two decoration lists are the exception, since Build assigns them straight to the
 * view. SpecialSkillLevelupModalController then writes the card's values through these properties.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The special-skill level-up result's view: the card's place, name, level and description before and
/// after, the decorations of special cards and of skill cards, over a full-screen tap area, with the
/// intro, loop and fade-out states.
/// </summary>
public sealed class SpecialSkillLevelupModal : Behaviour
{
    public const string TemplateName = "UI/XD/SpecialskillLevelupModal";

    public vlButton? CloseButton { get; private set; }

    public Transform? SpecialSkillPosition { get; private set; }

    public vlText? BeforeLevelText { get; private set; }

    public vlText? AfterLevelText { get; private set; }

    public vlText? BeforeDetailText { get; private set; }

    public vlText? AfterDetailText { get; private set; }

    public vlText? SkillNameText { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    /// <summary>Shown only for a card that is not a special.</summary>
    public SceneObject?[] SkillOnlyObj { get; set; } = [];

    /// <summary>Shown only for a special card.</summary>
    public SceneObject?[] SpecialOnlyObj { get; set; } = [];

    /// <summary>
    /// The strings here must match the names given in Build and in ResultAnimation.Template. A
    /// missing child leaves its property null instead of throwing, so a renamed child shows up only
    /// as a text that stays unfilled or a tap that does nothing.
    /// </summary>
    protected override void Awake()
    {
        CloseButton = Transform.Find("blackBg")?.GetComponent<vlButton>();
        var panel = Transform.Find("Panel");
        SpecialSkillPosition = panel?.Find("SpecialSkillIcon");
        BeforeLevelText = panel?.Find("LvNumberText")?.GetComponent<vlText>();
        AfterLevelText = panel?.Find("LvNumberAfterText")?.GetComponent<vlText>();
        // Each description sits one level deeper, inside its own background box, so the texts are
        // gathered from everything under DetailText and told apart by object name.
        var details = panel?.Find("DetailText")?.SceneObject.GetComponentsInChildren<vlText>() ?? [];
        BeforeDetailText = details.FirstOrDefault(t => t.SceneObject.Name == "BeforeDetailText");
        AfterDetailText = details.FirstOrDefault(t => t.SceneObject.Name == "AfterDetailText");
        SkillNameText = panel?.Find("SkillNameText")?.GetComponent<vlText>();
        Animator = GetComponent<ViewAnimator>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ResultAnimation.Template<SpecialSkillLevelupModal>("SpecialSkillLevelupModal", new Vector2(480f, 720f), out var view, out var panel);
        // Both titles take the same rectangle, so they would overlap unless the controller hides
        // one of them.
        var specialTitle = Label(Box("SpecialTitle", panel, 20f, 16f, 440f, 44f), 26f, Selection, TextAnchor.MiddleCenter, "SPECIAL_SKILL_LEVELUP_TITLE").SceneObject;
        var skillTitle = Label(Box("SkillTitle", panel, 20f, 16f, 440f, 44f), 26f, Selection, TextAnchor.MiddleCenter, "SKILL_CARD_LEVELUP_TITLE").SceneObject;
        // Centred in the 480 wide panel (150 + 180 + 150), with its middle at 240, 190, exactly
        // where the icon point is placed.
        var specialFrame = Box("SpecialFrame", panel, 150f, 70f, 180f, 240f);
        DialogLook.Fill(specialFrame, Chosen.WithAlpha(0.5f)).RaycastTarget = false;
        Point("SpecialSkillIcon", panel, 240f, 190f);
        Label(Box("SkillNameText", panel, 20f, 320f, 440f, 40f), 24f, Color.White);
        Label(Box("LvNumberText", panel, 60f, 366f, 140f, 44f), 30f, Color.White);
        Label(Box("Arrow", panel, 200f, 366f, 80f, 44f), 28f, Selection).Label.Text = "→";
        Label(Box("LvNumberAfterText", panel, 280f, 366f, 140f, 44f), 30f, Selection);
        // The 280 high area holds a 120 box, the arrow from 124 to 156 and a second box from 156
        // to 276.
        var details = Box("DetailText", panel, 20f, 420f, 440f, 280f);
        DetailBox(details, "BeforeDetailText", 0f, Color.White.WithAlpha(0.7f));
        Label(Box("Down", details, 0f, 124f, 440f, 32f), 24f, Selection).Label.Text = "↓";
        DetailBox(details, "AfterDetailText", 156f, Color.White);
        view.SpecialOnlyObj = [specialTitle, specialFrame];
        view.SkillOnlyObj = [skillTitle];
        return root;
    }

    /// <summary>
    /// Adds a filled box with a wrapping text inset by 10 at the sides and 6 above and below. Only
    /// the text carries the plain name that Awake searches for; the box gets the suffix "Box".
    /// </summary>
    private static void DetailBox(SceneObject details, string name, float y, Color color)
    {
        var box = Box(name + "Box", details, 0f, y, 440f, 120f);
        DialogLook.Fill(box, Cell).RaycastTarget = false;
        var text = Label(Box(name, box, 10f, 6f, 420f, 108f), 18f, color, TextAnchor.UpperLeft);
        text.Label.Wrap = true;
    }
}
