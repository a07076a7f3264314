using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>A shop entry paid with the game's own currencies: the server's entry record, held by reference.</summary>
public sealed class ShopExchangeDisplayModel : IShopItem
{
    private ProtoExchengeDisplayData? _protoExchangeDisplayData;

    public ShopExchangeDisplayModel()
    {
    }

    public ShopExchangeDisplayModel(ProtoExchengeDisplayData? data) => _protoExchangeDisplayData = data;

    public ProtoExchengeDisplayData? ProtoExchangeDisplayData => _protoExchangeDisplayData;

    public int ShopExchangeDisplayId => _protoExchangeDisplayData?.ShopExchangeDisplayId ?? 0;

    public int ShopId => _protoExchangeDisplayData?.ShopId ?? 0;

    public string? Title => _protoExchangeDisplayData?.Title;

    public string? Description => _protoExchangeDisplayData?.Description;

    public int ImageId => _protoExchangeDisplayData?.ImageId ?? 0;

    public int PurchasePrizeItemId => _protoExchangeDisplayData?.PurchasePrizeItemId ?? 0;

    public int Priority => _protoExchangeDisplayData?.Priority ?? 0;

    public int LimitCountNow => _protoExchangeDisplayData?.LimitCountNow ?? 0;

    /// <summary>The exchange limit; below 1 there is none.</summary>
    public int LimitCountMax => _protoExchangeDisplayData?.LimitCountMax ?? 0;

    public bool IsNew => _protoExchangeDisplayData?.IsNew ?? false;

    /// <summary>The price of the entry.</summary>
    public ShopPrizeModel CostData => new(_protoExchangeDisplayData?.CostData);

    /// <summary>The contents, one new model per prize; empty when the record has no prize array.</summary>
    public ShopPrizeModel[] PrizeDataList => [.. (_protoExchangeDisplayData?.PrizeData ?? []).Select(prize => new ShopPrizeModel(prize))];

    /// <summary>The unit class a skill-strengthen entry is for.</summary>
    public BattleLogicDefine.UnitClass UnitClass => (BattleLogicDefine.UnitClass)(_protoExchangeDisplayData?.UnitClass ?? 0);

    /// <summary>The arena class from which a box entry is available.</summary>
    public int ArenaLimitOver => _protoExchangeDisplayData?.ArenaLimitOver ?? 0;

    /// <summary>The limited-stock prizes of a collaboration gacha, one new model per prize the record carries.</summary>
    public CollabItemDataModel[] CollabItemDataList =>
        [.. (_protoExchangeDisplayData?.CollabItemList ?? []).OfType<ProtoCollabItemData>().Select(item => new CollabItemDataModel(item))];

    /// <summary>The entry is a collaboration gacha with limited stock (its list may be empty).</summary>
    public bool HasLimitStockGacha => _protoExchangeDisplayData?.CollabItemList != null;

    public DateTime CloseDateTime => _protoExchangeDisplayData?.CloseDateTime ?? default;

    public int GachaSequentialWinNum => _protoExchangeDisplayData?.GachaSequentialWinNum ?? 0;

    public bool IsStepUpUI => (_protoExchangeDisplayData?.IsStepUpUI ?? 0) != 0;

    public int StepUpLampImageId => _protoExchangeDisplayData?.StepUpLampImageId ?? 0;

    /// <summary>Selects the gacha information page of the entry's info button.</summary>
    public int GachaInformationGroupId => _protoExchangeDisplayData?.GachaInformationGroupId ?? 0;

    public ProtoPrizeRewardData?[]? StepupGachaBonusItemList => _protoExchangeDisplayData?.StepupGachaBonusItemList;

    /// <summary>Sold out: the entry has a limit and it has been reached.</summary>
    public bool IsExchanged => LimitCountMax >= 1 && LimitCountNow == LimitCountMax;

    public bool IsPurchase => false;

    public bool IsFree => false;

    public bool IsOpen => true;

    public bool IsPurchaseCondition => false;

    public void UpdateData(ProtoExchengeDisplayData? data)
    {
        if (data != null) _protoExchangeDisplayData = data;
    }
}
