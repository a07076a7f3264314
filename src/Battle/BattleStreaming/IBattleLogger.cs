namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The log sink of a battle room, supplied by its host; the lines are diagnostic only.</summary>
public interface IBattleLogger
{
    void LogDebug(string message);

    void LogInformation(string message);

    void LogWarning(string message);

    void LogError(string message);

    void LogError(Exception ex, string message);
}
