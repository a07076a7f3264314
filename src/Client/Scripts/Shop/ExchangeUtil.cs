using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>Prize icons of exchange and reward lists.</summary>
public static class ExchangeUtil
{
    /// <summary>The icon of the prize, its count left to the caller, opening the prize's detail on a tap.</summary>
    public static ItemIconComponentController CreateItem(int type, int value, int num, int exValue)
    {
        var icon = new ItemIconComponentController();
        icon.LoadData(new ItemIconComponentController.Parameter
        {
            PrizeRewardModel = new PrizeRewardModel(new ProtoPrizeCategoryData { Category = type, Value = value, Num = num, ExValue = exValue }),
            IsNumView = false,
            IsOpenDetailToClick = true,
        });
        return icon;
    }

    /// <summary>Whether a prize of the type shows a count: items, token amounts and market money do; single things do not.</summary>
    public static bool IsNumView(int type) => (PrizeRewardModel.PrizeCategoryType)type is
        PrizeRewardModel.PrizeCategoryType.Item or PrizeRewardModel.PrizeCategoryType.Token or PrizeRewardModel.PrizeCategoryType.MarketMoney;
}
