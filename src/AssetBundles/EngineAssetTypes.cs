using Velloran.Quorin.Addressable;

namespace Quorin.AssetBundles;

/// <summary>
/// The names of the engine's asset kinds and providers, as a tool writes them into the location
/// list without referencing the engine: which kinds an entry of each bundle kind can be loaded as.
/// </summary>
public static class EngineAssetTypes
{
    private const string Engine = "Quorin.Engine";

    public static readonly SerializedAssetType Texture2D = new(Engine, "Quorin.Engine.Texture2D");
    public static readonly SerializedAssetType Sprite = new(Engine, "Quorin.Engine.UI.Sprite");
    public static readonly SerializedAssetType AudioClip = new(Engine, "Quorin.Engine.Audio.AudioClip");
    public static readonly SerializedAssetType TextAsset = new(Engine, "Quorin.Engine.TextAsset");
    public static readonly SerializedAssetType FontFace = new(Engine, "Quorin.Engine.Text.IFontFace");
    public static readonly SerializedAssetType Template = new(Engine, "Quorin.Engine.Template");

    /// <summary>The provider that fetches and opens bundles.</summary>
    public const string BundleProvider = "Quorin.Engine.Assets.BundleProvider";

    /// <summary>The provider that reads an asset out of its loaded bundle.</summary>
    public const string BundledAssetProvider = "Quorin.Engine.Assets.BundledAssetProvider";

    /// <summary>The kinds an entry of a bundle kind is listed under; none for a kind the engine does not read.</summary>
    public static IReadOnlyList<SerializedAssetType> For(string bundleKind) => bundleKind switch
    {
        AssetKinds.Texture => [Texture2D, Sprite],
        AssetKinds.Audio => [AudioClip],
        AssetKinds.Text or AssetKinds.Binary => [TextAsset],
        AssetKinds.Font => [FontFace],
        AssetKinds.Template => [Template],
        _ => [],
    };
}
