using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicExecuteCard
{
    /// <summary>One card about to be executed: the card, the choice it came from and what was paid.</summary>
    public sealed class CardCalcInfo
    {
        /// <summary>The card as the hand shows it, with its cost after discounts.</summary>
        public CardInfo? Info { get; set; }

        /// <summary>The player's choice, with its target cell.</summary>
        public SelectCardInfo? Execute { get; set; }

        /// <summary>The mana paid, or for a special card the special stocks used; 0 when nothing was paid.</summary>
        public int CostSpent { get; set; }

        /// <summary>The immediate action of a unit summoned during this turn.</summary>
        public bool IsInstantSummonUnit { get; set; }
    }

    /// <summary>The action-gauge modifiers of one unit for the next gauge update.</summary>
    public sealed class ATBInfo
    {
        public bool IsHaste { get; set; }

        public bool IsSlow { get; set; }

        public bool IsFirstToEndTurn { get; set; }
    }
}
