namespace Quorin;

/// <summary>What the scene driver and the tutorial read of the local player's hand.</summary>
public interface IBattleHand
{
    /// <summary>The number of chosen cards that have a target cell.</summary>
    int GetTargetCount();
}
