using Quorin.Engine.Assets;

namespace VlPkg.Addressable;

/// <summary>Blocking loads, for the view templates the UI framework creates synchronously.</summary>
public static class AddressableManager
{
    /// <summary>Loads the address and waits for it; the load's own exception when it fails. The load is not released.</summary>
    public static T LoadAsset<T>(string key) where T : class => AssetSystem.LoadAssetAsync<T>(key).WaitForCompletion();
}
