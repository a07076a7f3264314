using System.Text.Json;
using System.Text.Json.Serialization;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

namespace Velloran.Quorin.Api.BattleStreaming;

// The battle log's lines: JSON objects, one per line, each holding one message of the room (user id
// 0 or below) or one request of a member (the member's user id), named by its record type.
public sealed partial class BattleReplayController
{
    /// <summary>The message kinds a log line may name, by their bare type name: the room's 18 requests and 21 responses.</summary>
    private static readonly Dictionary<string, Type> LogRecordTypes =
        new BattleRequestFormatter().Cases.Select(c => c.RecordType)
            .Concat(new BattleResponceFormatter().Cases.Select(c => c.RecordType))
            .ToDictionary(type => type.Name, StringComparer.Ordinal);

    /// <summary>Records are filled member by member, by field or property name in any letter case; enumerations are read as numbers or names.</summary>
    private static readonly JsonSerializerOptions LogJson = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// The record a log line carries: its data read as the message kind its class name gives; none
    /// for a name that is not one of the room's message kinds.
    /// </summary>
    /// <exception cref="JsonException">The data does not read as that kind.</exception>
    public static object? ToBattleResponse(BattleLog? b)
    {
        if (b?.ClassName is not { } name || !LogRecordTypes.TryGetValue(name, out var type)) return null;
        if (b.Data.ValueKind != JsonValueKind.Object) throw new JsonException("The " + name + " of a battle log line has no data object.");
        return b.Data.Deserialize(type, LogJson);
    }

    private static JsonData ReadLine(string line) =>
        JsonSerializer.Deserialize<JsonData>(line, LogJson) is { BattleLog: not null } data
            ? data
            : throw new JsonException("A battle log line is not an object with a battle_log.");

    /// <summary>One line of a battle log.</summary>
    public sealed class JsonData
    {
        [JsonPropertyName("event_time")]
        public string? EventTime { get; set; }

        [JsonPropertyName("battle_type_id")]
        public int BattleTypeId { get; set; }

        [JsonPropertyName("battle_id")]
        public string? BattleId { get; set; }

        [JsonPropertyName("sequence_id")]
        public string? SequenceId { get; set; }

        [JsonPropertyName("battle_log")]
        public BattleLog? BattleLog { get; set; }
    }

    /// <summary>The logged message of a line.</summary>
    public sealed class BattleLog
    {
        /// <summary>0 or below: a message of the room; 1 or above: a request of the member with that user id.</summary>
        public int UserId { get; set; }

        /// <summary>The bare name of the message's record type, as "JoinResponce".</summary>
        public string? ClassName { get; set; }

        /// <summary>The record, one member per field, named as the field.</summary>
        public JsonElement Data { get; set; }
    }
}
