using System.Runtime.CompilerServices;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// Skeleton and atlas files by address, through the engine's resources (text assets for the files,
/// textures for the pages). Each file is read once per text asset and shared.
/// </summary>
public static class SkeletonAssets
{
    private static readonly ConditionalWeakTable<TextAsset, SkeletonData> Skeletons = [];
    private static readonly ConditionalWeakTable<TextAsset, Atlas> Atlases = [];

    /// <summary>The skeleton at the address; null when no text asset is there.</summary>
    /// <exception cref="Quorin.ContentFormats.ContentFormatException">The file, or an atlas it uses, is broken or missing.</exception>
    public static SkeletonData? LoadSkeletonData(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (Resources.Load<TextAsset>(address) is not { } file) return null;
        return Skeletons.GetValue(file, f => SkeletonJson.Read(f.Bytes, address, LoadAtlas));
    }

    /// <summary>The atlas at the address; null when no text asset is there.</summary>
    /// <exception cref="Quorin.ContentFormats.ContentFormatException">The file is broken.</exception>
    public static Atlas? LoadAtlas(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (Resources.Load<TextAsset>(address) is not { } file) return null;
        return Atlases.GetValue(file, f => AtlasJson.Read(f.Bytes, address, Resources.Load<Texture>));
    }
}
