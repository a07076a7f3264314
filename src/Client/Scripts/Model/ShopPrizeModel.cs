using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One prize or cost of a shop entry, made on demand over the entry's record.</summary>
public sealed partial class ShopPrizeModel
{
    private ProtoShopPrizeData? _protoShopPrizeData;

    public ShopPrizeModel()
    {
    }

    public ShopPrizeModel(ProtoShopPrizeData? data) => _protoShopPrizeData = data;

    public ProtoShopPrizeData? ProtoShopPrizeData => _protoShopPrizeData;

    public int PurchasePrizeItemId => _protoShopPrizeData?.PurchasePrizeItemId ?? 0;

    public int PrizeCategoryId => _protoShopPrizeData?.PrizeCategoryId ?? 0;

    public int PrizeValue => _protoShopPrizeData?.PrizeValue ?? 0;

    public int PrizeNum => _protoShopPrizeData?.PrizeNum ?? 0;

    public int ExValue => _protoShopPrizeData?.ExValue ?? 0;

    public int ChestNum => _protoShopPrizeData?.ChestNum ?? 0;

    /// <summary>The token amount as the record gives it, before any exchange rate.</summary>
    public decimal BasePrizeTokenNum => _protoShopPrizeData?.PrizeTokenNum ?? 0m;

    /// <summary>The chest to show, from its content description; none when the prize carries no chest.</summary>
    public TreasureChestModel? ChestData =>
        _protoShopPrizeData?.ChestData is { } chest ? new TreasureChestModel(chest) : null;

    /// <summary>The localised name of the prize; treasure and unknown categories have none.</summary>
    public string Name => (CategoryType)PrizeCategoryId switch
    {
        CategoryType.Quorin => new UnitModel(PrizeValue, null, 0).Name,
        CategoryType.Weapon => new WeaponModel(PrizeValue).Name,
        CategoryType.Charm => new CharmModel(PrizeValue).Name,
        CategoryType.SkillCard => new SkillCardModel(PrizeValue, 1).Name,
        CategoryType.Item => new ItemModel(PrizeValue, 0).Name ?? "",
        CategoryType.Token => new FungibleTokenModel(PrizeValue, 0m, FungibleTokenModel.TokenType.EarnBonus).Name ?? "",
        _ => "",
    };

    public void UpdateData(ProtoShopPrizeData? data)
    {
        if (data != null) _protoShopPrizeData = data;
    }

    /// <summary>A level-1 weapon of the prize's id carrying the count.</summary>
    public WeaponModel GetWeaponModel(int num) => new(PrizeValue) { Num = num };

    /// <summary>A level-1 charm of the prize's id carrying the count.</summary>
    public CharmModel GetCharmModel(int num) => new(PrizeValue) { Num = num };
}
