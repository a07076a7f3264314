using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The test host: the real frame loop on a headless backend with a virtual clock. Each step
/// advances the clock by the frame time and runs one frame. By default a step throws when a
/// behaviour, routine or continuation failed during it, so a test sees the fault.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<Exception> _failures = [];
    private readonly string? _ownedDataFolder;

    /// <param name="dataPath">The application's data folder; by default a fresh temporary folder, removed on dispose.</param>
    /// <param name="soundDevice">The device the mixer feeds; by default none, and the engine plays on its silent device.</param>
    public HeadlessHost(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, double frameSeconds = 1d / 60d, string? dataPath = null,
        Audio.IAudioOutput? soundDevice = null)
    {
        if (dataPath is null)
        {
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "quorin-headless-" + Guid.NewGuid().ToString("N"));
            dataPath = _ownedDataFolder;
        }
        Application.PersistentDataPath = dataPath;
        FrameTime = TimeSpan.FromSeconds(frameSeconds);
        Backend = new HeadlessBackend(width, height, soundDevice: soundDevice);
        Engine = new EngineHost(Backend);
        Engine.CallbackFailed += (error, _) => _failures.Add(error);
    }

    public EngineHost Engine { get; }

    public HeadlessBackend Backend { get; }

    public VirtualInput Input => Backend.Input;

    /// <summary>How far the clock moves per <see cref="Step()"/>.</summary>
    public TimeSpan FrameTime { get; set; }

    /// <summary>Whether a step throws when a callback failed during it.</summary>
    public bool FailOnErrors { get; set; } = true;

    public DrawList LastDrawList => Backend.LastDrawList;

    public void Step() => Step(FrameTime);

    public void Step(double seconds) => Step(TimeSpan.FromSeconds(seconds));

    public void Step(TimeSpan frameTime)
    {
        Backend.Advance(frameTime);
        Engine.RunFrame();
        // Failures reported between frames (by a call from the test) count in the next step.
        Exception[] failures = [.. _failures];
        _failures.Clear();
        if (FailOnErrors && failures.Length > 0)
        {
            throw new AggregateException($"{failures.Length} engine callback(s) failed in or before frame {Time.FrameCount}.", failures);
        }
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps frames until at least that much virtual time has passed.</summary>
    public void StepSeconds(double seconds)
    {
        var target = Backend.NowTicks + TimeSpan.FromSeconds(seconds).Ticks;
        while (Backend.NowTicks < target) Step();
    }

    /// <summary>Steps until the condition holds (checked before each step); false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 1000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Steps until the condition holds or <paramref name="patience"/> of real time has passed, waiting
    /// briefly between frames for work that other threads (the network, file and asset loads) post back.
    /// </summary>
    public bool StepUntil(Func<bool> condition, TimeSpan patience)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > patience) return false;
            Step();
            if (!condition()) SpinWait.SpinUntil(() => Engine.Context.Pending > 0, 5);
        }
        return true;
    }

    /// <summary>Presses the left button at a screen point for one frame, then releases it for one.</summary>
    public void Tap(Vector2 position)
    {
        Input.PointerDown(position);
        Step();
        Input.PointerUp();
        Step();
    }

    /// <summary>Starts async work inside the engine's context (its awaits resume in the frame loop).</summary>
    public Task Run(Func<Task> work) => Engine.Start(work);

    public Task<T> Run<T>(Func<Task<T>> work) => Engine.Start(work);

    public void Dispose()
    {
        Engine.Dispose();
        if (_ownedDataFolder is not null) DeleteDataFolder(_ownedDataFolder);
    }

    /// <summary>
    /// Deletes a data folder of a stopped game, again when a file lands in it meanwhile: work the game
    /// started on other threads (a device token being kept, say) may still write there.
    /// </summary>
    public static void DeleteDataFolder(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 5)
            {
                Thread.Sleep(50);
            }
        }
    }
}
