using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>The track of a skill's hits and of its dragon-mount moments.</summary>
public sealed class BattleTrack : TimelineTrack, IBattleTrack
{
    protected override ClipBehaviour CreateMixer(TimelineGraph graph)
    {
        foreach (var clip in Clips)
        {
            if (clip.Asset is IBattleClip battleClip) battleClip.Track = this;
        }
        return new BattleBehaviour();
    }
}
