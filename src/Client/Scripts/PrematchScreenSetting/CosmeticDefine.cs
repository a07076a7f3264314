using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.CosmeticSetting;

/// <summary>The rules of the pre-match cosmetics: which ids exist, each kind's default, and what a list cell shows of an owned id.</summary>
public static class CosmeticDefine
{
    /// <summary>The badge slots; the value is the index into every badge array.</summary>
    public enum BadgeNumber
    {
        None_Badge = -1,
        Badge01 = 0,
        Badge02 = 1,
        Badge03 = 2,
    }

    /// <summary>What a list cell shows of one owned cosmetic.</summary>
    public readonly record struct CreateCosmeticData(int ItemId, int ImageId, bool IsDefault, ProfileItemBannerType ProfileBannerType);

    public static bool IsAnyCosmeticItemId(ProfileItemType kind, int id) => kind switch
    {
        ProfileItemType.Bg => MasterDataManager.GetProfileBgMasters().Any(row => row.ProfileBgId == id),
        ProfileItemType.Banner => MasterDataManager.GetProfileBannerMasters().Any(row => row.ProfileBannerId == id),
        ProfileItemType.Frame => MasterDataManager.GetProfileQuorinFrameMasters().Any(row => row.ProfileQuorinFrameId == id),
        ProfileItemType.Badge => MasterDataManager.GetProfileBadgeMasters().Any(row => row.ProfileBadgeId == id),
        _ => false,
    };

    /// <summary>
    /// The id a kind falls back to: the first row marked default (of the variant, for banners), else
    /// the first row; 0 for badges, frame backgrounds and an empty table.
    /// </summary>
    public static int GetDefaultCosmeticItemId(ProfileItemType kind, ProfileItemBannerType variant)
    {
        static int Pick<T>(IReadOnlyList<T> rows, Func<T, bool> isDefault, Func<T, int> id) =>
            rows.Count == 0 ? 0 : id(rows.FirstOrDefault(isDefault) ?? rows[0]);
        return kind switch
        {
            ProfileItemType.Bg => Pick([.. MasterDataManager.GetProfileBgMasters()], row => row.IsDefault != 0, row => row.ProfileBgId),
            ProfileItemType.Frame => Pick([.. MasterDataManager.GetProfileQuorinFrameMasters()], row => row.IsDefault != 0, row => row.ProfileQuorinFrameId),
            ProfileItemType.Banner => Pick([.. MasterDataManager.GetProfileBannerMasters()], row => row.IsDefault != 0 && row.ProfileItemBannerType == variant, row => row.ProfileBannerId),
            _ => 0,
        };
    }

    /// <summary>The cell of an owned id: its row's id and image, marked default only for the value 1; an id without a row shows nothing.</summary>
    public static CreateCosmeticData GetCreateCosmetItemData(ProfileItemType kind, int id)
    {
        if (!IsAnyCosmeticItemId(kind, id)) return default;
        return kind switch
        {
            ProfileItemType.Bg when MasterDataManager.GetProfileBgMaster(id) is { } row => new(row.ProfileBgId, row.ImageId, row.IsDefault == 1, ProfileItemBannerType.Default),
            ProfileItemType.Frame when MasterDataManager.GetProfileQuorinFrameMaster(id) is { } row => new(row.ProfileQuorinFrameId, row.ImageId, row.IsDefault == 1, ProfileItemBannerType.Default),
            ProfileItemType.Banner when MasterDataManager.GetProfileBannerMaster(id) is { } row => new(row.ProfileBannerId, row.ImageId, row.IsDefault == 1, row.ProfileItemBannerType),
            ProfileItemType.Badge when MasterDataManager.GetProfileBadgeMaster(id) is { } row => new(row.ProfileBadgeId, row.ImageId, row.IsDefault == 1, ProfileItemBannerType.Default),
            _ => default,
        };
    }

    /// <summary>The left-side banner suffix of a variant.</summary>
    public static string GetCosmeticLanguageFileName(ProfileItemBannerType variant) => variant switch
    {
        ProfileItemBannerType.LR_Langage => "_l_" + UserDataManager.Ins.Language.LanguageKey,
        ProfileItemBannerType.LR => "_l",
        _ => "",
    };
}
