using System.Diagnostics;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;

using Quorin.Engine.Text;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Runs the engine on a backend, one frame per <see cref="RunFrame"/>: input, fixed steps,
/// Update, routines, async continuations, LateUpdate, draw, end-of-frame destruction and scene
/// changes. While a backend waits for the next frame after drawing, the continuations that other
/// threads posted run as they arrive, still inside the frame (so an async flow does not wait a
/// frame for each answer). One engine runs per process (per isolated run in tests), on the thread that created it (the main thread).
/// </summary>
public sealed class EngineHost : IDisposable
{
    private static readonly Lock CurrentGate = new();

    private readonly World _world;
    private readonly InputSnapshot _input = new();
    private readonly DrawList _drawList = new();
    private readonly Action _runArrivedWork;
    private bool _disposed;

    public EngineHost(IEngineBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        lock (CurrentGate)
        {
            if (World.Current is not null)
            {
                throw new InvalidOperationException("An engine is already running in this process (or this isolated run); dispose it first.");
            }
            Backend = backend;
            Context = new EngineSynchronizationContext(error => ReportCallbackFailure(error, "Async continuation"));
            _runArrivedWork = Context.PumpArrived;
            Application.ResetRunState();
            _world = new World(this, backend.NowTicks);
            ReadScreen();
            World.Current = _world;
        }
    }

    public static EngineHost? Current => World.Current?.Host;

    public IEngineBackend Backend { get; }

    /// <summary>The main-thread context every frame runs in; a desktop main loop installs it for good.</summary>
    public EngineSynchronizationContext Context { get; }

    /// <summary>False once the application quit.</summary>
    public bool IsRunning { get; private set; } = true;

    public FrameStats LastFrame { get; private set; }

    /// <summary>Raised for each exception a behaviour, routine or continuation threw; the frame goes on.</summary>
    public event Action<Exception, string>? CallbackFailed;

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!IsRunning) throw new InvalidOperationException("The application has quit.");
        using var scope = Enter();
        _world.InFrame = true;
        try
        {
            RunStages();
        }
        finally
        {
            _world.InFrame = false;
        }
        if (Application.IsQuitRequested || Backend.IsCloseRequested) Quit();
    }

    /// <summary>Runs an action inside the engine's context on the main thread, outside any frame.</summary>
    public void Invoke(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        using var scope = Enter();
        action();
    }

    /// <summary>Starts async work inside the engine's context, so that its awaits resume in the frame loop.</summary>
    public Task Start(Func<Task> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        using var scope = Enter();
        return work();
    }

    public Task<T> Start<T>(Func<Task<T>> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        using var scope = Enter();
        return work();
    }

    /// <summary>Ends the application now: OnApplicationQuit, the Quitting event, then the preferences and the glyph fields made are saved.</summary>
    public void Quit()
    {
        if (!IsRunning) return;
        IsRunning = false;
        using var scope = Enter();
        Application.BeginQuitting();
        _world.Broadcast(static b => b.OnApplicationQuit(), "OnApplicationQuit");
        try
        {
            Application.RaiseQuitting();
        }
        catch (Exception error)
        {
            ReportCallbackFailure(error, "Application.Quitting");
        }
        try
        {
            EnginePrefs.Save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Engine preferences could not be saved: {error.Message}");
        }
        GlyphFieldCache.Current.Save();
    }

    /// <summary>Destroys every object (with OnDisable and OnDestroy) and stops the engine.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        using (Enter())
        {
            _world.UnloadEverything();
            _world.Routines.StopAll();
            _world.AudioIfOpen?.Dispose();
        }
        // Outside the engine's context: an awaiter that waits on the main thread is posted to the loop,
        // which has stopped, so no game code resumes in an engine that is gone; other awaiters see the cancellation.
        _world.Waits.CancelAll();
        lock (CurrentGate)
        {
            if (ReferenceEquals(World.Current, _world)) World.Current = null;
        }
        SceneManager.ResetEvents();
        Application.ResetRunState();
    }

    internal void ReportCallbackFailure(Exception error, string where)
    {
        EngineLog.Error($"{where} failed: {error}");
        CallbackFailed?.Invoke(error, where);
    }

    private void RunStages()
    {
        var started = Stopwatch.GetTimestamp();
        var clock = _world.Clock;
        ReadScreen();
        ReadFocusAndPause();
        clock.BeginFrame(Backend.NowTicks);
        _world.AudioIfOpen?.Update();
        _input.Reset();
        Backend.ReadInput(_input);
        _world.Input.Update(_input);

        _world.RunPendingStarts();
        var mark = Stopwatch.GetTimestamp();
        var fixedSteps = 0;
        while (clock.TryTakeFixedStep())
        {
            fixedSteps++;
            clock.InFixedStep = true;
            try
            {
                _world.RunStage(_world.FixedUpdates, static b => b.FixedUpdate(), "FixedUpdate");
            }
            finally
            {
                clock.InFixedStep = false;
            }
        }
        var fixedMs = Since(ref mark);

        _world.RunPendingStarts();
        mark = Stopwatch.GetTimestamp();
        _world.RunStage(_world.Updates, static b => b.Update(), "Update");
        _world.Tweens.Update(clock);
        var updateMs = Since(ref mark);

        _world.Routines.RunStage();
        var routinesMs = Since(ref mark);

        _world.Waits.Check(clock);
        Context.Pump();
        var continuationsMs = Since(ref mark);

        _world.RunStage(_world.LateUpdates, static b => b.LateUpdate(), "LateUpdate");
        var lateMs = Since(ref mark);

        _drawList.Reset();
        FrameRenderer.Collect(_world, _drawList);
        _world.Gui.Run(_world.GuiBehaviours, _drawList, ReportCallbackFailure);
        Backend.Render(_drawList, _runArrivedWork);
        var drawMs = Since(ref mark);

        _world.ProcessDestroyQueue();
        _world.ApplySceneChanges();
        _world.ProcessDestroyQueue();
        _world.CompactStages();
        var endMs = Since(ref mark);

        LastFrame = new FrameStats(clock.FrameCount, fixedSteps, fixedMs, updateMs, routinesMs, continuationsMs, lateMs, drawMs, endMs,
            Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    private void ReadScreen()
    {
        var width = Backend.ScreenWidth;
        var height = Backend.ScreenHeight;
        _world.SafeArea = Backend.SafeArea;
        _world.Dpi = Backend.Dpi;
        if (width == _world.ScreenWidth && height == _world.ScreenHeight) return;
        _world.ScreenWidth = width;
        _world.ScreenHeight = height;
        _world.ScreenChanged();
    }

    private void ReadFocusAndPause()
    {
        Application.SetFocus(Backend.IsFocused);
        var paused = Backend.IsPaused;
        if (paused == Application.IsPaused) return;
        _world.Broadcast(b => b.OnApplicationPause(paused), "OnApplicationPause");
        Application.SetPaused(paused);
    }

    private static double Since(ref long mark)
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
        return elapsed;
    }

    private ContextScope Enter() => new(Context);

    private readonly struct ContextScope : IDisposable
    {
        private readonly SynchronizationContext? _previous;

        public ContextScope(SynchronizationContext context)
        {
            _previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(context);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
    }
}
