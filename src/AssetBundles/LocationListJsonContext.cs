using System.Text.Json.Serialization;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// The location lists' serializer metadata, made when the code is compiled, so that a process's
/// first read of a list does not first build it by reflection.
/// </summary>
[JsonSourceGenerationOptions(MaxDepth = 16, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(AssetLocationDataList))]
[JsonSerializable(typeof(RemoteBundleLocationDataList))]
internal sealed partial class LocationListJsonContext : JsonSerializerContext;
