using Microsoft.Extensions.Logging;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The rooms' log lines in the server's log; debug and information lines are left out. A room warns
/// of the requests it refuses, which any member can send at will: they go to the refusal log.
/// The rules are told that no debug line is kept, so they do not build them.
/// </summary>
internal sealed partial class RoomLogger(ILogger<RoomLogger> log, RefusalLog refusals) : IBattleLogger, IBattleDebugLogOption
{
    public bool IsDebugEnabled => false;

    public void LogDebug(string message)
    {
    }

    public void LogInformation(string message)
    {
    }

    public void LogWarning(string message) => refusals.Refused(message);

    public void LogError(string message) => Error(log, message);

    public void LogError(Exception ex, string message) => Failure(log, ex, message);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Message}")]
    private static partial void Error(ILogger logger, string message);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Message}")]
    private static partial void Failure(ILogger logger, Exception error, string message);
}
