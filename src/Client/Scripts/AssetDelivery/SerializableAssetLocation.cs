using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

/// <summary>One asset and kind of the expanded asset list, its kind resolved (an unknown one stands for any object).</summary>
public sealed class SerializableAssetLocation(ExpandedAssetLocation entry) : ISerializableLocationData
{
    public string InternalId => entry.InternalId;

    public string PrimaryKey => entry.PrimaryKey;

    public IReadOnlyList<string> Dependencies => entry.Dependencies;

    /// <summary>The provider data's text; none when it is empty.</summary>
    public object? Data => entry.Data.Length > 0 ? entry.Data : null;

    public Type ResourceType { get; } = AssetTypes.Resolve(entry.ResourceType.ClassName);

    public string ProviderId => entry.ProviderName;

    public ResourceLocationBase CreateResourceLocation() => new(InternalId, PrimaryKey, ProviderId, ResourceType, Dependencies, Data);
}
