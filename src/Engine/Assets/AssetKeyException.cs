namespace Quorin.Engine.Assets;

/// <summary>No location of the asked kind is listed under an address.</summary>
public sealed class AssetKeyException(string key, Type kind)
    : Exception($"No asset of the kind {kind.Name} is listed at the address \"{key}\".")
{
    public string Key { get; } = key;
}
