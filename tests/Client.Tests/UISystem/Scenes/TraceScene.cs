using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>A game scene over one <see cref="TraceView"/> that writes its steps into the trace.</summary>
public sealed class TraceScene(string name, Action<string> note, string engineScene = "Main") : AbstractMainViewScene
{
    public override string EngineSceneName => engineScene;

    /// <summary>The midpoint request the scene leaves for its move.</summary>
    public TransitionApiRequest? Request { get; set; }

    /// <summary>How many times the view answers not ready before it is.</summary>
    public int NotReadyPolls { get; set; }

    public TraceView View { get; } = new();

    /// <summary>Runs when the move to the scene starts, after its transition has opened.</summary>
    public Action? Starting { get; set; }

    protected override TransitionApiRequest? MidpointRequest => Request;

    public override void OnTransitionStart()
    {
        note(name + " OnTransitionStart");
        Starting?.Invoke();
        base.OnTransitionStart();
    }

    public override void OnTransitionAbort()
    {
        note(name + " OnTransitionAbort");
        base.OnTransitionAbort();
    }

    public override void Initialize()
    {
        base.Initialize();
        note(name + " Initialize");
    }

    public override void OnFinal()
    {
        note(name + " OnFinal");
        base.OnFinal();
    }

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        View.Setup(name, note, () => NotReadyPolls-- <= 0);
        return [View];
    }
}

/// <summary>A main view that writes its life into the trace; it answers ready as its scene says.</summary>
public sealed class TraceView : ViewPrefabController<TraceView.Script>
{
    public const string TemplateName = "Tests/TraceView";

    private string _name = "view";
    private Action<string> _note = static _ => { };
    private Func<bool> _ready = static () => true;

    public sealed class Script : Behaviour;

    public override string Name => TemplateName;

    public void Setup(string scene, Action<string> note, Func<bool> ready)
    {
        _name = scene + " view";
        _note = note;
        _ready = ready;
    }

    [Template(TemplateName)]
    private static SceneObject Build() => UILayout.Stretched(TemplateName, null).AddComponent<Script>().SceneObject;

    public override bool CanFinishTransition()
    {
        var ready = _ready();
        _note(_name + " ready " + ready);
        return ready;
    }

    protected override void Initialize() => _note(_name + " initialized");

    protected override void OnDisabled() => _note(_name + " hidden");

    protected override void OnDestroy() => _note(_name + " destroyed");
}
