namespace VlPkg.UISystem;

/// <summary>A scene as the screen manager moves to it.</summary>
public interface IVlScene
{
    /// <summary>The engine scene to load.</summary>
    string EngineSceneName { get; }

    /// <summary>The scene's main views, opened in order (the last ends as the main view).</summary>
    List<IVlPrefabController> MainPrefabList { get; }

    /// <summary>The controller types of the windows the scene shows.</summary>
    List<Type> WindowActiveList { get; }

    /// <summary>The move's transition, normally an <see cref="IVlTransitionController"/>, or none.</summary>
    IVlPrefabController? TransitionController { get; }

    void Initialize();

    void OnTransitionStart();

    void OnTransitionAbort();

    void OnFinal();

    bool CanFinishTransition();
}
