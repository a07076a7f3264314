namespace Quorin.Engine.Timeline;

/// <summary>
/// The authored data of a clip. One instance is shared by every copy that plays its timeline, so
/// per-copy state belongs in the behaviour it creates, not here.
/// </summary>
public abstract class ClipAsset
{
    /// <summary>Makes the clip's behaviour for one graph; null when the clip does nothing in it.</summary>
    protected internal abstract ClipBehaviour? CreateBehaviour(TimelineGraph graph, TimelineClip clip);
}
