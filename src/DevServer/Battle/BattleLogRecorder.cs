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

    private void Append(long userId, object record)
    {
        var line = new Dictionary<string, object?>
        {
            ["event_time"] = time.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
            ["battle_type_id"] = (int)battleType,
            ["battle_id"] = roomId,
            ["sequence_id"] = (++_sequence).ToString(CultureInfo.InvariantCulture),
            ["battle_log"] = new Dictionary<string, object?>
            {
                ["UserId"] = userId,
                ["ClassName"] = record.GetType().Name,
                ["Data"] = JsonSerializer.SerializeToElement(record, record.GetType(), Fields),
            },
        };
        _text.Append(JsonSerializer.Serialize(line)).Append('\n');
    }
}
