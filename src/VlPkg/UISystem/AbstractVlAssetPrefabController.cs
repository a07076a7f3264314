using Quorin.Engine;
using VlPkg.Addressable;

namespace VlPkg.UISystem;

/// <summary>A controller whose view template comes from the asset system, by <see cref="Key"/>; a failed load is raised.</summary>
public abstract class AbstractVlAssetPrefabController<T> : AbstractVlPrefabController<T>
    where T : Component
{
    /// <summary>The template's asset address.</summary>
    public abstract string Key { get; }

    public override Template? CreatePrefab() => AddressableManager.LoadAsset<Template>(Key);
}
