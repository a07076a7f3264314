namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// Implemented by a log sink that can say it drops debug lines, so that the rules do not build
/// them; a sink without it keeps them.
/// </summary>
public interface IBattleDebugLogOption
{
    bool IsDebugEnabled { get; }
}

public static class BattleDebugLog
{
    /// <summary>Whether the sink keeps debug lines.</summary>
    public static bool IsDebugEnabled(this IBattleLogger logger) => logger is not IBattleDebugLogOption { IsDebugEnabled: false };
}
