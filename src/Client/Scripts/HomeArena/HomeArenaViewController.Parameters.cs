using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// The records other screens leave for the home view.
public sealed partial class HomeArenaViewController
{
    /// <summary>The scene's battle starts, left under <see cref="Key.Init"/>.</summary>
    public sealed class Parameter
    {
        public Action? DemoBattleStartCallback { get; init; }

        public Action? FreeBattleStartCallback { get; init; }
    }

    /// <summary>A reward to fly into the wallet on arrival, left under <see cref="Key.Reward"/>.</summary>
    public sealed class RewardParameter
    {
        public enum RewardSource
        {
            Battle = 0,
            Treasure = 1,
        }

        public RewardEffectOverlayController.RewardType Type { get; init; }

        public RewardSource Source { get; init; }

        public decimal AddValue { get; init; }

        /// <summary>The start point of a <see cref="RewardSource.Treasure"/> reward.</summary>
        public Transform? From { get; init; }

        public static RewardParameter MakeGold(int amount) => new() { Type = RewardEffectOverlayController.RewardType.Gold, Source = RewardSource.Battle, AddValue = amount };
    }

    /// <summary>What to open on arrival, left under <see cref="Key.Mission"/>.</summary>
    public sealed class MissonParameter
    {
        public bool isMissionOpen { get; init; }

        public bool isChampionshipListOpen { get; init; }
    }

    /// <summary>The chest the home data request opened and the prizes it gave.</summary>
    public sealed class TreasureParameter
    {
        public required TreasureChestModel Model { get; init; }

        public required List<PrizeRewardModel> RewardList { get; init; }
    }
}
