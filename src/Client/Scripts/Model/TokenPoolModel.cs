using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>The token pool gauge of the home header and its charge timer; defaults stand until the first pool answer.</summary>
public sealed class TokenPoolModel
{
    private const decimal DefaultValue = 10000m;
    private const int DefaultChargeSeconds = 3600;

    private TokenPoolResponce? _tokenPoolData;

    public TokenPoolModel()
    {
    }

    public TokenPoolModel(TokenPoolResponce? data) => UpdateData(data);

    public decimal MaxValue => _tokenPoolData?.MaxValue ?? DefaultValue;

    public decimal CurrentValue => _tokenPoolData?.CurrentValue ?? DefaultValue;

    /// <summary>What the gauge shows: the room left in the pool, never below 0.</summary>
    public decimal CurrentValueForUI => Math.Max(MaxValue - CurrentValue, 0m);

    public bool IsChanceTime => _tokenPoolData?.IsChanceTime ?? false;

    public int NextChargeTimeSec => _tokenPoolData?.NextChargeTimeSec ?? DefaultChargeSeconds;

    public int ChargeTimeSpanSec => _tokenPoolData?.ChargeTimeSpanSec ?? DefaultChargeSeconds;

    public DateTime NextChargeTime { get; set; }

    /// <summary>Time to the next charge; zero once it has passed.</summary>
    public TimeSpan NextChargeTimeSpan => NextChargeTime - VlUtil.UtcNowDateTime is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero;

    public string GetChargeTimeText => UIUtil.ToTimeSpanFloorUnit(NextChargeTimeSpan);

    /// <summary>The gauge from 1 right after a charge down to 0 at the next; 1 for a pool answer that charges without a pause.</summary>
    public float ChargeTimeRate
    {
        get
        {
            if (_tokenPoolData is { ChargeTimeSpanSec: < 1 }) return 1f;
            return Math.Clamp((float)(NextChargeTimeSpan.TotalSeconds / ChargeTimeSpanSec), 0f, 1f);
        }
    }

    /// <summary>Keeps a present record and counts the next charge from now.</summary>
    public void UpdateData(TokenPoolResponce? data)
    {
        if (data is not null) _tokenPoolData = data;
        NextChargeTime = VlUtil.UtcNowDateTime.AddSeconds(NextChargeTimeSec);
    }

    /// <summary>
    /// The price in the first token of the box of that chest type as the pool lists it, at the
    /// shop's current rate; "-" when the pool lists no such price.
    /// </summary>
    public string SetNftBoxCost(TreasureChestModel.TreasureChestType type)
    {
        var cost = _tokenPoolData?.NftBoxCost?
            .FirstOrDefault(c => c is not null && MasterDataManager.GetTreasureChestMaster(c.TreasureChestId)?.Type == (int)type)?
            .Cost?.FirstOrDefault(t => t?.TokenId == (int)BattleLogicDefine.FungibleTokenId.DrvToken);
        return cost is null ? "-" : UIUtil.CommaSeparated(ShopManager.Ins.PriceCalculatedByDrvRate(cost.Num));
    }
}
