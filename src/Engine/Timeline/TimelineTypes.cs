namespace Quorin.Engine.Timeline;

/// <summary>
/// The names by which timeline files name track, clip and component types. Only registered types can
/// be made from a file; a program registers its own (custom tracks, their clips, the components of
/// its timeline templates) before it reads its first timeline.
/// </summary>
public static class TimelineTypes
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Func<TimelineTrack>> Tracks = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<ClipAsset>> Clips = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, ComponentType> Components = new(StringComparer.Ordinal);

    static TimelineTypes()
    {
        RegisterTrack<NestedTimelineTrack>(NestedTimelineTrack.TypeName);
        RegisterClip<NestedTimelineClip>(NestedTimelineClip.TypeName);
    }

    /// <summary>Registers (or replaces) a track type under a name.</summary>
    public static void RegisterTrack<T>(string name) where T : TimelineTrack, new() => Add(Tracks, name, static () => new T());

    public static void RegisterClip<T>(string name) where T : ClipAsset, new() => Add(Clips, name, static () => new T());

    public static void RegisterComponent<T>(string name) where T : Component, new() =>
        Add(Components, name, new ComponentType(typeof(T), static owner => owner.AddComponent<T>()));

    internal static TimelineTrack? NewTrack(string name) => Find(Tracks, name)?.Invoke();

    internal static ClipAsset? NewClip(string name) => Find(Clips, name)?.Invoke();

    internal static ComponentType? FindComponent(string name) => Find(Components, name);

    private static void Add<T>(Dictionary<string, T> table, string name, T make)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate) table[name] = make;
    }

    private static T? Find<T>(Dictionary<string, T> table, string name) where T : class
    {
        lock (Gate) return table.GetValueOrDefault(name);
    }

    /// <summary>A registered component type and how to add one to an object.</summary>
    internal sealed record ComponentType(Type Type, Func<SceneObject, Component> Add);
}
