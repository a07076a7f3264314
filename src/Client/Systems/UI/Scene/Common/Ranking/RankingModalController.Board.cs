/*
 * Turns the answers held in the data stores into a drawn board. BoardOf converts each kind of
 * answer into one Board record, and UpdateView passes that record to UpdateMyRanking and
 * UpdateList, then writes the info lines. SetupView calls UpdateView when the answer is already
 * held, and ApiResult calls it when a request ends. Drawing relies on InitView having hidden the
 * own-rank panels and restored the list's size first, because several paths return without
 * touching them.
 */
using System.Globalization;
using Quorin.UI;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using Row = Velloran.Quorin.UISystem.RankingComponentController.Parameter;
using Type = Velloran.Quorin.RankingModel.RankingType;
using View = Velloran.Quorin.UISystem.RankingComponentController.ViewType;

namespace Velloran.Quorin.UISystem;

// Drawing the selected board from the answers held: the rows, the own row or the next class, the end.
public sealed partial class RankingModalController
{
    /// <summary>A board as drawn: its own entry and end, its rows in rank order and the own clear time.</summary>
    public sealed record Board(ProtoRankingData Data, IReadOnlyList<Row> Rows, long ClearTime);

    /// <summary>The board of a type from the answers held; none when the answer lacks it.</summary>
    public static Board? BoardOf(Type type, RankingModel ranking, GuildModel guild, QuestBattleHomeResponse? quest)
    {
        ArgumentNullException.ThrowIfNull(ranking);
        ArgumentNullException.ThrowIfNull(guild);
        switch (type)
        {
            // Holds the single board of the last class asked for, so the caller's selected class
            // isn't checked here.
            case Type.Class:
                return ranking.GetRankingDataOne() is { } one ? new Board(one, UserRows(one, false, type), 0) : null;
            case Type.Guild:
                // The guild board's end is taken from the season board, or is the default date
                // when no season board is held.
                var season = ranking.GetRankingData(Type.Season);
                // OfType also drops null entries.
                var guilds = guild.GuildRankingDataList.OfType<GuildRankingData>().Select(g => new Row
                {
                    Name = g.GuildName,
                    Rank = g.Ranking,
                    Trophy = g.TrophyCount,
                    GuildId = g.GuildId,
                    GuildIconId = g.GuildIconId,
                    GuildMemberCount = g.MemberNum,
                    GuildMemberCountMax = SystemSettings.MaxGuildMemberCount,
                    ViewType = View.Guild,
                    RankingType = type,
                });
                // Rank 0 counts as unranked and goes last: ranks 0, 2, 1 come out as 1, 2, 0. The
                // entry has no own rank, which is fine because UpdateMyRanking returns before
                // reading it on guild boards.
                return new Board(new ProtoRankingData { ExpireTime = season?.ExpireTime ?? default }, [.. guilds.OrderBy(r => r.Rank == 0 ? int.MaxValue : r.Rank)], 0);
            case Type.QuestBattle:
                return quest is null ? null : QuestBoard(quest);
            // These five boards come from the same answer. The two championship boards differ only
            // in marking their rows as points.
            case Type.Daily or Type.Weekly or Type.Season or Type.ChampionshipSingle or Type.ChampionshipGuild:
                return ranking.GetRankingData(type) is { } data
                    ? new Board(data, UserRows(data, type is Type.ChampionshipSingle or Type.ChampionshipGuild, type), 0)
                    : null;
            // A type without a board gives null, and UpdateView then draws nothing.
            default:
                return null;
        }
    }

    /// <summary>
    /// Makes the rows of a player board, sorted by rank. A null list gives no rows, null entries
    /// are skipped, and equal ranks keep the answer's order because OrderBy is stable.
    /// </summary>
    private static Row[] UserRows(ProtoRankingData data, bool isPoint, Type type) =>
    [
        .. (data.RankerRanking ?? []).OfType<ProtoRankingViewData>().Select(r => new Row
        {
            Rank = r.Ranking,
            Name = r.Name,
            Trophy = r.TrophyCount,
            GuildId = r.GuildId,
            GuildIconId = r.GuildIconId,
            ViewType = View.User,
            IsPoint = isPoint,
            RankingType = type,
        }).OrderBy(r => r.Rank),
    ];

