namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>An optional hook of the battle server into its rooms.</summary>
public interface IBattleLogicExtra
{
    /// <summary>Takes a member out of matching; 0 when that succeeded.</summary>
    int MatchCancelAction(long userId);
}
