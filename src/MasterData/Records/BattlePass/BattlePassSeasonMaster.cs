/*
 * Holds one season as an immutable row: the constructor stores its arguments and the properties
 * return them. Many members exist twice, plain and with an Ex prefix, and the two sets are kept
 * independently. Prizes and levels are not nested; the row carries group ids, and
 * BattlePassPrizeMaster and BattlePassExperienceMaster have group ids of matching names through
 * which a reader can find the rows.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One battle pass season: names, images and the shop entries of its passes.</summary>
[MessagePackFormatter(typeof(BattlePassSeasonMasterFormatter))]
public sealed class BattlePassSeasonMaster : IBattlePassSeasonMaster
{
    /// <summary>
    /// Copies without validation, so a closing time before the opening time is accepted. Long runs
    /// of integers and texts sit side by side; a new parameter placed inside a run shifts the
    /// positional arguments after it, which may still compile.
    /// </summary>
    public BattlePassSeasonMaster(
        int battlePassSeasonId,
        int passType,
        int prizeGroupId,
        int experienceGroupId,
        int exPrizeGroupId,
        int exExperienceGroupId,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        string? exNameKey,
        string? detailKey,
        string? exDetailKey,
        DateTime openTime,
        DateTime closeTime,
        int imageId,
        int bannerId,
        int exImageId,
        int exBannerId,
        int shopPurchaseDisplayIdIos,
        int shopPurchaseDisplayIdAndroid,
        int shopPurchaseDisplayIdWin,
        int exShopPurchaseDisplayIdIos,
        int exShopPurchaseDisplayIdAndroid,
        int exShopPurchaseDisplayIdWin)
    {
        BattlePassSeasonId = battlePassSeasonId;
        PassType = passType;
        PrizeGroupId = prizeGroupId;
        ExperienceGroupId = experienceGroupId;
        ExPrizeGroupId = exPrizeGroupId;
        ExExperienceGroupId = exExperienceGroupId;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        ExNameKey = exNameKey;
        DetailKey = detailKey;
        ExDetailKey = exDetailKey;
        OpenTime = openTime;
        CloseTime = closeTime;
        ImageId = imageId;
        BannerId = bannerId;
        ExImageId = exImageId;
        ExBannerId = exBannerId;
        ShopPurchaseDisplayIdIos = shopPurchaseDisplayIdIos;
        ShopPurchaseDisplayIdAndroid = shopPurchaseDisplayIdAndroid;
        ShopPurchaseDisplayIdWin = shopPurchaseDisplayIdWin;
        ExShopPurchaseDisplayIdIos = exShopPurchaseDisplayIdIos;
        ExShopPurchaseDisplayIdAndroid = exShopPurchaseDisplayIdAndroid;
        ExShopPurchaseDisplayIdWin = exShopPurchaseDisplayIdWin;
    }

    public int BattlePassSeasonId { get; }

    /// <summary>Normal 0, Beginner 1.</summary>
    public int PassType { get; }

    public int PrizeGroupId { get; }

    public int ExperienceGroupId { get; }

    /// <summary>
    /// The Ex counterpart of PrizeGroupId. BattlePassPrizeMaster has a single PrizeGroupId and no
    /// Ex property, so both ids would be compared with that one.
    /// </summary>
    public int ExPrizeGroupId { get; }

    public int ExExperienceGroupId { get; }

    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    /// <summary>
    /// Unlike the plain name, the Ex name has no Jp and En texts beside it, only this key, which
    /// may be null.
    /// </summary>
    public string? ExNameKey { get; }

    public string? DetailKey { get; }

    public string? ExDetailKey { get; }

    /// <summary>
    /// Stored exactly as passed, with no conversion between UTC and local time, so comparing it
    /// with a clock requires knowing which of the two the value is in.
    /// </summary>
    public DateTime OpenTime { get; }

    public DateTime CloseTime { get; }

    public int ImageId { get; }

    public int BannerId { get; }

    public int ExImageId { get; }

    public int ExBannerId { get; }

    public int ShopPurchaseDisplayIdIos { get; }

    /// <summary>The shop entry that sells the paid pass; 0 when it cannot be bought. The client reads only the Android ids.</summary>
    public int ShopPurchaseDisplayIdAndroid { get; }

    public int ShopPurchaseDisplayIdWin { get; }

    public int ExShopPurchaseDisplayIdIos { get; }

    public int ExShopPurchaseDisplayIdAndroid { get; }

    public int ExShopPurchaseDisplayIdWin { get; }
}
