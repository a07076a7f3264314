using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Battle;

/// <summary>
/// A room's battle log as it happens: one JSON line per member request (the member's user id) and
/// per answer the room sends (user id 0), each naming its record type and holding its fields.
/// </summary>
internal sealed class BattleLogRecorder(string roomId, BattleType battleType, TimeProvider time)
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private readonly StringBuilder _text = new();
    private int _sequence;

    public string Text => _text.ToString();

    public void Request(long userId, IBattleRequest request) => Append(userId, request);

    public void Answer(IBattleResponce answer) => Append(0, answer);

    // Written straight into one writer: the record's fields are serialized once, not first into an element.
    private void Append(long userId, object record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var line = new Utf8JsonWriter(buffer))
        {
            line.WriteStartObject();
            line.WriteString("event_time", time.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
            line.WriteNumber("battle_type_id", (int)battleType);
            line.WriteString("battle_id", roomId);
            line.WriteString("sequence_id", (++_sequence).ToString(CultureInfo.InvariantCulture));
            line.WriteStartObject("battle_log");
            line.WriteNumber("UserId", userId);
            line.WriteString("ClassName", record.GetType().Name);
            line.WritePropertyName("Data");
            JsonSerializer.Serialize(line, record, record.GetType(), Fields);
            line.WriteEndObject();
            line.WriteEndObject();
        }
        _text.Append(Encoding.UTF8.GetString(buffer.WrittenSpan)).Append('\n');
    }
}
