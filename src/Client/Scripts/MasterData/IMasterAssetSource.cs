using Quorin.Engine;

namespace Velloran.Quorin.MasterData;

/// <summary>Where the master data loader gets its table assets: the asset system, or a test's bytes.</summary>
public interface IMasterAssetSource
{
    /// <summary>Starts loading the text asset at the address ("MasterData/unit_m").</summary>
    IMasterAssetHandle LoadTextAsset(string address);
}

/// <summary>One asset being loaded, held until it is released.</summary>
public interface IMasterAssetHandle
{
    /// <summary>Completes with the asset, or fails when the address is unknown or its bundle cannot be had.</summary>
    Task<TextAsset> Task { get; }

    /// <summary>Gives the asset back to the asset system.</summary>
    void Release();
}
