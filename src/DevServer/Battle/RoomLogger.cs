using Microsoft.Extensions.Logging;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>The rooms' log lines in the server's log; debug and information lines are left out.</summary>
internal sealed partial class RoomLogger(ILogger<RoomLogger> log) : IBattleLogger
{
    public void LogDebug(string message)
    {
    }

    public void LogInformation(string message)
    {
    }

    public void LogWarning(string message) => Warning(log, message);

    public void LogError(string message) => Error(log, message);

    public void LogError(Exception ex, string message) => Failure(log, ex, message);

    [LoggerMessage(Level = LogLevel.Warning, Message = "{Message}")]
    private static partial void Warning(ILogger logger, string message);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Message}")]
    private static partial void Error(ILogger logger, string message);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Message}")]
    private static partial void Failure(ILogger logger, Exception error, string message);
}
