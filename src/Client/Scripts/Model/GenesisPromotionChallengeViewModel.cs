using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The preview of a genesis unit's promotion challenge: targets, chance, costs with and without insurance.</summary>
public sealed class GenesisPromotionChallengeViewModel
{
    private ProtoUnitPromoteViewData? _protoUnitPromoteViewData;

    public UnitStatusData? UnitStatusData => _protoUnitPromoteViewData?.UnitStatusData;

    public ProtoUserTokenData? Cost => _protoUnitPromoteViewData?.Cost;

    public ProtoUserTokenData? FailureReduction => _protoUnitPromoteViewData?.FailureReduction;

    public VirtualCurrencyExchangeRateResponse? VirtualCurrencyExchangeRateRes => _protoUnitPromoteViewData?.VirtualCurrencyExchangeRateRes;

    /// <summary>The success chance in hundredths of a percent.</summary>
    public int PromoteLot => _protoUnitPromoteViewData?.PromoteLot ?? 0;

    public ProtoUserTokenData? InsuredCost => _protoUnitPromoteViewData?.InsuredCost;

    public ProtoUserItemData?[]? FailureReductionItem => _protoUnitPromoteViewData?.FailureReductionItem;

    public ProtoPrizeCategoryData? CostItem => _protoUnitPromoteViewData?.CostItem;

    public ProtoPrizeCategoryData? InsuredCostItem => _protoUnitPromoteViewData?.InsuredCostItem;

    public ProtoPrizeCategoryData? CostItem2 => _protoUnitPromoteViewData?.CostItem2;

    public ProtoPrizeCategoryData? InsuredCostItem2 => _protoUnitPromoteViewData?.InsuredCostItem2;

    public int PickupFlg => _protoUnitPromoteViewData?.PickupFlg ?? 0;

    /// <summary>A new list of the units the challenge can promote to; none without a preview or a list.</summary>
    public List<int>? PromoteUnitIdList => _protoUnitPromoteViewData?.PromoteUnitIdList is { } ids ? [.. ids] : null;

    public double PromoteLotPercent => PromoteLot / 100d;

    /// <summary>The promoted unit shown before the challenge: the first target at the preview's status, as an NFT.</summary>
    public UnitModel ClassUpUnitModel
    {
        get
        {
            var status = UnitStatusData;
            return new UnitModel(new ProtoUserNftUnitData
            {
                Type = (int)TokenType.NFT,
                UnitId = _protoUnitPromoteViewData?.PromoteUnitIdList?.FirstOrDefault() ?? 0,
                Level = status?.Level ?? 0,
                Hp = status?.Hp ?? 0,
                Attack = status?.Attack ?? 0,
                Speed = status?.Speed ?? 0,
                EarnLevel = status?.EarnLevel ?? 0,
                Earn = status?.Earn ?? 0,
                GenesisPassive = status?.GenesisPassive ?? 0,
                GetToken = status?.GetToken ?? 0,
            });
        }
    }

    /// <summary>Holds the preview and hands its exchange rate to the shop.</summary>
    public void UpdateData(ProtoUnitPromoteViewData? data)
    {
        _protoUnitPromoteViewData = data;
        ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(data?.VirtualCurrencyExchangeRateRes);
    }

    /// <summary>Drops the preview; the exchange rate stays.</summary>
    public void Clear() => _protoUnitPromoteViewData = null;
}
