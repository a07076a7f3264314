using Quorin.Engine.Assets;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// A <see cref="SkeletonGraphic"/> in a template of a bundle: "skeleton" names the bundle's entry of the
/// skeleton file, whose atlases and their page textures are entries of the same bundle; "color" tints it
/// and "raycastTarget" (1 or 0, default 0) says whether touches hit it. The file is read with the template.
/// </summary>
public static class SkeletonGraphicTemplate
{
    /// <exception cref="InvalidDataException">The skeleton file, or an atlas it names, is missing or broken.</exception>
    public static Action<SceneObject> Read(TemplateComponentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var file = settings.Text("skeleton");
        var data = SkeletonJson.Read(Text(settings, file), file, atlas => settings.Entry<TextAsset>(atlas) is null
            ? null
            : AtlasJson.Read(Text(settings, atlas), atlas, texture => settings.Entry<Texture2D>(texture)));
        var color = settings.Color("color");
        var raycastTarget = settings.Number("raycastTarget", 0f) != 0f;
        return target =>
        {
            var graphic = target.AddComponent<SkeletonGraphic>();
            graphic.SkeletonData = data;
            graphic.Color = color;
            graphic.RaycastTarget = raycastTarget;
        };
    }

    private static string Text(TemplateComponentSettings settings, string entry)
    {
        var asset = settings.Entry<TextAsset>(entry) ?? throw new InvalidDataException($"The template {settings.TemplateName} names the skeleton file \"{entry}\", which its bundle lacks.");
        return asset.Bytes.Length <= SkeletonAssets.MaxFileBytes ? asset.Text : throw new InvalidDataException($"The file \"{entry}\" is larger than {SkeletonAssets.MaxFileBytes} bytes.");
    }
}
