namespace Velloran.Quorin.Addressable;

/// <summary>A load handle as its loader sees it.</summary>
public interface IAssetLoadHandle : IDisposable
{
    string Key { get; }

    bool Loaded { get; }
}
