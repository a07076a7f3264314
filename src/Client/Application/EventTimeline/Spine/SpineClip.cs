using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// Starts a skeleton animation when the clip starts; the animation then runs on the skeleton's own clock
/// and may outlast the clip. It can turn the skeleton's events into messages of the timeline.
/// </summary>
public sealed class SpineClip : ClipAsset
{
    [TimelineField] internal SpineControlType _controlType;
    [TimelineField] internal string _animName = "";
    [TimelineField] internal bool _isLooping;
    [TimelineField] internal bool _isTriggerEvent;
    [TimelineField] internal float _animSpeed = -1f;

    public SpineControlType ControlType => _controlType;

    /// <summary>The animation played by <see cref="SpineControlType.PlayAnimation"/>.</summary>
    public string AnimName => _animName;

    public bool IsLooping => _isLooping;

    /// <summary>Forward the skeleton's events to the player's message subscribers.</summary>
    public bool IsTriggerEvent => _isTriggerEvent;

    /// <summary>The skeleton's speed; a negative value keeps the speed it has.</summary>
    public float AnimSpeed => _animSpeed;

    /// <summary>Handed over when the graph is built.</summary>
    public ISpineTrack? Track { get; set; }

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new SpineBehaviour { Clip = this };
}
