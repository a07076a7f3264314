using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>An amount of market money shown as a prize.</summary>
public sealed class MarketMoneyModel
{
    // Market money has a single icon.
    private const int IconId = 0;

    public MarketMoneyModel()
    {
    }

    public MarketMoneyModel(decimal num) => Num = num;

    public decimal Num { get; set; }

    public string Name => MessageKeyText.Get("COMMON_MARKET_MONEY_NAME");

    public int ImageId => IconId;

    public static MarketMoneyModel ToCopy(MarketMoneyModel source) => new(source.Num);

    /// <summary>Loads the market money icon and hands the picture over when it arrives.</summary>
    public void LoadItemIcon(AssetLoader? loader, Action<Sprite>? callback)
    {
        if (loader != null) ModelIcon.Load(loader, ResourceLoadUtil.Address.MarketMoney(IconId), callback);
    }
}
