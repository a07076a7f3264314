using Velloran.Quorin.Logic;

namespace Quorin.UI;

/// <summary>One box of the level-up confirmation: up to two costs, each an item (id ≥ 1) or else a token.</summary>
public sealed class LevelUpCostParameter
{
    public BattleLogicDefine.FungibleTokenId FungibleTokenId1 { get; set; }

    public decimal TokenCost1 { get; set; }

    public int ItemId1 { get; set; }

    public int Cost1 { get; set; }

    public BattleLogicDefine.FungibleTokenId FungibleTokenId2 { get; set; }

    public decimal TokenCost2 { get; set; }

    public int ItemId2 { get; set; }

    public int Cost2 { get; set; }

    public Action? ConfimButtonCallBack { get; set; }

    /// <summary>Told which costs are covered: item 1, item 2, token 1, token 2.</summary>
    public Action<bool, bool, bool, bool>? ShortageCallback { get; set; }

    /// <summary>An extra condition of the caller.</summary>
    public Func<bool>? IsEnoughFunc { get; set; }

    public bool IsOpenShopModal { get; set; } = true;
}
