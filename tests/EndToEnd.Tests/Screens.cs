using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Hosting;
using Quorin.EndToEnd.Tests.Home;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests;

/// <summary>What window tests wait for on a running game's screens instead of a number of frames.</summary>
internal static class Screens
{
    /// <summary>The tags of the screens' and dialogs' opening and closing animations.</summary>
    private static readonly string[] OpenAndClose = ["ui-open", "ui-close"];

    /// <summary>
    /// No scene move runs, no loading overlay shows and no view plays its opening or closing animation
    /// ("ui-open", "ui-close"): every screen and dialog stands where a tap or a key finds its widgets and
    /// a screenshot shows it whole, and a closed one has gone with its blocker.
    /// </summary>
    public static bool Settled() => !SceneUtil.IsMoveScene && !UIUtil.IsVisibleLoadingOverlay()
        && EngineObject.FindObjectsOfType<ViewAnimator>().TrueForAll(animator => !animator.Playing.Any(clip => OpenAndClose.Contains(clip.Clip.Tag)));

    /// <summary>The touch effect of the last press has faded: nothing of it lies over the widgets a screenshot looks at.</summary>
    public static bool TouchEffectFaded() =>
        EngineObject.FindObjectsOfType<TouchEffectOverlay>().TrueForAll(overlay => overlay.ParticleEffects.TrueForAll(effect => !effect.IsAlive(withChildren: true)));

    /// <summary>Runs frames until the screens have settled and the last press's touch effect has faded: what a screenshot is to show.</summary>
    public static void SettleForShot(EngineHost host) => Assert.True(Waits.Run(host, () => Settled() && TouchEffectFaded()), Unsettled());

    /// <summary>Runs frames until the screens have settled.</summary>
    public static void Settle(EngineHost host) => Assert.True(Waits.Run(host, Settled), Unsettled());

    /// <summary>Lets the game run until the screens have settled.</summary>
    public static void Settle(this IPlayerHands hands) => Assert.True(hands.Run(Settled), Unsettled());

    private static string Unsettled() => "The screens did not settle:" + Showing();

    /// <summary>What would keep the screens from settling (a scene move, the loading overlay, the views still opening or closing), then the game's log.</summary>
    public static string Showing()
    {
        var moving = EngineObject.FindObjectsOfType<ViewAnimator>()
            .Where(animator => animator.Playing.Any(clip => OpenAndClose.Contains(clip.Clip.Tag)))
            .Select(animator => animator.SceneObject.Name);
        return (SceneUtil.IsMoveScene ? " a scene move runs;" : "")
            + (VlSceneManager.GetController<LoadingOverlayController>(VlSceneLayer.Overlay, false) is { } overlay ? " the loading overlay shows (" + overlay.CurrentSpinner + " spinner);" : "")
            + (TouchEffectFaded() ? "" : " the touch effect has not faded;") + " animating: " + string.Join(", ", moving) + ". " + HomeWindowTests.Log();
    }
}
