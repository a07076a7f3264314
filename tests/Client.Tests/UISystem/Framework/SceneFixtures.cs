using Quorin.Engine;
using Quorin.Engine.Scenes;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Framework;

/// <summary>A scene of the tests: it writes each call into the trace and opens the main views it is given.</summary>
public sealed class TestScene(string engineSceneName, params IVlPrefabController[] mainViews) : IVlScene, IGameScene
{
    public string EngineSceneName => engineSceneName;

    public List<IVlPrefabController> MainPrefabList { get; } = [.. mainViews];

    public List<Type> WindowActiveList { get; } = [];

    public IVlPrefabController? TransitionController { get; set; }

    public Type? DefaultViewController { get; set; }

    public bool ReadyToUncover { get; set; } = true;

    public void Initialize() => Trace.Lines.Add("scene init " + engineSceneName);

    public void OnTransitionStart() => Trace.Lines.Add("scene transition start " + engineSceneName);

    public void OnTransitionAbort() => Trace.Lines.Add("scene transition abort " + engineSceneName);

    public void OnFinal() => Trace.Lines.Add("scene final " + engineSceneName);

    public bool CanFinishTransition() => ReadyToUncover;

    /// <summary>Registers engine scenes that hold the game's scene canvas, and one without a canvas.</summary>
    public static void RegisterEngineScenes()
    {
        SceneManager.Register("Test/Empty", _ => SceneCanvasTemplate.Instantiate());
        SceneManager.Register("Test/Other", _ => SceneCanvasTemplate.Instantiate());
        SceneManager.Register("Test/NoCanvas", _ => new SceneObject("Plain"));
    }
}

/// <summary>
/// A transition screen the test drives: it covers (In) until <see cref="Cover"/>, then waits at its
/// apex; <see cref="IVlTransitionController.Continue"/> makes it uncover (Out) until <see cref="Uncover"/>.
/// </summary>
public sealed class TestTransition : TestMainView, IVlTransitionController
{
    public VlTransitionState TransitionState { get; set; }

    public bool CanTransitionFrom(IVlPrefabController? from) => true;

    public void TransitionTo(IVlPrefabController to, IVlPrefabController? from)
    {
        Trace.Lines.Add("transition to " + to.GetType().Name);
        VlSceneManager.OpenTransition(this);
        VlSceneManager.OpenMainUI(to);
    }

    public void SceneMoveTo(IVlScene toScene)
    {
        Trace.Lines.Add("transition covers");
        TransitionState = VlTransitionState.In;
    }

    public void Cover(bool abort = false) => TransitionState = abort ? VlTransitionState.Abort : VlTransitionState.Apex;

    public void Continue()
    {
        Trace.Lines.Add("transition uncovers");
        TransitionState = VlTransitionState.Out;
    }

    public void Uncover() => TransitionState = VlTransitionState.None;

    public void Start()
    {
    }

    public void OnApex()
    {
    }

    public void OnEnd()
    {
    }
}
