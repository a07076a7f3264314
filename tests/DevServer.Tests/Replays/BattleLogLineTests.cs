using System.Globalization;
using System.Text.Json;
using Quorin.DevServer.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Replays;

/// <summary>The kept log's lines are read by the game's replay: each line's text stays as the log has always written it.</summary>
public sealed class BattleLogLineTests
{
    private static readonly DateTimeOffset At = new(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);

    [Fact]
    public void EachLineIsTheRecordsFieldsInsideTheLogsEnvelopeWithTextEscapedAsBefore()
    {
        var recorder = new BattleLogRecorder("room-1", BattleType.Arena, new ManualClock(At));
        var join = new JoinRequest { UserProfile = new UserProfile { UserId = 7, UserName = "Ærin <3> \"q\"" }, BattleDeck = new BattleTeamParameter() };
        var answer = new HeartbeatResponce { UserId = 7, PhaseFrame = 12 };
        recorder.Request(7, join);
        recorder.Answer(answer);

        Assert.Equal(Former(1, 7, join) + "\n" + Former(2, 0, answer) + "\n", recorder.Text);
    }

    // The line as the log wrote it before it was written in one pass: the record made an element, then the envelope.
    private static string Former(int sequence, long userId, object record) => JsonSerializer.Serialize(new Dictionary<string, object?>
    {
        ["event_time"] = At.UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
        ["battle_type_id"] = (int)BattleType.Arena,
        ["battle_id"] = "room-1",
        ["sequence_id"] = sequence.ToString(CultureInfo.InvariantCulture),
        ["battle_log"] = new Dictionary<string, object?>
        {
            ["UserId"] = userId,
            ["ClassName"] = record.GetType().Name,
            ["Data"] = JsonSerializer.SerializeToElement(record, record.GetType(), new JsonSerializerOptions { IncludeFields = true }),
        },
    });
}
