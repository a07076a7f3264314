/*
 * Gives read access to a battle pass season without exposing the record class or its formatter.
 * Every text may be null, while ids and times always hold a value. BattlePassSeasonMaster
 * implements it, so the names and types here must stay equal to those of its properties.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "battle_pass_season_m".</summary>
public interface IBattlePassSeasonMaster
{
    int BattlePassSeasonId { get; }
    int PassType { get; }
    int PrizeGroupId { get; }
    int ExperienceGroupId { get; }
    int ExPrizeGroupId { get; }
    int ExExperienceGroupId { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? NameKey { get; }
    string? ExNameKey { get; }
    string? DetailKey { get; }
    string? ExDetailKey { get; }
    DateTime OpenTime { get; }
    DateTime CloseTime { get; }
    int ImageId { get; }
    int BannerId { get; }
    int ExImageId { get; }
    int ExBannerId { get; }
    int ShopPurchaseDisplayIdIos { get; }
    int ShopPurchaseDisplayIdAndroid { get; }
    int ShopPurchaseDisplayIdWin { get; }
    int ExShopPurchaseDisplayIdIos { get; }
    int ExShopPurchaseDisplayIdAndroid { get; }
    int ExShopPurchaseDisplayIdWin { get; }
}
