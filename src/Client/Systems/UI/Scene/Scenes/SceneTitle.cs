using Velloran.Quorin.DuskwellScene;
using Velloran.Quorin.Scenes;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The title scene, on the engine scene "TitleScene". It lists no main view: entering it makes the
/// title flow's controller, which opens the title view; leaving it destroys the controller.
/// </summary>
public class SceneTitle : AbstractMainViewScene
{
    private MainScneControlBase? _sceneCtrl;

    public override string EngineSceneName => GameEngineScenes.Title;

    public override void Initialize()
    {
        base.Initialize();
        _sceneCtrl = MainScneControlBase.Create<TitleSceneControl>(null);
        _sceneCtrl.Initialize();
    }

    public override bool CanFinishTransition() => base.CanFinishTransition() && (_sceneCtrl == null || _sceneCtrl.IsReady);

    public override void OnFinal()
    {
        base.OnFinal();
        MainScneControlBase.Destroy(_sceneCtrl);
        _sceneCtrl = null;
    }

    protected override List<IVlPrefabController> CreateMainPrefabList() => [];
}
