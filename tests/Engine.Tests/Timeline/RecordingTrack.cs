using System.Globalization;
using System.Numerics;
using Quorin.Engine.Timeline;

namespace Quorin.Engine.Tests.Timeline;

/// <summary>A track whose clips and mixer write every call of their life cycle into the track's log, as "clip:Call@progress".</summary>
public sealed class RecordingTrack : TimelineTrack
{
    public const string TypeName = "Test.RecordingTrack";

    public List<string> Log { get; } = [];

    /// <summary>Set by a file: proves that fields reach a track.</summary>
    public string Label { get; set; } = "";

    public int MixerCount { get; private set; }

    public static void Register()
    {
        TimelineTypes.RegisterTrack<RecordingTrack>(TypeName);
        TimelineTypes.RegisterClip<RecordingClip>(RecordingClip.TypeName);
        TimelineTypes.RegisterComponent<Probe>(Probe.TypeName);
    }

    protected override ClipBehaviour CreateMixer(TimelineGraph graph)
    {
        MixerCount++;
        return new Mixer(this);
    }

    private sealed class Mixer(RecordingTrack track) : ClipBehaviour
    {
        public override void ProcessFrame(TimelinePlayable playable) =>
            track.Log.Add("mixer:" + string.Join(",", playable.Inputs.Select(input => input.IsPlaying ? input.Clip!.Name : "-")));
    }
}

/// <summary>A clip of <see cref="RecordingTrack"/>; its fields cover the value kinds a file can give.</summary>
public sealed class RecordingClip : ClipAsset
{
    public const string TypeName = "Test.RecordingClip";

    [TimelineField] private float _weight = 1f;

    private float _hidden = 0f;

    public float Weight => _weight;

    public float Hidden => _hidden;

    public Vector3 Offset { get; set; }

    public DirectorUpdateMode Mode { get; set; }

    public Color Tint { get; set; }

    public int[] Numbers { get; set; } = [];

    public List<Step> Steps { get; set; } = [];

    public TextAsset? Note { get; set; }

    /// <summary>When set, the clip's behaviour runs it at its start (a clip that pauses or stops its own director).</summary>
    public Action<TimelinePlayable>? OnStart { get; set; }

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new ClipRecorder(this, (RecordingTrack)clip.Track);

    /// <summary>A nested record.</summary>
    public sealed class Step
    {
        public string Name { get; set; } = "";

        public double At { get; set; }
    }

    private sealed class ClipRecorder(RecordingClip asset, RecordingTrack track) : ClipBehaviour
    {
        public override void OnClipStart(TimelinePlayable playable)
        {
            Write(playable, "Start");
            asset.OnStart?.Invoke(playable);
        }

        public override void ProcessFrame(TimelinePlayable playable) => Write(playable, "Frame");

        public override void OnClipStop(TimelinePlayable playable) => Write(playable, "Stop");

        private void Write(TimelinePlayable playable, string call) =>
            track.Log.Add($"{playable.Clip!.Name}:{call}@{playable.Progress.ToString("0.###", CultureInfo.InvariantCulture)}");
    }
}

/// <summary>A component a template can carry, with a public and a marked private field.</summary>
public sealed class Probe : Behaviour
{
    public const string TypeName = "Test.Probe";

    [TimelineField] private int _count = 0;

    public int Count => _count;

    public List<string> Tags { get; set; } = [];

    /// <summary>Set by a file that names an object of the template, and its probe.</summary>
    public SceneObject? Target { get; set; }

    public Probe? Partner { get; set; }

    public bool Awoken { get; private set; }

    /// <summary>Whether <see cref="Partner"/> was set when this probe woke.</summary>
    public bool PartnerSetOnAwake { get; private set; }

    protected override void Awake()
    {
        Awoken = true;
        PartnerSetOnAwake = Partner is not null;
    }
}
