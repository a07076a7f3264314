/*
 * Fills UpdateUnitResponse.UnitPromoteData with the unit's status values and the token and item
 * costs of a promotion. Objects and arrays here are nullable, and so are the elements of
 * FailureReductionItem, so a reader checks both levels.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The preview of a promotion challenge for the unit named in the request.</summary>
[MessagePackObject]
public sealed class ProtoUnitPromoteViewData : IResponse
{
    [Key(0)] public UnitStatusData? UnitStatusData { get; set; }
    [Key(1)] public int[]? PromoteUnitIdList { get; set; }
    /// <summary>
    /// Each plain cost has an insured counterpart: Cost (2) with InsuredCost (6), CostItem (8) with
    /// InsuredCostItem (9), CostItem2 (10) with InsuredCostItem2 (11).
    /// </summary>
    [Key(2)] public ProtoUserTokenData? Cost { get; set; }
    [Key(3)] public ProtoUserTokenData? FailureReduction { get; set; }
    [Key(4)] public VirtualCurrencyExchangeRateResponse? VirtualCurrencyExchangeRateRes { get; set; }
    [Key(5)] public int PromoteLot { get; set; }
    [Key(6)] public ProtoUserTokenData? InsuredCost { get; set; }
    [Key(7)] public ProtoUserItemData?[]? FailureReductionItem { get; set; }
    [Key(8)] public ProtoPrizeCategoryData? CostItem { get; set; }
    [Key(9)] public ProtoPrizeCategoryData? InsuredCostItem { get; set; }
    [Key(10)] public ProtoPrizeCategoryData? CostItem2 { get; set; }
    [Key(11)] public ProtoPrizeCategoryData? InsuredCostItem2 { get; set; }
    [Key(12)] public int PickupFlg { get; set; }
}
