using System.Globalization;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// What a deck type means for team ids and for where the members live, and a championship's title.
public static partial class ChampionshipUtil
{
    private const int LimitedFirstTeamId = 101;

    /// <summary>The id of the first team of a deck type: limited teams are numbered from 101, every other kind from 1.</summary>
    public static int GetDefaultTeamId(ChampionshipDeckType deckType) => deckType == ChampionshipDeckType.Limited ? LimitedFirstTeamId : 1;

    public static bool IsDeckTypeExtra(ChampionshipDeckType deckType) => deckType == ChampionshipDeckType.Extra;

    /// <summary>Arena and limited teams refer to a player team; every other kind keeps rental members of its own.</summary>
    public static bool IsReferenceUsersDeckType(ChampionshipDeckType deckType) =>
        deckType is ChampionshipDeckType.Arena or ChampionshipDeckType.Limited;

    /// <summary>The text of the name key, formatted with the edition number when it is not 0; empty without a row.</summary>
    public static string GetTitleText(ChampionshipMaster? master)
    {
        if (master is null) return "";
        var key = master.NameKey ?? "";
        return master.Count == 0 ? MessageKeyText.Get(key) : MessageKeyText.Format(key, master.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The player's teams as an arena championship list: every team whose id lies in the list's
    /// range is wrapped, the player team itself shared, so edits through a wrapper reach it.
    /// </summary>
    public static ChampionshipTeamListModel ToChampionTeamList(OutGameTeamListModel teams)
    {
        ArgumentNullException.ThrowIfNull(teams);
        var list = new ChampionshipTeamListModel(ChampionshipDeckType.Arena);
        foreach (var (teamId, team) in teams.Dic)
        {
            list.SetTeamRef(teamId, new ChampionshipTeamModel(team, ChampionshipDeckType.Arena));
        }
        return list;
    }
}
