using VlPkg.DataManager;

namespace VlPkg.UISystem;

/// <summary>The framework's scene base: a scene with no views and no transition that loads the UI setting's default engine scene.</summary>
public abstract class AbstractVlScene : IVlScene
{
    /// <summary>The registered UI setting's default scene, "Main" without one.</summary>
    public virtual string EngineSceneName =>
        VlDataManager.GetData<IVlUISetting?>(VlUIDataKey.Setting, null)?.DefaultSceneName ?? "Main";

    public virtual List<IVlPrefabController> MainPrefabList => [];

    public virtual List<Type> WindowActiveList => [];

    public virtual IVlPrefabController? TransitionController => null;

    public virtual bool CanFinishTransition() => true;

    public virtual void OnTransitionStart()
    {
    }

    public virtual void OnTransitionAbort()
    {
    }

    public abstract void Initialize();

    public abstract void OnFinal();
}
