/*
 * Lets tests check the order of life-cycle calls: each override passes its name to Write, which
 * adds it to the instance's Log or, without one, to the static list.
 */
namespace Quorin.Engine.Tests;

/// <summary>A behaviour that writes each life-cycle call as "name:Call" into a shared log.</summary>
public class Recorder : Behaviour
{
    public List<string>? Log { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    /// <summary>
    /// Static and not emptied here, so entries stay until a caller clears them.
    /// </summary>
    public static List<string> SharedLog { get; } = [];

    /// <summary>
    /// Looked up at each call, so calls made before Log is set go to SharedLog.
    /// </summary>
    private List<string> Target => Log ?? SharedLog;

    protected override void Awake() => Write(nameof(Awake));

    protected override void OnEnable() => Write(nameof(OnEnable));

    protected override void Start() => Write(nameof(Start));

    protected override void FixedUpdate() => Write(nameof(FixedUpdate));

    protected override void Update()
    {
        Write(nameof(Update));
        // Runs after the entry is written, so whatever the action logs comes later.
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Write(nameof(LateUpdate));

    protected override void OnDisable() => Write(nameof(OnDisable));

    protected override void OnDestroy() => Write(nameof(OnDestroy));

    protected override void OnApplicationPause(bool paused) => Write($"{nameof(OnApplicationPause)}({paused})");

    protected override void OnApplicationQuit() => Write(nameof(OnApplicationQuit));

    private void Write(string call) => Target.Add($"{SceneObject.Name}:{call}");
}
