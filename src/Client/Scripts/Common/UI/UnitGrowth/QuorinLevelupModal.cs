/*
 * Builds and binds the level-up result, which has two pages stacked in one panel. Build creates
 * both through ResultAnimation.Template, GainRow and CapRow, with the card page and the cap rows
 * hidden; Awake finds the parts by the same names. The controller fills the unit page and shows
 * the cap rows that apply. When there is a skill card, a later tap hides the unit page and shows
 * the card page.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The level-up result's view: the unit page (the figure's place, the level before and after, life and
/// attack with their gains, the special and earn cap rows) and the skill card page, over a full-screen
/// tap area, with the intro, loop and fade-out states.
/// </summary>
public sealed class QuorinLevelupModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinLevelupModal";

    /// <summary>A value and its gain.</summary>
    public sealed record ParameterUpView(SceneObject? Root, vlText? NumberText, vlText? UpNumberText);

    public vlText? LvNumberText { get; private set; }

    public vlText? LvNumberAfterText { get; private set; }

    /// <summary>
    /// Starts as a record of nulls because SetParameterView in the controller rejects a null row.
    /// </summary>
    public ParameterUpView HpUpView { get; private set; } = new(null, null, null);

    public ParameterUpView AtkUpView { get; private set; } = new(null, null, null);

    /// <summary>
    /// The whole cap row; the controller switches it on when the special level cap rose and off
    /// otherwise.
    /// </summary>
    public SceneObject? SpecialParent { get; private set; }

    public SceneObject? EarnParent { get; private set; }

    public SceneObject? QuorinLevelupSkillcard { get; private set; }

    public SceneObject? QuorinLevelup { get; private set; }

    public vlButton? OkButton { get; private set; }

    public Transform? QuorinPlce { get; private set; }

    /// <summary>
    /// Assigned in Build, not looked up in Awake like the other nodes.
    /// </summary>
    public Transform? SkillCardPosition { get; set; }

    public ViewAnimator? Animator { get; private set; }

    protected override void Awake()
    {
        var page = Transform.Find("Panel/QuorinLevelup");
        QuorinLevelup = page?.SceneObject;
        LvNumberText = page?.Find("LvNumberText")?.GetComponent<vlText>();
        LvNumberAfterText = page?.Find("LvNumberAfterText")?.GetComponent<vlText>();
        HpUpView = Row(page, "Hp");
        AtkUpView = Row(page, "Atk");
        SpecialParent = page?.Find("Special")?.SceneObject;
        EarnParent = page?.Find("Earn")?.SceneObject;
        QuorinPlce = page?.Find("QuorinPlace");
        QuorinLevelupSkillcard = Transform.Find("Panel/QuorinLevelupSkillcard")?.SceneObject;
        // Lies outside the panel and so outside both pages: it stays usable when the page turns,
        // and the controller swaps its listener then.
        OkButton = Transform.Find("blackBg")?.GetComponent<vlButton>();
        Animator = GetComponent<ViewAnimator>();
    }

    /// <summary>
    /// Finds a row made by GainRow: "Hp" gives Hp/HpNumberText and Hp/HpNumberAddText. The suffixes
    /// must match those GainRow appends.
    /// </summary>
    private static ParameterUpView Row(Transform? page, string name)
    {
        var root = page?.Find(name);
        return new ParameterUpView(root?.SceneObject, root?.Find(name + "NumberText")?.GetComponent<vlText>(), root?.Find(name + "NumberAddText")?.GetComponent<vlText>());
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // Hands out the view component as well as the panel, since SkillCardPosition is set on it
        // further down.
        var root = ResultAnimation.Template<QuorinLevelupModal>("QuorinLevelupModal", new Vector2(480f, 700f), out var view, out var panel);
        // Covers the full 480 by 700 panel, as the card page does, so only one of the two may be
        // active at a time.
        var page = Box("QuorinLevelup", panel, 0f, 0f, 480f, 700f);
        Label(Box("Title", page, 20f, 16f, 440f, 44f), 26f, Selection, TextAnchor.MiddleCenter, "UNIT_LEVELUP_TITLE");
        Point("QuorinPlace", page, 240f, 150f).Transform.LocalScale = new Vector3(0.9f);
        Label(Box("LvCaption", page, 20f, 370f, 440f, 32f), 18f, Color.White, TextAnchor.MiddleCenter, "UNIT_LEVELUP_LV");
        Label(Box("LvNumberText", page, 60f, 404f, 140f, 50f), 34f, Color.White);
        Label(Box("Arrow", page, 200f, 404f, 80f, 50f), 30f, Selection).Label.Text = "→";
        Label(Box("LvNumberAfterText", page, 280f, 404f, 140f, 50f), 34f, Selection);
        // The rows have fixed places: 466 to 510, 516 to 560, 576 to 616 and 626 to 666. When only
        // the earn cap rose, the place of the special row above it stays empty.
        GainRow(page, "Hp", "UNIT_LEVELUP_HP", 466f);
        GainRow(page, "Atk", "UNIT_LEVELUP_ATK", 516f);
        CapRow(page, "Special", "UNIT_LEVELUP_SPECIAL", 576f);
        CapRow(page, "Earn", "UNIT_LEVELUP_EARN", 626f);
        var card = Box("QuorinLevelupSkillcard", panel, 0f, 0f, 480f, 700f);
        Label(Box("Title", card, 20f, 16f, 440f, 44f), 26f, Selection, TextAnchor.MiddleCenter, "UNIT_LEVELUP_SKILL_CARD");
        view.SkillCardPosition = Point("SkillCardPosition", card, 240f, 300f).Transform;
        // The unit page comes first; OpenSkillResult in the controller hides it and then shows
        // this one.
        card.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes a caption, a value and a gain side by side. The value ends at 270, right-aligned, and
    /// the gain starts at 280, left-aligned. The gain has no plus label here, so the sign comes
    /// with the text the controller writes, such as "+20".
    /// </summary>
    private static void GainRow(SceneObject page, string name, string caption, float y)
    {
        var row = Box(name, page, 40f, y, 400f, 44f);
        Label(Box("Caption", row, 0f, 0f, 140f, 44f), 20f, Color.White, TextAnchor.MiddleLeft, caption);
        Label(Box(name + "NumberText", row, 140f, 0f, 130f, 44f), 26f, Color.White, TextAnchor.MiddleRight);
        Label(Box(name + "NumberAddText", row, 280f, 0f, 120f, 44f), 22f, Move.WithAlpha(1f), TextAnchor.MiddleLeft);
    }

    /// <summary>A row shown only when its level cap rose.</summary>
    private static void CapRow(SceneObject page, string name, string caption, float y)
    {
        var row = Box(name, page, 40f, y, 400f, 40f);
        // The fill must not catch pointer input, or a tap on the row would miss the full-screen
        // button.
        DialogLook.Fill(row, Chosen.WithAlpha(0.35f)).RaycastTarget = false;
        Label(Box("Caption", row, 0f, 0f, 400f, 40f), 20f, Selection, TextAnchor.MiddleCenter, caption);
        // Hidden from the start, so a cap row appears only once the controller has compared the
        // caps.
        row.SetActive(false);
    }
}
