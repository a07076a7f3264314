using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>A controller whose view template is a built-in resource, by <see cref="Name"/>.</summary>
public abstract class AbstractVlResourcePrefabController<T> : AbstractVlPrefabController<T>
    where T : Component
{
    /// <summary>The template's path in the built-in resources.</summary>
    public abstract string Name { get; }

    public override Template? CreatePrefab() => Resources.Load<Template>(Name);
}
