using Quorin;
using Quorin.Engine.Skeletal;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// Starts a <see cref="SpineClip"/>'s animation once, when the clip first starts (a pause and resume does
/// not start it again), and, when asked, forwards every later event of the skeleton to the player's message
/// subscribers. The forwarding outlives the clip and is removed when the player's copy is destroyed.
/// </summary>
public sealed class SpineBehaviour : ClipBehaviour
{
    private SpineController? _spineController;
    private string _battleCardSkillMotionName = "";
    private bool _isInitialized;

    public SpineClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (_isInitialized || Clip is not { } clip) return;
        var player = EventTimeline.Find(playable);
        _spineController = clip.Track?.GetBindSpine(playable);
        _battleCardSkillMotionName = player?.SkillMotionName ?? "";
        var name = clip.ControlType == SpineControlType.PlayCardSkillMotion ? _battleCardSkillMotionName : clip.AnimName;
        var state = _spineController?.PlayAnimation(name, clip.IsLooping, clip.AnimSpeed);
        if (clip.IsTriggerEvent && state is not null && player is not null) Forward(state, player);
        _isInitialized = true;
    }

    private static void Forward(AnimationState state, EventTimeline player)
    {
        void Relay(TrackEntry entry, SkeletonEvent skeletonEvent) => player.TriggerEvent(skeletonEvent.Name);
        state.Event += Relay;
        player.Destroyed += () => state.Event -= Relay;
    }
}
