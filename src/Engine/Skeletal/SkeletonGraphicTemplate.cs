using Quorin.Engine.Assets;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// A skeleton drawn in a canvas in a template of a bundle: a <see cref="SkeletonAnimation"/> with its
/// <see cref="SkeletonGraphic"/>. "skeleton" names the bundle's entry of the
/// skeleton file, whose atlases and their page textures are entries of the same bundle; "color" tints it
/// and "raycastTarget" (1 or 0, default 0) says whether touches hit it. The file is read with the template.
/// </summary>
public static class SkeletonGraphicTemplate
{
    /// <exception cref="InvalidDataException">The skeleton file, or an atlas it names, is missing or broken.</exception>
    public static Action<SceneObject> Read(TemplateComponentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var data = SkeletonAnimationTemplate.Data(settings, settings.Text("skeleton"));
        var color = settings.Color("color");
        var raycastTarget = settings.Number("raycastTarget", 0f) != 0f;
        return target =>
        {
            target.AddComponent<SkeletonAnimation>().SkeletonData = data;
            var graphic = target.AddComponent<SkeletonGraphic>();
            graphic.Color = color;
            graphic.RaycastTarget = raycastTarget;
        };
    }
}
