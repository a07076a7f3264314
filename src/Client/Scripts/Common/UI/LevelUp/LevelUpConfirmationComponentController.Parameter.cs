using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.Logic;

namespace Quorin.UI;

public sealed partial class LevelUpConfirmationComponentController
{
    public enum Key
    {
        /// <summary>One <see cref="Parameter"/>: the only box.</summary>
        Init = 0,

        /// <summary>A list of <see cref="Parameter"/>, one per box.</summary>
        List = 1,
    }

    /// <summary>One box: up to two costs, each an item (id ≥ 1) or else a token, and what its buttons do.</summary>
    public sealed class Parameter
    {
        /// <summary>The object next to which the component is placed.</summary>
        public Transform? Pivot { get; set; }

        /// <summary>Added in screen units to the pivot's screen position.</summary>
        public Vector3 AnchorPosOffSet { get; set; }

        public BattleLogicDefine.FungibleTokenId FungibleTokenId1 { get; set; }

        public decimal TokenCost1 { get; set; }

        public int ItemId1 { get; set; }

        public int Cost1 { get; set; }

        public BattleLogicDefine.FungibleTokenId FungibleTokenId2 { get; set; }

        public decimal TokenCost2 { get; set; }

        public int ItemId2 { get; set; }

        public int Cost2 { get; set; }

        /// <summary>Already localised.</summary>
        public string ConfirmButtonText { get; set; } = vlText.GetTextByKey("COMMON_BUTTON_CONFIRM");

        public Action? CloseButtonCallback { get; set; }

        public Action? ConfimButtonCallBack { get; set; }

        /// <summary>Told which costs are covered: item 1, item 2, token 1, token 2.</summary>
        public Action<bool, bool, bool, bool>? ShortageCallback { get; set; }

        /// <summary>Runs at the end of the fade-out.</summary>
        public Action? CloseCallback { get; set; }

        /// <summary>An extra condition of the caller.</summary>
        public Func<bool>? IsEnoughFunc { get; set; }

        /// <summary>The shortage blocker opens the shop's shortage dialog.</summary>
        public bool IsOpenShopModal { get; set; } = true;

        /// <summary>Short of a cost, the confirm button itself leads to the shop.</summary>
        public bool OnToShopButton { get; set; }

        /// <summary>While short, the blocker does not take taps either.</summary>
        public bool IsDisableButtonLock { get; set; }

        /// <summary>The message key of a warning line; none when empty.</summary>
        public string WarningText { get; set; } = "";
    }
}
