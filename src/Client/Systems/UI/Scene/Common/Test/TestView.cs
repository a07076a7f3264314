/*
 * Builds the test screen in code: a coloured background, a title, nine buttons in two columns and
 * an empty place for a movie. Build stores each button on the view component, and
 * TestViewController attaches clicks to five of them when it initializes. The view itself holds no
 * behaviour.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The developer test scene's view: buttons that exercise the screen framework.</summary>
public sealed class TestView : Behaviour
{
    public const string TemplateName = "UI/XD/999TestView";

    public vlButton? showModalBtn { get; set; }

    public vlButton? showOverlayBtn { get; set; }

    public vlButton? transitionViewBtn { get; set; }

    public vlButton? toTitleSceneBtn { get; set; }

    public vlButton? openViewBtn { get; set; }

    /// <summary>
    /// The controller deactivates this button in Initialize, so it is built but does not show once
    /// the screen is set up.
    /// </summary>
    public vlButton? testStopMovieBtn { get; set; }

    /// <summary>Three more test buttons; the view gives them no behaviour.</summary>
    public vlButton? testBtn01 { get; set; }

    public vlButton? testBtn02 { get; set; }

    public vlButton? testBtn03 { get; set; }

    /// <summary>Where a movie would play; the view gives it no behaviour.</summary>
    public SceneObject? movieAnchor { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("TestView", null);
        var view = root.AddComponent<TestView>();
        root.AddComponent<Image>().Color = Color.FromHex("#2B2D42");
        var top = new Vector2(0.5f, 1f);
        var title = DialogLook.Text(UILayout.Place("Title", root, top, top, new Vector2(0f, -60f), new Vector2(480f, 60f)), 32f, TextAnchor.MiddleCenter, Color.White);
        title.SetText("Test");
        // The index picks the cell: even goes left, odd goes right, and the whole-number division
        // by 2 gives the row. Index 5 lands in the right column, row 2, at y = -160 - 192 = -352.
        // Two buttons with the same index would cover each other.
        vlButton Add(string name, string text, int index)
        {
            // Two columns, so that the nine buttons stay above the movie's place.
            var button = DialogLook.Button(name, root, "", DialogLook.Positive, top, new Vector2(index % 2 == 0 ? -130f : 130f, -160f - index / 2 * 96f), new Vector2(240f, 72f));
            button.GetComponentInChildren<Label>()!.Text = text;
            return button;
        }
        view.showModalBtn = Add("showModalBtn", "Modal", 0);
        view.showOverlayBtn = Add("showOverlayBtn", "Overlay", 1);
        view.openViewBtn = Add("openViewBtn", "Open view", 2);
        view.transitionViewBtn = Add("transitionViewBtn", "Transition view", 3);
        view.toTitleSceneBtn = Add("toTitleSceneBtn", "To title", 4);
        view.testStopMovieBtn = Add("testStopMovieBtn", "Stop movie", 5);
        view.testBtn01 = Add("testBtn01", "Test 1", 6);
        view.testBtn02 = Add("testBtn02", "Test 2", 7);
        view.testBtn03 = Add("testBtn03", "Test 3", 8);
        // Both anchors sit one fifth of the way up the root, so the place keeps its size of 320 by
        // 180 and moves with the screen's height.
        view.movieAnchor = UILayout.Place("MovieAnchor", root, new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(320f, 180f));
        return root;
    }
}
