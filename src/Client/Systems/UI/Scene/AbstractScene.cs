using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The game's scene base: it loads "Main", brings a new transition screen to every move and logs an
/// aborted transition. The game's scenes build their main views in <see cref="_mainPrefabList"/>.
/// </summary>
public abstract class AbstractScene : AbstractVlScene, IGameScene
{
    protected List<IVlPrefabController>? _mainPrefabList;

    public override string EngineSceneName => "Main";

    public override IVlPrefabController? TransitionController => new SceneMoveTransitionController();

    /// <summary>The main view to go back to when the back history is empty; none here.</summary>
    public virtual Type? DefaultViewController => null;

    public override void OnTransitionAbort() => Debug.LogError("Transition was aborted @" + GetType().FullName);
}
