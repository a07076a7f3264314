using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// The player's status record: identity, level, wins, profile cosmetics, guild and penalties.
/// Each update also keeps the user id and display code in the preferences; the user id is always
/// read back from there, so it is known at start-up before the first login answer.
/// </summary>
public sealed partial class UserStatusModel
{
    private const string LoginAuthValue = "true";

    public ProtoUserStatus ProtoUserStatus { get; private set; } = new();

    public long UserId => LocalDataManager.GetDataLong(LocalDataManager.DATA_KEY.USER_ID);

    public string? UserCode => ProtoUserStatus.UserCode;

    public string? UserName => ProtoUserStatus.Name;

    public DateTime? BirthDay => ProtoUserStatus.BirthDay;

    public int ProfileIconId => ProtoUserStatus.ProfileIconId;

    public int NameChangeCount => ProtoUserStatus.NameChangeCount;

    public int ProfileIconFrameId => ProtoUserStatus.ProfileIconFrameId;

    public int ProfileBgId => ProtoUserStatus.ProfileBgId;

    public int ProfileQuorinFrameId => ProtoUserStatus.ProfileQuorinFrameId;

    public int ProfileQuorinFrameBgId => ProtoUserStatus.ProfileQuorinFrameBgId;

    public int ProfileBannerId => ProtoUserStatus.ProfileBannerId;

    public int[]? ProfileBadgeId => ProtoUserStatus.ProfileBadgeId;

    public ProtoUserProfileIconItemData?[]? ProfileIconList => ProtoUserStatus.ProfileIconList;

    public ProtoUserProfileBgItemData?[]? ProfileBgOwnList => ProtoUserStatus.ProfileBgList;

    public ProtoUserProfileQuorinFrameItemData?[]? ProfileQuorinFrameOwnList => ProtoUserStatus.ProfileQuorinFrameList;

    public ProtoUserProfileBannerItemData?[]? ProfileBannerOwnList => ProtoUserStatus.ProfileBannerList;

    public ProtoUserProfileBadgeItemData?[]? ProfileBadgeOwnList => ProtoUserStatus.ProfileBadgeList;

    public int WinNum => ProtoUserStatus.WinNum;

    public int ParfectWinNum => ProtoUserStatus.ParfectWinNum;

    public int Rank => ProtoUserStatus.Rank;

    public int Exp => ProtoUserStatus.Exp;

    public PenaltyLv PenaltyLevel => (PenaltyLv)ProtoUserStatus.PenaltyLevel;

    public bool IsPenaltyBan => ProtoUserStatus.PenaltyLevel == (int)PenaltyLv.Stop;

    public bool IsBattle => ProtoUserStatus.IsBattle;

    public int WinningStreak => ProtoUserStatus.WinningStreak;

    public bool HasGiveUpPenalty => ProtoUserStatus.GiveUpPenaltyLevel != (int)GiveUpPenaltyLv.None;

    /// <summary>The player's guild; 0 for none.</summary>
    public int GuildId => ProtoUserStatus.GuildId;

    /// <summary>The account signed in with a login of its own (the token answer's auth flag).</summary>
    public bool IsLoginAuth =>
        string.Equals(LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN_AUTH), LoginAuthValue, StringComparison.Ordinal);

    /// <summary>Takes a new status record and keeps its user id and display code in the preferences at once.</summary>
    public void UpdateData(ProtoUserStatus? status)
    {
        if (status == null) return;
        ProtoUserStatus = status;
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, status.UserId, immediate: true);
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.USER_DISPLAY_CODE, status.UserCode ?? "", immediate: true);
    }

    /// <summary>Changes the player's guild; leaving a guild (for none or another one) resets the guild chat first.</summary>
    public void SetGuildId(int guildId)
    {
        if (guildId == ProtoUserStatus.GuildId) return;
        // Before the chat service exists there is no guild chat to reset.
        if (ProtoUserStatus.GuildId != 0 && GameChatManager.Exists) GameChatManager.Ins.ResetGuildChatLog();
        ProtoUserStatus.GuildId = guildId;
    }

    /// <summary>The frame of the player's uploaded icon; 1 when the player has none.</summary>
    public int GetProfileIconFrameId()
    {
        foreach (var icon in ProfileIconList ?? [])
        {
            if (icon != null && icon.ProfileIconId == SystemSettings.ProfileUploadId) return icon.ProfileIconFrameId;
        }
        return 1;
    }
}
