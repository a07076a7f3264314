namespace Velloran.Quorin.Addressable;

/// <summary>An entry of the location list as it is installed: what its location is made of, and the location itself.</summary>
public interface ISerializableLocationData
{
    string InternalId { get; }

    string PrimaryKey { get; }

    /// <summary>Keys of the locations to load first.</summary>
    IReadOnlyList<string> Dependencies { get; }

    object? Data { get; }

    Type ResourceType { get; }

    string ProviderId { get; }

    ResourceLocationBase CreateResourceLocation();
}
