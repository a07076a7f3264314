using Quorin.Engine;
using Quorin.Engine.Animation;

namespace Velloran.Quorin.UISystem;

/// <summary>The tagged open and close animations of a view.</summary>
internal static class ViewAnimation
{
    public const string OpenTag = "ui-open";
    public const string CloseTag = "ui-close";

    /// <summary>Starts the tag on the view's animators; <paramref name="done"/> runs when the first playing clip completes, at once when none plays.</summary>
    public static void Play(SceneObject view, string tag, Action done)
    {
        ViewAnimator.PlayInChildren(view, tag);
        var playing = ViewAnimator.PlayingInChildren(view);
        if (playing.Count == 0) done();
        else playing[0].OnComplete(done);
    }
}
