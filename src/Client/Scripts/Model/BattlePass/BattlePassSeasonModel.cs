using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// One battle pass season: the server's season record (shared, never copied) joined with its master
/// row. Levels of the record count within one lap of EX levels; the shown level adds the manager's lap offset.
/// </summary>
public sealed partial class BattlePassSeasonModel
{
    private ProtoBattlePassData? _protoBattlePassData;
    private BattlePassSeasonMaster? _master;

    public BattlePassSeasonModel()
    {
    }

    public BattlePassSeasonModel(ProtoBattlePassData? record) => _protoBattlePassData = record;

    public enum PassTypeCategory
    {
        Normal = 0,
        Beginner = 1,
    }

    public long SeasonId => _protoBattlePassData?.SeasonId ?? 0;

    public ProtoBattlePassBpData? BpData => _protoBattlePassData?.BpData;

    public int Bp => BpData?.Bp ?? 0;

    public int LevelUpBp => BpData?.LevelUpBp ?? 0;

    public bool IsMaxLevel => BpData?.IsMaxLevel ?? false;

    /// <summary>The server's level, within one lap.</summary>
    public int OriginalPassLevel => BpData?.PassLevel ?? 0;

    /// <summary>The level shown: the server's level plus the lap offset of the manager's first season.</summary>
    public int PassLevel => OriginalPassLevel + BattlePassManager.Ins.GetLevelLapsOffset;

    public int RestBp => Math.Max(0, LevelUpBp - Bp);

    public DateTime OpenTime => _protoBattlePassData?.OpenDateTime ?? default;

    public DateTime CloseTime => _protoBattlePassData?.CloseDateTime ?? default;

    public DateTime PurchaseCloseTime => _protoBattlePassData?.PurchaseCloseDateTime ?? default;

    public bool IsPurchasedPass => _protoBattlePassData?.IsPaidPass ?? false;

    public bool IsPurchasedPassEx => _protoBattlePassData?.IsPaidExPass ?? false;

    public bool IsAllPrizeReceived => _protoBattlePassData?.isAllPrizeReceived ?? false;

    public bool IsAllExPrizeReceived => _protoBattlePassData?.IsAllExPrizeReceived ?? false;

    public int ExPurchaseCount => _protoBattlePassData?.ExPurchaseCount ?? 0;

    /// <summary>The season's master row, kept once found and asked again while missing.</summary>
    public BattlePassSeasonMaster? Master => _master ??= MasterDataManager.GetBattlePassSeasonMaster(unchecked((int)SeasonId));

    /// <summary>The master's pass type; Normal without a master row.</summary>
    public PassTypeCategory PassType => (PassTypeCategory)(Master?.PassType ?? 0);

    public int PrizeGroupId => Master?.PrizeGroupId ?? 0;

    public int ExPrizeGroupId => Master?.ExPrizeGroupId ?? 0;

    public int ExperienceGroupId => Master?.ExperienceGroupId ?? 0;

    public int ExExperienceGroupId => Master?.ExExperienceGroupId ?? 0;

    public int ImageId => Master?.ImageId ?? 0;

    public int BannerId => Master?.BannerId ?? 0;

    public int ExImageId => Master?.ExImageId ?? 0;

    public int ExBannerId => Master?.ExBannerId ?? 0;

    public string DetailKey => Master?.DetailKey ?? "";

    public string ExDetailKey => Master?.ExDetailKey ?? "";

    public string Name => Master?.GetLocalizedName() ?? "";

    public string ExName => Master?.GetExLocalizedName() ?? "";

    public List<BattlePassPrizeModel> FreePrizeList => Prizes(_protoBattlePassData?.FreePrizeList, BattlePassRequestGroup.PrizeType.Free);

    public List<BattlePassPrizeModel> PaidPrizeList => Prizes(_protoBattlePassData?.PaidPrizeList, BattlePassRequestGroup.PrizeType.Pay);

    public List<BattlePassPrizeModel> FreeExPrizeList => Prizes(_protoBattlePassData?.FreeExPrizeList, BattlePassRequestGroup.PrizeType.Free);

    public List<BattlePassPrizeModel> PaidExPrizeList => Prizes(_protoBattlePassData?.PaidExPrizeList, BattlePassRequestGroup.PrizeType.Pay);

    public bool IsItTimeToPurchasePass => VlUtil.UtcNowDateTime <= PurchaseCloseTime;

    /// <summary>The battle pass shop's entry that sells the paid pass; none when the shop lists none.</summary>
    public ShopPurchaseDisplayModel? ShopPurchaseDisplayModel => ShopEntry(Master?.ShopPurchaseDisplayIdAndroid ?? 0);

    public ShopPurchaseDisplayModel? ShopPurchaseDisplayModelEx => ShopEntry(Master?.ExShopPurchaseDisplayIdAndroid ?? 0);

    public bool CanPurchasePass => ShopPurchaseDisplayModel is not null;

    /// <summary>The EX pass is on offer once every prize is received and the paid pass is bought.</summary>
    public bool CanPurchasePassEx => IsAllPrizeReceived && IsPurchasedPass;

    /// <summary>The price of the pass on offer; "0" when the shop sells none.</summary>
    public string PriceString => (CanPurchasePassEx ? ShopPurchaseDisplayModelEx : ShopPurchaseDisplayModel)?.PriceString ?? "0";

    /// <summary>Replaces the record; the master row found stays.</summary>
    public void UpdateData(ProtoBattlePassData? record) => _protoBattlePassData = record;

    /// <summary>A model sharing the record; its master row is looked up again.</summary>
    public static BattlePassSeasonModel ToCopy(BattlePassSeasonModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new(tmp._protoBattlePassData);
    }

    /// <summary>Every paid EX prize is received; true for an empty list.</summary>
    public bool IsAllExPrizeCompleted() => PaidExPrizeList.All(prize => prize.IsReceived);

    /// <summary>The level lies beyond the last paid prize of the normal track.</summary>
    public bool IsExLevel(int level) => PaidPrizeList.LastOrDefault() is { } last && level > last.PassLevel;

    private static List<BattlePassPrizeModel> Prizes(ProtoBattlePassPrizeData?[]? records, BattlePassRequestGroup.PrizeType prizeType) =>
        [.. (records ?? []).OfType<ProtoBattlePassPrizeData>().OrderBy(r => r.PassLevel).Select(r => new BattlePassPrizeModel(r, prizeType))];

    private static ShopPurchaseDisplayModel? ShopEntry(int shopPurchaseDisplayId) =>
        shopPurchaseDisplayId != 0 && ShopManager.Ins.GetShopPurchaseingItem(shopPurchaseDisplayId) is { ShopId: (int)ShopManager.ShopId.BattlePass } entry
            ? entry
            : null;
}
