using System.Collections;
using Quorin.Engine.Animation;
using Quorin.Engine.Routines;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The splash screen of the title-launch scene: it plays its animation and, once the animation has
/// ended and the first master load is in, closes and moves to the title scene.
/// </summary>
public sealed class TitleSplashViewController : ViewPrefabController<TitleSplashView>
{
    public const float PollSeconds = 0.1f;

    public enum Key
    {
        Init = 0,
    }

    public override string Name => TitleSplashView.TemplateName;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        var animator = view.GetComponent<ViewAnimator>();
        animator?.Play(TitleSplashView.AnimationTag);
        view.StartCoroutine(WaitThenEnterTitle(animator));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private IEnumerator WaitThenEnterTitle(ViewAnimator? animator)
    {
        while (animator is { Playing.Count: > 0 } || !StartupController.IsLoadMaster) yield return new WaitForSeconds(PollSeconds);
        VlSceneManager.CloseController(this, false);
        SceneFactory.MoveScene(SceneKey.Title);
    }
}
