using Quorin.ContentFormats;

namespace Quorin.Engine.Timeline;

/// <summary>
/// A timeline template read from a timeline file: an object hierarchy whose root carries a
/// <see cref="TimelineDirector"/> with the file's timeline. Every copy gets its own objects, components
/// and director, while the timeline, its tracks (mute flags included) and its clips are this
/// template's and shared by all copies.
/// </summary>
public sealed class TimelineTemplate
{
    private readonly TemplateObject _root;
    private readonly Template _template;

    internal TimelineTemplate(TemplateObject root)
    {
        _root = root;
        _template = new Template(root.Name, () => _root.Build(this));
    }

    /// <summary>The name of the root object.</summary>
    public string Name => _root.Name;

    /// <summary>The root's timeline, shared by every copy.</summary>
    public TimelineAsset Asset => _root.Timeline!.Asset;

    /// <summary>Reads a timeline file, called <paramref name="file"/> in errors.</summary>
    /// <exception cref="ContentFormatException">The file does not follow the format.</exception>
    public static TimelineTemplate Parse(string text, string file = "timeline")
    {
        ArgumentNullException.ThrowIfNull(text);
        return TimelineReader.Read(Formats.Timeline.Read(text, file), file);
    }

    /// <summary>Reads a timeline file kept as a text asset.</summary>
    /// <exception cref="ContentFormatException">The file does not follow the format.</exception>
    public static TimelineTemplate Parse(TextAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return TimelineReader.Read(Formats.Timeline.Read(asset.Bytes, asset.Name), asset.Name);
    }

    /// <summary>Builds a copy under <paramref name="parent"/> (its local placement as authored); its behaviours wake once it is whole.</summary>
    public SceneObject Instantiate(Transform? parent = null) => _template.Instantiate(parent);
}
