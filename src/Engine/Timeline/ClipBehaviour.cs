namespace Quorin.Engine.Timeline;

/// <summary>
/// What a clip does while a director plays it: one instance per clip and per playing copy, made when
/// the director builds its graph. A track's mixer is one more instance without a clip.
/// </summary>
public abstract class ClipBehaviour
{
    /// <summary>The clip starts playing: the playhead entered it, or playback resumed inside it.</summary>
    public virtual void OnClipStart(TimelinePlayable playable)
    {
    }

    /// <summary>
    /// One evaluation while the clip is active, with its <see cref="TimelinePlayable.Progress"/>; for a
    /// mixer, once per evaluation of its track, after the track's clips.
    /// </summary>
    public virtual void ProcessFrame(TimelinePlayable playable)
    {
    }

    /// <summary>The clip stops playing: the playhead left it, or playback paused or stopped.</summary>
    public virtual void OnClipStop(TimelinePlayable playable)
    {
    }
}
