using System.Text.Json.Serialization;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// The serializer metadata of the server's JSON (its settings file, the login answers, the stored
/// passive lists), made when the code is compiled rather than by reflection on the way to the first answers.
/// </summary>
[JsonSerializable(typeof(ServerSettings))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(List<PassiveRow>))]
[JsonSerializable(typeof(IReadOnlyList<PassiveRow>))]
internal sealed partial class DevServerJson : JsonSerializerContext;