    /// <summary>The quest battle's clear times: rows in answer order ranked by position, the own rank with its clear time.</summary>
    private static Board QuestBoard(QuestBattleHomeResponse quest)
    {
        // Null when the player has no entry. The own rank is then null too, and the clear time is
        // 0.
        var self = quest.SelfQuestBattleRankingData;
        // The rank is clamped before the cast so it can't wrap round: -1 becomes 0, which is
        // NONE_TROPHY_RANKING and so counts as no rank. The guild icon comes from the player's own
        // guild data.
        var own = self is null ? null : new ProtoRankingViewData
        {
            Ranking = (int)Math.Clamp(quest.SelfRanking, 0, int.MaxValue),
            Name = self.UserName,
            GuildId = self.GuildId,
            GuildIconId = UserDataManager.Ins.Guild.SelfGuildIconId,
        };
        // The position is counted after null entries are dropped, so they leave no gap: null, A, B
        // gives A rank 1 and B rank 2.
        var rows = (quest.QuestBattleRankingList ?? []).OfType<QuestBattleRanking>().Select((r, i) => new Row
        {
            Rank = i + 1,
            Name = r.UserName,
            ClearTime = r.ClearTime,
            GuildId = r.GuildId,
            ViewType = View.User,
            RankingType = Type.QuestBattle,
        });
        return new Board(new ProtoRankingData { RankingType = (int)Type.QuestBattle, MyRanking = own }, [.. rows.OrderBy(r => r.Rank == 0 ? int.MaxValue : r.Rank)], self?.ClearTime ?? 0);
    }

    /// <summary>The time left of a daily or weekly board: none once ended (the board is being totted up), else the whole days, hours or minutes and the unit's key.</summary>
    public static (int Count, string UnitKey)? Remaining(DateTime expire, DateTime now)
    {
        // Subtracting DateTimes ignores their kind, so both must be in the same zone; UpdateView
        // passes the current time in UTC.
        var left = expire - now;
        if (left <= TimeSpan.Zero) return null;
        // The largest unit that fits is used and the rest is cut off: 47 hours gives 1 day and 90
        // minutes give 1 hour.
        if (left.TotalDays >= 1) return ((int)left.TotalDays, "RANKING_INFO_REST_DAYS");
        if (left.TotalHours >= 1) return ((int)left.TotalHours, "RANKING_INFO_REST_HOURS");
        // Under a minute gives a count of 0, not null, so the rest text still appears until the
        // end is reached.
        return ((int)left.TotalMinutes, "RANKING_INFO_REST_MINUTES");
    }

    /// <summary>The second info line of a daily or weekly board.</summary>
    public static string RestText(DateTime expire, DateTime now) => Remaining(expire, now) is { } rest
        ? vlText.GetTextByKey("RANKING_INFO_REST") + " " + rest.Count.ToString(CultureInfo.InvariantCulture) + " " + vlText.GetTextByKey(rest.UnitKey)
        : vlText.GetTextByKey("RANKING_INFO_AGGREGATING");

    /// <summary>A season's end in the device's local time: year, month and day, and the time of day.</summary>
    public static string SeasonEndText(DateTime expire)
    {
        // ToLocalTime treats a date of unspecified kind as UTC.
        var local = expire.ToLocalTime();
        return vlText.GetTextByKeyFormat("SEASON_REMAINING_TIME_FORMAT", local.Year.ToString("D4", CultureInfo.InvariantCulture), local.Month.ToString("D2", CultureInfo.InvariantCulture),
            local.Day.ToString("D2", CultureInfo.InvariantCulture), local.ToString("HH:mm", CultureInfo.InvariantCulture)) ?? "";
    }

