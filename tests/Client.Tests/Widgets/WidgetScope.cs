using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UnitFigure;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Widgets;

/// <summary>
/// The shared widgets' world: the unit figures of <see cref="FigureScope"/> with more master rows, the
/// game's screen canvas with an event system, and message texts of the keys given (every other key shows
/// itself). Widgets are shown on the main layer as their owners show them.
/// </summary>
internal sealed class WidgetScope : IDisposable
{
    private readonly MessageTextScope _texts;

    public WidgetScope(IReadOnlyDictionary<string, string>? texts = null, UnitMaster[]? units = null, params (string Table, byte[] Body)[] tables)
    {
        Figures = new FigureScope(units, tables);
        _texts = new MessageTextScope(texts ?? new Dictionary<string, string>());
        GameServices.Install(GameServices.Current with { MessageText = MessageDictionary.GetMessage });
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneCanvasTemplate.Instantiate();
        Host.Step();
    }

    public FigureScope Figures { get; }

    public HeadlessHost Host => Figures.Host;

    public Transform Screen => VlSceneCanvas.CurrentCanvas!.MainUIParent!;

    /// <summary>Creates the controller's view on the screen, shows it and lets its loads arrive.</summary>
    public T Show<T>(T controller) where T : IVlPrefabController
    {
        OnEngine(() =>
        {
            controller.Load(Screen);
            controller.SetActive(true);
        });
        Settle();
        return controller;
    }

    public void OnEngine(Action work) => Figures.OnEngine(work);

    /// <summary>A few frames, for loads to arrive and figures to be dressed.</summary>
    public void Settle() => Host.StepFrames(6);

    public void Tap(Component widget)
    {
        Host.Tap(UITestScreen.Centre(widget.SceneObject));
        Host.StepFrames(2);
    }

    public void Dispose()
    {
        SceneUtil.ForceClearScene();
        _texts.Dispose();
        Figures.Dispose();
    }
}
