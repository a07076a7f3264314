using Quorin.Engine;

namespace Quorin.UI;

/// <summary>
/// Where icon pictures come from: a texture by its asset address, delivered later and cancellable.
/// Gives none when the address has no picture or the load fails.
/// </summary>
public interface IIconTextureSource
{
    Task<Texture2D?> LoadAsync(string address, CancellationToken cancellationToken);
}

/// <summary>The icon picture source in use; without one every icon load fails.</summary>
public static class IconTextures
{
    public static IIconTextureSource? Source { get; set; }
}
