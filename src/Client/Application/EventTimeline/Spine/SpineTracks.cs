using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>What both skeleton tracks do when a graph is built.</summary>
internal static class SpineTracks
{
    /// <summary>Hands the track to each of its clips; the mixer is an empty skeleton behaviour.</summary>
    public static ClipBehaviour HandOver<T>(T track) where T : TimelineTrack, ISpineTrack
    {
        foreach (var clip in track.Clips)
        {
            if (clip.Asset is SpineClip spineClip) spineClip.Track = track;
        }
        return new SpineBehaviour();
    }
}
