/*
 * Turns the stored answers of the three ranking kinds into one row type, which the list items and
 * the player's own row both draw. RowsOf only reads what the festival manager and the user's
 * models hold at that moment, so the controller must put the wanted group's answer there first,
 * whether from a request or from its cache.
 */
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using Row = Velloran.Quorin.FesEventRankingComponentController.Parameter;

namespace Velloran.Quorin;

// The rows of each ranking kind from the answers kept: the faction ranking of the festival manager,
// the ranking model's current board, the guild model's festival guilds; in the answer's order.
public sealed partial class FesEventRankingModalController
{
    /// <summary>
    /// A missing faction or player answer gives an empty list, and OfType drops null entries, so
    /// the converters below never receive null.
    /// </summary>
    public static List<Row> RowsOf(FesEventRankingType kind) => kind switch
    {
        FesEventRankingType.Faction => [.. (FesEventManager.Ins.FesEventRanking?.FesEventRankingData?.RankerRanking ?? []).OfType<ProtoFesEventRankingViewData>().Select(FactionRow)],
        FesEventRankingType.Player => [.. (UserDataManager.Ins.Ranking.GetRankingDataOne()?.RankerRanking ?? []).OfType<ProtoRankingViewData>().Select(PlayerRow)],
        _ => [.. UserDataManager.Ins.Guild.FesEventRankingDataList.OfType<GuildRankingData>().Select(GuildRow)],
    };

    /// <summary>
    /// The answer carries only a faction id, so the name comes from the master data. Faction and
    /// group ids are passed on because the row compares them with the player's own faction to
    /// decide on the icon.
    /// </summary>
    private static Row FactionRow(ProtoFesEventRankingViewData faction) => new()
    {
        RankingType = FesEventRankingType.Faction,
        UserName = vlText.GetTextByKey(FesEventManager.Ins.GetFactionMaster(faction.FesEventFactionId)?.FactionNameKey ?? ""),
        Point = faction.Score,
        Ranking = faction.Ranking,
        FactionId = faction.FesEventFactionId,
        FesEventGroupId = faction.FesEventGroupId,
    };

    /// <summary>
    /// Also used for the player's own row. Faction and group ids stay 0, as the view reads them
    /// only on faction rows.
    /// </summary>
    private static Row PlayerRow(ProtoRankingViewData player) => new()
    {
        RankingType = FesEventRankingType.Player,
        UserName = player.Name ?? "",
        Point = player.TrophyCount,
        Ranking = player.Ranking,
        GuildId = player.GuildId,
        GuildIconId = player.GuildIconId,
    };

    private static Row GuildRow(GuildRankingData guild) => new()
    {
        RankingType = FesEventRankingType.Guild,
        UserName = guild.GuildName ?? "",
        Point = guild.TrophyCount,
        Ranking = guild.Ranking,
        GuildId = guild.GuildId,
        GuildIconId = guild.GuildIconId,
    };
}
