using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A game scene over its main views. The list is made on its first read (by the move's start or
/// the screen manager) and kept until the scene is left. Entering the scene opens the touch effect
/// overlay and drops all pending API work; the first main view is told that a transition brings it in and says when it may be
/// uncovered; a scene with a midpoint request leaves it for the transition.
/// </summary>
public abstract class AbstractMainViewScene : AbstractScene
{
    public override List<IVlPrefabController> MainPrefabList => _mainPrefabList ??= CreateMainPrefabList();

    /// <summary>The request the transition runs at its midpoint; none for a scene without one.</summary>
    protected virtual TransitionApiRequest? MidpointRequest => null;

    private IViewPrefabController? FirstView => MainPrefabList.Count > 0 ? MainPrefabList[0] as IViewPrefabController : null;

    public override void Initialize()
    {
        VlSceneManager.OpenOverlay<TouchEffectOverlayController>();
        VlApiManager.ClearWorkers();
    }

    public override void OnTransitionStart()
    {
        FirstView?.SetTransitionToAPI();
        if (MidpointRequest is { } request) VlDataManager.SetData(SceneMoveTransitionController.Key.Api, request);
    }

    public override bool CanFinishTransition() => FirstView?.CanFinishTransition() ?? true;

    public override void OnFinal()
    {
        _mainPrefabList?.Clear();
        _mainPrefabList = null;
    }

    /// <summary>The scene's main views, in opening order.</summary>
    protected abstract List<IVlPrefabController> CreateMainPrefabList();
}
