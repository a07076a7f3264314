namespace Velloran.Quorin;

/// <summary>What a reveal modal presents: the opened box, the reward, and the opening's two callbacks.</summary>
public sealed class RewardRevealParameter
{
    public TreasureChestModel? TreasureChestModel { get; init; }

    public PrizeRewardModel? Reward { get; init; }

    /// <summary>Called once: when the modal's pictures have loaded, or when it is closed before that.</summary>
    public Action? OnLoadingCompleted { get; init; }

    /// <summary>Called on every press of Next.</summary>
    public Action? NextButtonCallback { get; init; }
}

/// <summary>A reveal modal as the opening drives it.</summary>
public interface IRewardRevealModal : VlPkg.UISystem.IVlPrefabController
{
    Enum InitKey { get; }

    bool IsLoadingCompleted { get; }

    void Close();
}
