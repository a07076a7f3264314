using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The title-launch scene that start-up enters, over the splash screen: its move shows no transition; entering it opens the touch effect overlay and starts the sound manager.</summary>
public class SceneGameTitleLaunch : AbstractScene
{
    public override List<IVlPrefabController> MainPrefabList => _mainPrefabList ??= [new TitleSplashViewController()];

    public override IVlPrefabController? TransitionController => null;

    public override void Initialize()
    {
        VlSceneManager.OpenOverlay<TouchEffectOverlayController>();
        SoundManager.Ins.Init();
    }

    public override void OnFinal()
    {
    }
}
