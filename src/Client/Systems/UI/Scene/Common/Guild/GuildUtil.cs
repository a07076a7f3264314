using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The guild rules the screens ask about: who may join or create a guild, whose guild it is, who
/// leads it, when guilds are offered on their own, where an uploaded guild picture lives, the
/// current guild mission and its once-a-day result; and the guild's one message dialog.
/// </summary>
public static class GuildUtil
{
    /// <summary>The engine preference holding the UTC date (yyyyMMdd) on which the guild mission result was skipped for the day.</summary>
    public const string SkipGuildMissionResultModalKey = "SKIP_GUILD_MISSION_RESULT_MODAL_KEY";

    public static bool IsGuildAlreadyJoined => UserDataManager.Ins.Status.GuildId != 0;

    /// <summary>No guild yet and the arena class reaches the join rank.</summary>
    public static bool IsGuildJoinValid => !IsGuildAlreadyJoined && ArenaClassId >= SystemSettings.GuildJoinArenaRank;

    /// <summary>The arena class reaches the create rank; membership is not looked at.</summary>
    public static bool IsGuildCreateValid => ArenaClassId >= SystemSettings.GuildCreateArenaRank;

    /// <summary>The player has a pending application to the guild; a list not fetched yet counts as empty.</summary>
    public static bool IsGuildAlreadyJoinFinished(int guildId) =>
        Array.Exists(UserDataManager.Ins.Guild.SelfJoinGuildDataList ?? [], guild => guild?.GuildId == guildId);

    public static bool IsSelfJoinListObtained => UserDataManager.Ins.Guild.SelfJoinGuildDataList is not null;

    public static bool IsOwnGuild(int guildId) => guildId != 0 && guildId == UserDataManager.Ins.Status.GuildId;

    /// <summary>The first member with the user id leads the guild; false when none has it.</summary>
    public static bool IsLeader(IEnumerable<GuildDetailModalController.GuildMemberParameter> members, long userId) =>
        members.FirstOrDefault(member => member.UserId == userId)?.MemberStatus == GuildMemberData.MemberStatusType.Leader;

    /// <summary>The guild message dialog, titled with the guild's name, showing the key's text.</summary>
    public static void ShowMessageGuildModal(string messageKey) => ShowMessage(vlText.GetTextByKey(messageKey));

    /// <summary>The guild message dialog with the key's text formatted with <paramref name="argument"/>.</summary>
    public static void ShowMessageGuildModal2(string messageKey, string argument) =>
        ShowMessage(string.Format(CultureInfo.InvariantCulture, vlText.GetTextByKey(messageKey), argument));

    private static void ShowMessage(string message) => UIUtil.ShowMessage(vlText.GetTextByKey("RANKING_BUTTON_GUILD"), message, null);

    /// <summary>
    /// Offers the guilds that would take the player when the arena class has just risen to the offer
    /// rank from a lower one since the last check; a fresh guild model's first check only records the class.
    /// </summary>
    public static void CheckAutoOfferModal(APiConnectComponent apiConnect)
    {
        var guild = UserDataManager.Ins.Guild;
        var now = ArenaClassId;
        var offerRank = SystemSettings.GuildAutoOfferModalRank;
        if (now == offerRank && guild.PrevCheckArenaRankCache != 0 && guild.PrevCheckArenaRankCache < offerRank)
        {
            GuildAutoOfferModalController.CallAutoOfferGuildList(apiConnect, () =>
            {
                VlDataManager.SetData(GuildAutoOfferModalController.Key.Init, new GuildAutoOfferModalController.Parameter());
                VlSceneManager.OpenModal(new GuildAutoOfferModalController(), null);
            });
        }
        guild.PrevCheckArenaRankCache = now;
    }

    public static void RefreshGuildDetailModal() => UserDataManager.Ins.Guild.RefreshGuildDetailModalCallback?.Invoke();

    /// <summary>The address of a guild's uploaded picture, large or small.</summary>
    public static string GetUploadGuildIconUrl(int guildId, bool isLarge) =>
        SystemSettings.MarketUrl + "GuildIcon/guildicon_" + guildId.ToString("D8", CultureInfo.InvariantCulture) + (isLarge ? "_l.png" : "_s.png");

    /// <summary>The first guild mission whose reward is not received; the last one when all are; none without missions.</summary>
    public static GuildMissionInfo? GetCurrentGuildMissionInfo()
    {
        var missions = UserDataManager.Ins.MissionInfoList.GuildMissionInfos;
        if (missions.Count == 0) return null;
        return missions.FirstOrDefault(mission => mission is { RewardReceived: 0 }) ?? missions[^1];
    }

    /// <summary>The target of the step before the current mission's; 0 when there is none.</summary>
    public static int GetPrevGuildMissionInfoTargetAchivementNum()
    {
        if (GetCurrentGuildMissionInfo() is not { } current) return 0;
        var missions = UserDataManager.Ins.MissionInfoList.GuildMissionInfos;
        for (var i = missions.Count - 1; i >= 1; i--)
        {
            if (missions[i]?.StepNum == current.StepNum) return missions[i - 1]?.TargetAchivementNum ?? 0;
        }
        return 0;
    }

    /// <summary>The guild mission result, unless it was skipped today (UTC) or there are no guild missions.</summary>
    public static void ShowGuildMissionResultModal()
    {
        if (EnginePrefs.GetInt(SkipGuildMissionResultModalKey) == SkipDate(VlUtil.UtcNowDateTime)) return;
        if (GetCurrentGuildMissionInfo() is not { } current) return;
        VlDataManager.SetData(GuildMissionResultModalController.Key.Init, new GuildMissionResultModalController.Parameter
        {
            GuildMissionInfo = current,
            PrevCount = GetPrevGuildMissionInfoTargetAchivementNum(),
        });
        VlSceneManager.OpenModal(new GuildMissionResultModalController(), null);
    }

    /// <summary>The value the skip preference holds for a day: its UTC date as the number yyyyMMdd.</summary>
    public static int SkipDate(DateTime utc) => utc.Year * 10000 + utc.Month * 100 + utc.Day;

    private static int ArenaClassId => ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0;
}
