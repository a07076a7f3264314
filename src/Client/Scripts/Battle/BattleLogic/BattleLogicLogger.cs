namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The client's log sink for its battle rooms: only errors are written, in cyan in the log view;
/// debug, information and warning lines, and the exception of an error, are dropped.
/// </summary>
public sealed class BattleLogicLogger : IBattleLogger, IBattleDebugLogOption
{
    public const string ErrorPrefix = "<color=cyan>BattleLogicLogError</color>::";

    public bool IsDebugEnabled => false;

    public void LogDebug(string message)
    {
    }

    public void LogInformation(string message)
    {
    }

    public void LogWarning(string message)
    {
    }

    public void LogError(string message) => Debug.LogError(ErrorPrefix + message);

    public void LogError(Exception ex, string message) => Debug.LogError(ErrorPrefix + message);
}
