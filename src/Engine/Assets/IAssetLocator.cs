namespace Quorin.Engine.Assets;

/// <summary>Finds the locations of an address.</summary>
public interface IAssetLocator
{
    /// <summary>The locations under the key that load as <paramref name="kind"/> (any, for <see cref="object"/>), in listed order.</summary>
    bool Locate(string key, Type kind, out IList<IAssetLocation> locations);
}
