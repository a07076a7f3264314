using System.Text.Json.Serialization;

namespace Quorin.Engine.Platform.Attribution;

/// <summary>
/// The serializer metadata of the events' lines (texts, and the parameters' maps as values), made when
/// the code is compiled, so that the service's start on the game's first frame does not build it by reflection.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class AttributionLogJson : JsonSerializerContext;
