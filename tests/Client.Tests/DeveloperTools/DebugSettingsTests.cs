/*
 * Covers two debugging aids: the formation override, whose properties are compared with the raw
 * engine preferences behind them, and the stage timer, which is given a hand-moved clock and read
 * back through the log event.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Logging;
using Velloran.Quorin;

namespace Quorin.Client.Tests.DeveloperTools;

public sealed class DebugSettingsTests : HostedTest
{
    [Fact]
    public void TheDebugFormationIsKeptInTheEnginePreferencesWithItsUseFlagStoredInverted()
    {
        var debug = DebugManager.Instance;
        Assert.Equal(1f, debug.BattleTimeScale);
        Assert.True(debug.IsUseFormation);
        Assert.Equal(0, debug.FormationId);

        debug.FormationId = 7;
        Assert.Equal(7, debug.FormationId);
        Assert.Equal(7, EnginePrefs.GetInt("formation"));

        // Stored inverted, so false is written as 1. The id then reads as 0 while the stored 7
        // stays, ready for when the flag is set again.
        debug.IsUseFormation = false;
        Assert.Equal(1, EnginePrefs.GetInt("use_formation"));
        Assert.Equal(0, debug.FormationId);
        Assert.Equal(7, EnginePrefs.GetInt("formation"));

        debug.IsUseFormation = true;
        Assert.Equal(0, EnginePrefs.GetInt("use_formation"));
        Assert.Equal(7, debug.FormationId);
    }

    [Fact]
    public void StageStampsWriteTheLapsAndTheTotalInTenthsOfASecondToTheErrorLog()
    {
        var now = new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);
        // The lambda reads the captured variable at each stamp, so moving it by 2.5 and 1.5
        // seconds gives laps of 25 and 15 tenths and a total of 40.
        var timer = new DebugCalculateTimer(() => now);
        var lines = new List<(string, LogType)>();
        LogCallback listen = (message, _, type) => lines.Add((message, type));
        LogMessages.ReceivedThreaded += listen;
        try
        {
            timer.TimeLogStamp("load", DebugClockState.Start);
            now = now.AddSeconds(2.5);
            timer.TimeLogStamp("parse", DebugClockState.None);
            now = now.AddSeconds(1.5);
            timer.TimeLogStamp("draw", DebugClockState.End);
        }
        finally
        {
            // The event is static, so a listener left behind would keep receiving messages from
            // other tests.
            LogMessages.ReceivedThreaded -= listen;
        }

        Assert.Equal(
            [("load : 0", LogType.Error), ("load -> parse : 25 ", LogType.Error), ("parse -> draw : 15 ", LogType.Error), ("Total : 40 ", LogType.Error)],
            lines);
    }
}
