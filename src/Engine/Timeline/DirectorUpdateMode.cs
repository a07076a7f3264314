namespace Quorin.Engine.Timeline;

/// <summary>Which clock moves a playing director's time.</summary>
public enum DirectorUpdateMode
{
    /// <summary>Scaled frame time, in the director's Update.</summary>
    GameTime,

    /// <summary>Unscaled frame time, in the director's Update.</summary>
    UnscaledGameTime,

    /// <summary>Nothing: the owner sets <see cref="TimelineDirector.Time"/> and calls <see cref="TimelineDirector.Evaluate"/>.</summary>
    Manual,
}
