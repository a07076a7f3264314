/*
 * Builds the tips panel in code and keeps references to the parts that change. Build lays out the
 * heading, the step rows and the notice without any wording. The controller's ShowView then sets
 * the texts by key, attaches the button listeners and hides what a step does not need.
 */
using Quorin.Engine.Rendering;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The lose tips' view ("UI/XD/LoseTutorialComponent"): a heading, three steps with their transition and video buttons, and the free-gacha notice.</summary>
public sealed class LoseTutorialComponent : Behaviour
{
    public const string TemplateName = "UI/XD/LoseTutorialComponent";

    public vlText? TipsWinningText { get; set; }
    /// <summary>
    /// Order matters: the controller casts the index to LoseStep, so entry 0 gets the unit tip, 1
    /// the skill card tip and 2 the equipment tip.
    /// </summary>
    public List<StepParam> StepParamList { get; set; } = [];
    public vlText? GachaFreeText { get; set; }
    public SceneObject? GachaFreeObject { get; set; }

    /// <summary>One step: its tip, the video button and the transition button.</summary>
    public sealed class StepParam
    {
        public vlText? Text { get; set; }
        public vlText? ShowMovieText { get; set; }
        public vlButton? ShowMovieButton { get; set; }
        public vlText? TransitionText { get; set; }
        public vlButton? TransitionButton { get; set; }
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f);
        var root = UILayout.Stretched("LoseTutorialComponent", null);
        var view = root.AddComponent<LoseTutorialComponent>();
        DialogLook.Fill(root, new Color(0.10f, 0.11f, 0.20f, 0.92f)).RaycastTarget = false;
        view.TipsWinningText = Text(root, "TipsWinningText", new Vector2(0f, 104f), new Vector2(480f, 34f), 22f);
        // Three rows match LoseStep.Max; the controller stops at the shorter of the two, so an
        // extra row would stay without text or listeners.
        for (var i = 0; i < 3; i++)
        {
            // Gives 52, -14 and -80: a step of 66 with rows 58 high leaves a gap of 8.
            var y = 52f - i * 66f;
            var row = UILayout.Place("Step" + i, root, centre, centre, new Vector2(0f, y), new Vector2(480f, 58f));
            DialogLook.Fill(row, new Color(1f, 1f, 1f, 0.08f)).RaycastTarget = false;
            var step = new StepParam { Text = Text(row, "Text", new Vector2(-90f, 0f), new Vector2(280f, 54f), 17f) };
            step.ShowMovieButton = DialogLook.Button("ShowMovieButton", row, "", DialogLook.Frame, centre, new Vector2(108f, 0f), new Vector2(100f, 44f));
            step.ShowMovieText = ButtonText(step.ShowMovieButton);
            step.TransitionButton = DialogLook.Button("TransitionButton", row, "", DialogLook.Positive, centre, new Vector2(196f, 0f), new Vector2(76f, 44f));
            step.TransitionText = ButtonText(step.TransitionButton);
            view.StepParamList.Add(step);
        }
        // ShowView switches this object off, and its text with it, as the text is its child.
        var free = view.GachaFreeObject = UILayout.Place("GachaFreeObject", root, centre, centre, new Vector2(0f, -112f), new Vector2(480f, 28f));
        view.GachaFreeText = Text(free, "GachaFreeText", Vector2.Zero, new Vector2(480f, 28f), 16f);
        return root;
    }

    private static vlText ButtonText(vlButton button)
    {
        // Relies on the button having been built with a text component, even for an empty caption.
        var text = button.GetComponentInChildren<vlText>()!;
        text.Label.FontSize = 16f;
        return text;
    }

    private static vlText Text(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var text = DialogLook.Text(UILayout.Place(name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size), fontSize, TextAnchor.MiddleCenter, Color.White);
        text.Label.RaycastTarget = false;
        return text;
    }
}