    /// <summary>
    /// Draws the board selected now, which need not be the one whose answer has just arrived. If
    /// its answer isn't held, it returns before changing anything.
    /// </summary>
    private void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        var store = UserDataManager.Ins;
        if (BoardOf(_rankingType, store.Ranking, store.Guild, QuestBattleManager.Ins.RankingResponse) is not { } board) return;
        // Guild boards have no own-rank panel, so the list takes that space. The size is worked
        // out from the stored normal size, not the current one, so drawing twice doesn't add the
        // height twice: 424 becomes 554 and the top moves from 330 to 200.
        if (_rankingType is Type.Guild or Type.ChampionshipGuild && view.RankingView is { } list)
        {
            list.SizeDelta = new System.Numerics.Vector2(_rankingViewSize.X, _rankingViewSize.Y + _GUILD_RANKING_VIEW_HEIGHT);
        }
        UpdateMyRanking(board.Data, board.ClearTime);
        UpdateList(board.Rows);
        // InitView hid these two lines. The third is never hidden, only emptied.
        foreach (var text in new[] { view.RankingInfoText1, view.RankingInfoText2 }) text?.SceneObject.SetActive(true);
        // Each board fills only some of the lines, and the championship boards none, so old texts
        // must go first.
        foreach (var text in new[] { view.RankingInfoText1, view.RankingInfoText2, view.RankingInfoText3 }) text?.SetText("");
        switch (_rankingType)
        {
            case Type.Daily or Type.Weekly:
                view.RankingInfoText1?.SetText(vlText.GetTextByKey(_rankingType == Type.Daily ? "RANKING_INFO_DAILY" : "RANKING_INFO_WEEKLY"));
                // Worked out once per drawing; the text doesn't count down while the board stays
                // open.
                view.RankingInfoText2?.SetText(RestText(board.Data.ExpireTime, VlUtil.UtcNowDateTime));
                break;
            case Type.Season or Type.Class or Type.Guild:
                view.RankingInfoText1?.SetText(vlText.GetTextByKey(_rankingType == Type.Guild ? "RANKING_INFO_GUILD" : "RANKING_INFO_SEASON"));
                view.RankingInfoText2?.SetText(SeasonEndText(board.Data.ExpireTime));
                break;
            case Type.QuestBattle:
                view.RankingInfoText3?.SetText(vlText.GetTextByKey("QUEST_BATTLE_RANKING_TEXT"));
                break;
        }
    }

    /// <summary>
    /// Chooses between the own row, the next arena panel and neither. Medals, frames and rank text
    /// are switched off first because an earlier board may have left them on.
    /// </summary>
    private void UpdateMyRanking(ProtoRankingData board, long clearTime)
    {
        if (PrefabScript is not { } view) return;
        var next = ArenaManager.Ins.TrophyArena.GetNumberOfTrophiesNextArena();
        foreach (var icon in view.MyRanking1RankIcons) icon.SetActiveSafe(false);
        foreach (var frame in view.MyRanking1Frames) frame.SetActiveSafe(false);
        view.MyRanking1RankText?.SceneObject.SetActive(false);
        // Both panels stay as InitView left them, hidden, and the title goes too, since the taller
        // list covers their place.
        if (_rankingType is Type.Guild or Type.ChampionshipGuild)
        {
            view.MyRankingTitle?.SceneObject.SetActive(false);
            return;
        }
        view.MyRankingTitle?.SceneObject.SetActive(true);
        // Needs an entry with a rank other than 0; a missing entry falls through to the next arena
        // panel.
        if (board.MyRanking is { Ranking: not NONE_TROPHY_RANKING } own)
        {
            // Rank 2 shows the medal and frame at index 1. Rank 7 shows the number and the fourth
            // frame.
            var top = own.Ranking is >= 1 and <= 3;
            if (top)
            {
                view.MyRanking1RankIcons[own.Ranking - 1].SetActiveSafe(true);
                view.MyRanking1Frames[own.Ranking - 1].SetActiveSafe(true);
            }
            else
            {
                view.MyRanking1RankText?.SceneObject.SetActive(true);
                view.MyRanking1Frame4.SetActiveSafe(true);
            }
            view.MyRanking1.SetActiveSafe(true);
            view.MyRanking2.SetActiveSafe(false);
            var quest = _rankingType == Type.QuestBattle;
            view.MyRanking1RankText?.SetText(OwnRankText(own, quest));
            view.MyRanking1TrophyText?.SetText(own.TrophyCount.ToString(CultureInfo.InvariantCulture));
            view.MyRanking1NameText?.SetText(own.Name ?? "");
            UpdateGuildIcon(view.MyRanking1GuildIconPos);
            var points = _rankingType is Type.ChampionshipSingle or Type.ChampionshipGuild;
            view.PointIcon.SetActiveSafe(points);
            view.TrophyIcon.SetActiveSafe(!points);
            // The score and the clear time share one place, so exactly one of them is on.
            view.MyRankingTrophyRoot.SetActiveSafe(!quest);
            view.MyRankingClearTimeRoot.SetActiveSafe(quest);
            if (quest) view.MyRankingClearTimeText?.SetText(RankingComponentController.ClearTimeText(clearTime));
            return;
        }
        if (next.nextArenaName.Length > 0)
        {
            // These boards leave both panels hidden, so the next arena appears only on the daily,
            // weekly and season boards.
            if (_rankingType is Type.ChampionshipSingle or Type.QuestBattle or Type.Class) return;
            view.MyRanking1.SetActiveSafe(false);
            view.MyRanking2.SetActiveSafe(true);
            view.MyRanking2Text1?.SetText(vlText.GetTextByKey("RANKING_MY_RANKING_TEXT1"));
            view.MyRanking2Text2?.SetText(vlText.GetTextByKeyFormat("RANKING_MY_RANKING_TEXT2", next.nextArenaName) ?? "");
            view.MyRanking2Text3?.SetText(next.numberOfTrophiesNextArena);
            UpdateGuildIcon(view.MyRanking2GuildIconPos);
            return;
        }
        // No rank and no next arena name: there is nothing to show in either panel.
        view.MyRanking1.SetActiveSafe(false);
        view.MyRanking2.SetActiveSafe(false);
    }

    /// <summary>The own rank's text: "-" on a trophy board while the trophies are below 1, else the rank.</summary>
    public static string OwnRankText(ProtoRankingViewData own, bool questBoard)
    {
        ArgumentNullException.ThrowIfNull(own);
        // A rank of 5 with 0 trophies reads "-", but reads "5" on the quest board, whose own entry
        // carries no trophies.
        return !questBoard && own.TrophyCount < 1 ? NONE_TROPHY_RANKING_TEXT : own.Ranking.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Redraws the player's guild icon under the given anchor. Old children are removed first,
    /// since each drawing would otherwise add another icon; without a guild the anchor stays empty.
    /// </summary>
    private void UpdateGuildIcon(global::Quorin.Engine.Transform? parent)
    {
        if (parent is null) return;
        parent.RemoveChildren();
        var guild = UserDataManager.Ins.Guild;
        if (guild.GuildId == 0) return;
        // The parameter is handed over through VlDataManager, so it is stored before the
        // controller is created.
        VlDataManager.SetData(GuildIconComponentController.Key.Init, new GuildIconComponentController.Parameter { GuildId = guild.GuildId, GuildIconId = guild.SelfGuildIconId });
        CreateChild(parent, new GuildIconComponentController(GuildIconComponentController.SizeType.Small));
    }

    /// <summary>
    /// Fills the scroll view with a few row controllers that are reused for all the rows.
    /// </summary>
    private void UpdateList(IReadOnlyList<Row> rows)
    {
        if (PrefabScript?.ScrollView is not { } scroll) return;
        // Made once per controller and reused, because the call is told to destroy the layout
        // group it works from.
        if (_scrollViewSetting is null)
        {
            _scrollViewSetting = UIUtil.CreateLayoutGroupSettingMulti(scroll, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: true);
            _scrollViewSetting?.SetControlType(VlScrollViewControlType.LIMITED);
        }
        scroll.Clear();
        _items.Clear();
        // Returning after the clearing leaves an empty list instead of the previous board's rows.
        if (rows.Count == 0) return;
        // 3 rows make 3 controllers and 250 rows make 10, so the cost of building the list stays
        // bounded.
        for (var i = 0; i < Math.Min(ListItemLimit, rows.Count); i++)
        {
            var item = new RankingComponentController();
            item.SetListEnum(Key.ListData);
            if (_scrollViewSetting is not null) item.CellSize = _scrollViewSetting.CellSize;
            _items.Add(item);
        }
        // The full list is stored under the key given to each item, so it must be in place before
        // Setup starts the list.
        VlDataManager.SetData(Key.ListData, rows);
        // Removes the previous board's update listeners, so they don't go on running beside the
        // new ones.
        scroll.infiniteScroll?.onUpdateItem.RemoveAllListeners();
        scroll.Setup([.. _items], rows.Count, -1, -1, _scrollViewSetting, false, null);
    }
}
