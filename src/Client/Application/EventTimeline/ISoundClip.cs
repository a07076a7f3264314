namespace Velloran.Quorin;

/// <summary>A clip that plays a sound effect by name; the registry preloads the names of a timeline's sound clips.</summary>
public interface ISoundClip
{
    /// <summary>The sound effect name, possibly empty.</summary>
    string SeName { get; }
}
