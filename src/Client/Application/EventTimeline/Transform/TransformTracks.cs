using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>What both transform tracks do when a graph is built.</summary>
internal static class TransformTracks
{
    /// <summary>Hands the track to each of its clips; the mixer is an empty transform behaviour.</summary>
    public static ClipBehaviour HandOver<T>(T track) where T : TimelineTrack, ITransformTrack
    {
        foreach (var clip in track.Clips)
        {
            if (clip.Asset is ITransformClip transformClip) transformClip.Track = track;
        }
        return new TransformBehaviour();
    }
}
