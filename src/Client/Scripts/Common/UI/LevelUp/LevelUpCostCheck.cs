namespace Quorin.UI;

/// <summary>Whether one box's costs are covered, and where a tap on its shortage blocker goes.</summary>
public sealed class LevelUpCostCheck(LevelUpCostParameter param, ILevelUpCostServices services)
{
    private bool _gold1;
    private bool _gold2;

    public bool IsEnoughItemCost1 { get; private set; } = true;

    public bool IsEnoughItemCost2 { get; private set; } = true;

    public bool IsEnoughTokenCost1 { get; private set; } = true;

    public bool IsEnoughTokenCost2 { get; private set; } = true;

    /// <summary>Every cost covered and the caller's own condition met.</summary>
    public bool IsEnough { get; private set; } = true;

    /// <summary>Recomputes the four flags; a cost whose item or token has no master row counts as covered.</summary>
    public bool Update()
    {
        IsEnoughItemCost1 = IsEnoughItemCost2 = IsEnoughTokenCost1 = IsEnoughTokenCost2 = true;
        if (param.ItemId1 >= 1)
        {
            if (services.TryGetItemHeld(param.ItemId1, paidTotal: true, out var held, out _gold1)) IsEnoughItemCost1 = held >= param.Cost1;
        }
        else if (param.FungibleTokenId1 > 0 && services.TryGetTokenHeld(param.FungibleTokenId1, out var token)) IsEnoughTokenCost1 = token >= param.TokenCost1;
        if (param.ItemId2 >= 1)
        {
            if (services.TryGetItemHeld(param.ItemId2, paidTotal: false, out var held, out _gold2)) IsEnoughItemCost2 = held >= param.Cost2;
        }
        else if (param.FungibleTokenId2 > 0 && services.TryGetTokenHeld(param.FungibleTokenId2, out var token)) IsEnoughTokenCost2 = token >= param.TokenCost2;
        IsEnough = IsEnoughItemCost1 && IsEnoughItemCost2 && IsEnoughTokenCost1 && IsEnoughTokenCost2 && (param.IsEnoughFunc?.Invoke() ?? true);
        return IsEnough;
    }

    /// <summary>Opens the shop's dialog for the first short cost, or hands the flags back to the caller.</summary>
    public void ShortageButton()
    {
        if (!param.IsOpenShopModal || services.IsArenaLockMode)
        {
            param.ShortageCallback?.Invoke(IsEnoughItemCost1, IsEnoughItemCost2, IsEnoughTokenCost1, IsEnoughTokenCost2);
            return;
        }
        if (!IsEnoughItemCost1 && _gold1) services.OpenModalIfGoldShortage(param.Cost1);
        else if (!IsEnoughItemCost2 && _gold2) services.OpenModalIfGoldShortage(param.Cost2);
        else if (!IsEnoughItemCost1) services.OpenModalIfItemShortage(param.ItemId1, param.Cost1);
        else if (!IsEnoughItemCost2) services.OpenModalIfItemShortage(param.ItemId2, param.Cost2);
        else if (!IsEnoughTokenCost1) services.OpenModalIfTokenShortage(param.FungibleTokenId1, param.TokenCost1, isDrvCoinBaseMode: true);
        else if (!IsEnoughTokenCost2) services.OpenModalIfTokenShortage(param.FungibleTokenId2, param.TokenCost2, isDrvCoinBaseMode: true);
        else param.ShortageCallback?.Invoke(true, true, true, true);
    }
}
