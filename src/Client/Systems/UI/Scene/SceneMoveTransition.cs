/*
 * Builds the covering screen in code and passes the ends of its animations on to whoever drives
 * the transition. SceneMoveTransitionController stores its callbacks through the setters, then
 * plays a clip by its index. An event at the clip's end calls a public method here by name, and
 * that method invokes the stored callback: the end of opening leads to OnApex, the end of closing
 * to OnEnd. The view itself keeps no transition state beyond those callbacks.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The transition screen's view: a full-screen cover that opens and closes like a shutter, with its open clip (index 0) and close clip
/// (index 1) on <see cref="TransitionAnimation"/>, and a progress bar. Its four public methods are
/// the targets of the clips' events; each runs its callback when one is set.
/// </summary>
public sealed class SceneMoveTransition : Behaviour
{
    public const string TemplateName = "SceneMoveTransition";
    public const string OpenClipName = "SceneMoveTransition_Open";
    public const string CloseClipName = "SceneMoveTransition_Close";

    /// <summary>How long the cover takes to come in and to go.</summary>
    public const float ClipSeconds = 0.3f;

    public static readonly Color CoverColor = Color.FromHex("#241E4E");
    public static readonly Color BandColor = Color.FromHex("#E9C46A");

    private Action? m_callbackOpenAnimEnd;
    private Action? m_callbackActionTrigger;
    private Action? m_callbackCloseAnimEnd;
    private Action? m_callbackActionTriggerCloseAnimation;

    public ViewAnimator? TransitionAnimation { get; set; }

    public SceneObject? TipsObjectWrap { get; set; }

    public SceneObject? LoadingBarWrap { get; set; }

    public vlSlider? Slider { get; set; }

    /// <summary>
    /// Replaces the earlier callback instead of adding to it; null clears it, and the matching
    /// event then does nothing.
    /// </summary>
    public void SetCallbackOpenAnimEnd(Action? callback) => m_callbackOpenAnimEnd = callback;

    public void SetCallbackActionTrigger(Action? callback) => m_callbackActionTrigger = callback;

    public void SetCallbackCloseAnimEnd(Action? callback) => m_callbackCloseAnimEnd = callback;

    public void SetCallbackActionTriggerCloseAnimation(Action? callback) => m_callbackActionTriggerCloseAnimation = callback;

    /// <summary>
    /// The controller's midpoint work hangs on this call: with no callback set, the cover would
    /// finish opening and the move would go no further.
    /// </summary>
    public void OnFinishOpenAnimation() => m_callbackOpenAnimEnd?.Invoke();

    public void OnActionTriggerAnimation() => m_callbackActionTrigger?.Invoke();

    public void OnActionTriggerCloseAnimation() => m_callbackActionTriggerCloseAnimation?.Invoke();

    public void OnFinishCloseAnimation() => m_callbackCloseAnimEnd?.Invoke();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<SceneMoveTransition>();
        var cover = UILayout.Stretched("Cover", root);
        cover.AddComponent<Image>().Color = CoverColor;
        var centre = new Vector2(0.5f, 0.5f);
        // A child of the cover, so it is squashed along with it: 6 units high at full scale, 3 at
        // half.
        UILayout.Place("Band", cover, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, 6f)).AddComponent<Image>().Color = BandColor;
        // Parented to the root, not the cover, so the clips' scaling leaves the tips and the
        // loading bar undistorted.
        view.TipsObjectWrap = UILayout.Place("TipsObjectWrap", root, centre, centre, new Vector2(0f, -200f), new Vector2(560f, 120f));
        view.TipsObjectWrap.SetActive(false);
        view.LoadingBarWrap = UILayout.Place("LoadingBarWrap", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(560f, 24f));
        view.LoadingBarWrap.AddComponent<Image>().Color = Color.FromHex("#14112E");
        var slider = UILayout.Place("Slider", view.LoadingBarWrap, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fill = UILayout.Stretched("Fill", slider);
        fill.AddComponent<Image>().Color = BandColor;
        view.Slider = slider.AddComponent<vlSlider>();
        view.Slider.FillRect = fill.RectTransform;
        // Display only: the value comes from the controller's SetProgress, not from the player's
        // touch.
        view.Slider.Interactable = false;
        view.LoadingBarWrap.SetActive(false);
        view.TransitionAnimation = root.AddComponent<ViewAnimator>();
        // The order is fixed: the controller picks clips by position, 0 to open and 1 to close, so
        // swapping these lines would swap the animations.
        view.TransitionAnimation.AddClip(Fade(OpenClipName, 0f, 1f));
        view.TransitionAnimation.AddClip(Fade(CloseClipName, 1f, 0f));
        return root;
    }

    private static ViewAnimationClip Fade(string name, float from, float to)
    {
        var clip = new ViewAnimationClip(name, name);
        // Despite the method's name, only the vertical scale changes, not the opacity; opening
        // runs from 0 at time 0 to 1 at 0.3 seconds. The track finds its target by the name
        // "Cover", which must match the object made in Build. No event is added here, so the
        // controller appends the end event itself.
        clip.Track("Cover", AnimatedProperty.LocalScale).Key(0f, new Vector3(1f, from, 1f)).Key(ClipSeconds, new Vector3(1f, to, 1f), Ease.InOutQuad);
        return clip;
    }
}
