using Quorin.Engine;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>Places view templates of the built-in resources (not of bundles) under a parent.</summary>
public sealed class GameAssetManager : AbstractVlSingleton<GameAssetManager>
{
    /// <summary>A new copy of the built-in template at the parent's origin, at scale 1; none without a parent or template.</summary>
    public static SceneObject? Load(Transform? parent, string templateName)
    {
        if (parent is null || Resources.Load<Template>(templateName) is not { } template) return null;
        var created = template.Instantiate(parent);
        created.Transform.LocalScale = System.Numerics.Vector3.One;
        created.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return created;
    }

    /// <summary>Takes the object from its parent and destroys it.</summary>
    public static void Unload(SceneObject? placed)
    {
        if (placed == null) return;
        placed.Transform.SetParent(null);
        Destroy(placed);
    }
}
