using System.Globalization;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using static Quorin.UI.LevelUpConfirmationComponentController;

namespace Quorin.UI;

/// <summary>One box's costs against the player's holdings, and where a tap on its shortage blocker goes.</summary>
public sealed class LevelUpCostCheck(Parameter param)
{
    public LevelUpCost? Cost1 { get; private set; }

    public LevelUpCost? Cost2 { get; private set; }

    public bool IsEnoughItemCost1 => Cost1 is not { Item: not null, IsShort: true };

    public bool IsEnoughItemCost2 => Cost2 is not { Item: not null, IsShort: true };

    public bool IsEnoughTokenCost1 => Cost1 is not { Token: not null, IsShort: true };

    public bool IsEnoughTokenCost2 => Cost2 is not { Token: not null, IsShort: true };

    /// <summary>Every cost covered and the caller's own condition met.</summary>
    public bool IsEnough { get; private set; } = true;

    /// <summary>Re-reads the costs; a cost whose item or token has no master row is hidden and counts as covered.</summary>
    public bool Update()
    {
        Cost1 = Evaluate(param.ItemId1, param.Cost1, param.FungibleTokenId1, param.TokenCost1, paidTotal: true);
        Cost2 = Evaluate(param.ItemId2, param.Cost2, param.FungibleTokenId2, param.TokenCost2, paidTotal: false);
        IsEnough = IsEnoughItemCost1 && IsEnoughItemCost2 && IsEnoughTokenCost1 && IsEnoughTokenCost2 && (param.IsEnoughFunc?.Invoke() ?? true);
        return IsEnough;
    }

    /// <summary>Opens the shop's dialog for the first short cost, gold first, or hands the flags back to the caller.</summary>
    public void ShortageButton()
    {
        if (!param.IsOpenShopModal || CommonUtil.IsArenaLockMode)
        {
            param.ShortageCallback?.Invoke(IsEnoughItemCost1, IsEnoughItemCost2, IsEnoughTokenCost1, IsEnoughTokenCost2);
            return;
        }
        if (!IsEnoughItemCost1 && Cost1!.IsGold) ShopUtil.OpenModalIfGoldShortage(param.Cost1, null, null);
        else if (!IsEnoughItemCost2 && Cost2!.IsGold) ShopUtil.OpenModalIfGoldShortage(param.Cost2, null, null);
        else if (!IsEnoughItemCost1) ShopUtil.OpenModalIfItemShortage(param.ItemId1, param.Cost1, null, null);
        else if (!IsEnoughItemCost2) ShopUtil.OpenModalIfItemShortage(param.ItemId2, param.Cost2, null, null);
        else if (!IsEnoughTokenCost1) ShopUtil.OpenModalIfTokenShortage(param.FungibleTokenId1, param.TokenCost1, null, null, isDrvCoinBaseMode: true);
        else if (!IsEnoughTokenCost2) ShopUtil.OpenModalIfTokenShortage(param.FungibleTokenId2, param.TokenCost2, null, null, isDrvCoinBaseMode: true);
        else param.ShortageCallback?.Invoke(true, true, true, true);
    }

    private static LevelUpCost? Evaluate(int itemId, int cost, BattleLogicDefine.FungibleTokenId tokenId, decimal tokenCost, bool paidTotal)
    {
        if (itemId >= 1) return ItemCost(itemId, cost, paidTotal);
        return tokenId > 0 ? TokenCost(tokenId, tokenCost) : null;
    }

    /// <summary>Gold is written with thousands separators, other items plainly; a paid-type item counts its total where asked.</summary>
    private static LevelUpCost? ItemCost(int itemId, int cost, bool paidTotal)
    {
        var item = new ItemModel(itemId, cost);
        if (item.Master is null) return null;
        var required = item.Num;
        var held = paidTotal && item.IsPaidType ? item.TotalNum : UserDataManager.Ins.GetItemNum(itemId);
        var gold = item.Type == BattleLogicDefine.ItemType.Gold;
        string Text(int n) => gold ? UIUtil.CommaSeparated(n) : n.ToString(CultureInfo.InvariantCulture);
        return new LevelUpCost(item, null, Text(held), Text(required), held < required, gold);
    }

    private static LevelUpCost? TokenCost(BattleLogicDefine.FungibleTokenId tokenId, decimal cost)
    {
        var token = new FungibleTokenModel((int)tokenId, cost, FungibleTokenModel.TokenType.EarnBonus);
        if (token.Master is null) return null;
        var user = UserDataManager.Ins;
        var held = user.GetTokenAllTypeCount((int)tokenId);
        return new LevelUpCost(null, token, user.GetTokenAllTypeCountString((int)tokenId), UIUtil.CommaSeparated(cost), held < cost, false);
    }
}
