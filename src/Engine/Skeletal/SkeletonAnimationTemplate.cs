using Quorin.Engine.Assets;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// A skeleton drawn in the world in a template of a bundle: a <see cref="SkeletonAnimation"/> with its
/// <see cref="SkeletonRenderer"/>. "skeleton" names the bundle's entry of the skeleton file, whose atlases and
/// their page textures are entries of the same bundle; "sortingOrder" (default 0) is the renderer's order.
/// The file is read with the template.
/// </summary>
public static class SkeletonAnimationTemplate
{
    /// <exception cref="InvalidDataException">The skeleton file, or an atlas it names, is missing or broken.</exception>
    public static Action<SceneObject> Read(TemplateComponentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var data = Data(settings, settings.Text("skeleton"));
        var sortingOrder = (int)settings.Number("sortingOrder", 0f);
        return target =>
        {
            target.AddComponent<SkeletonAnimation>().SkeletonData = data;
            target.AddComponent<SkeletonRenderer>().SortingOrder = sortingOrder;
        };
    }

    /// <summary>The skeleton file at an entry of the template's bundle, its atlases and pages read from the same bundle.</summary>
    /// <exception cref="InvalidDataException">The file is missing.</exception>
    /// <exception cref="Quorin.ContentFormats.ContentFormatException">The file, or an atlas it names, is broken, or such an atlas is missing.</exception>
    public static SkeletonData Data(TemplateComponentSettings settings, string entry)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return SkeletonJson.Read(Text(settings, entry).Bytes, entry, atlas => settings.Entry<TextAsset>(atlas) is { } file
            ? AtlasJson.Read(file.Bytes, atlas, texture => settings.Entry<Texture2D>(texture))
            : null);
    }

    private static TextAsset Text(TemplateComponentSettings settings, string entry) =>
        settings.Entry<TextAsset>(entry) ?? throw new InvalidDataException($"The template {settings.TemplateName} names the skeleton file \"{entry}\", which its bundle lacks.");
}
