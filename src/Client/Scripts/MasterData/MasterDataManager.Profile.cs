/*
 * Reads the profile icon, bg, frame, banner and badge tables through Db, each in two ways. The
 * plural getters hand out the table's All view and send nothing to the miss report. The singular
 * getters run the table's TryFindBy lookup on the primary key and pass its outcome to Found, with
 * the table and key names to report.
 */
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// The profile cosmetics: whole tables, and single rows by id (reported on a miss).
public static partial class MasterDataManager
{
    /// <summary>
    /// An empty table gives an empty view without a report, so a caller that needs a row must check
    /// Count.
    /// </summary>
    public static RangeView<ProfileIconMaster> GetProfileIconMasters() => Db.ProfileIconMasterTable.All;

    public static RangeView<ProfileBgMaster> GetProfileBgMasters() => Db.ProfileBgMasterTable.All;

    public static RangeView<ProfileQuorinFrameMaster> GetProfileQuorinFrameMasters() => Db.ProfileQuorinFrameMasterTable.All;

    public static RangeView<ProfileBannerMaster> GetProfileBannerMasters() => Db.ProfileBannerMasterTable.All;

    public static RangeView<ProfileBadgeMaster> GetProfileBadgeMasters() => Db.ProfileBadgeMasterTable.All;

    /// <summary>
    /// The lookup must stay the first argument: arguments are evaluated left to right, so row is
    /// filled before it is passed on.
    /// </summary>
    public static ProfileIconMaster? GetProfileIconMaster(int profileIconId) =>
        Found(Db.ProfileIconMasterTable.TryFindByProfileIconId(profileIconId, out var row), row,
            "profile_icon_m", "profileIconId", profileIconId);

    public static ProfileBgMaster? GetProfileBgMaster(int profileBgId) =>
        Found(Db.ProfileBgMasterTable.TryFindByProfileBgId(profileBgId, out var row), row,
            "profile_bg_m", "profileBgId", profileBgId);

    public static ProfileQuorinFrameMaster? GetProfileQuorinFrameMaster(int profileQuorinFrameId) =>
        Found(Db.ProfileQuorinFrameMasterTable.TryFindByProfileQuorinFrameId(profileQuorinFrameId, out var row), row,
            "profile_quorin_frame_m", "profileQuorinFrameId", profileQuorinFrameId);

    public static ProfileBannerMaster? GetProfileBannerMaster(int profileBannerId) =>
        Found(Db.ProfileBannerMasterTable.TryFindByProfileBannerId(profileBannerId, out var row), row,
            "profile_banner_m", "profileBannerId", profileBannerId);

    public static ProfileBadgeMaster? GetProfileBadgeMaster(int profileBadgeId) =>
        Found(Db.ProfileBadgeMasterTable.TryFindByProfileBadgeId(profileBadgeId, out var row), row,
            "profile_badge_m", "profileBadgeId", profileBadgeId);
}
