/*
 * Builds the splash template: a full-screen colour, a group holding the name and a caption, and
 * one clip that fades both in. TitleSplashViewController plays the clip by its tag, then polls
 * until the animator has nothing playing and the master load is in. Only then does it close the
 * view and move to the title, so the clip's length sets the shortest time on screen.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Animation;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The splash screen: the game's name fading in over the start-up colour, held while the first texts load.</summary>
public sealed class TitleSplashView : Behaviour
{
    public const string TemplateName = "TitleSplashView";
    public const string AnimationName = "TitleSplashView_In";
    /// <summary>
    /// The controller passes this tag to Play, not the clip's name, so the clip must be added with
    /// it.
    /// </summary>
    public const string AnimationTag = "splash";

    /// <summary>How long the splash animation plays.</summary>
    public const float AnimationSeconds = 1.6f;

    public CanvasGroup? Group { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<TitleSplashView>();
        root.AddComponent<Image>().Color = StartupScene.ClearColor;
        var group = UILayout.Stretched("Group", root);
        view.Group = group.AddComponent<CanvasGroup>();
        var centre = new Vector2(0.5f, 0.5f);
        var logo = Text(UILayout.Place("Logo", group, centre, centre, new Vector2(0f, 40f), new Vector2(500f, 140f)), "Quorin", 96f);
        var caption = Text(UILayout.Place("Caption", group, centre, centre, new Vector2(0f, -60f), new Vector2(500f, 40f)), "a card battle", 28f);
        caption.Color = Color.FromHex("#FCA311");
        var clip = root.AddComponent<ViewAnimator>().AddClip(new ViewAnimationClip(AnimationName, AnimationTag) { IgnoreTimeScale = true });
        foreach (var label in new[] { logo, caption })
        {
            // The path runs from the root through "Group" to the label's object name. Alpha
            // reaches 1 at 0.6 s, and the last key repeats 1 at 1.6 s to hold the text for one
            // more second and keep the clip playing until then.
            clip.Track("Group/" + label.SceneObject.Name, AnimatedProperty.Alpha).Key(0f, 0f).Key(0.6f, 1f, Ease.OutQuad).Key(AnimationSeconds, 1f);
        }
        return root;
    }

    private static Label Text(SceneObject sceneObject, string text, float size)
    {
        var label = sceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        return label;
    }
}
