using Velloran.Quorin.MasterData;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// The championship teams of one deck type under a fixed range of ids: 101 to 100 + N for limited
/// teams, 1 to N for every other kind (N the server's team count, read when the list is filled).
/// A team sits under every id of the range, empty until an answer fills it; teams are walked in id order.
/// </summary>
public sealed class ChampionshipTeamListModel
{
    private readonly ChampionshipDeckType _deckType;

    public ChampionshipTeamListModel(ChampionshipDeckType deckType)
    {
        _deckType = deckType;
        Clear();
    }

    // A dictionary walks its entries in insertion order while none is removed; entries are only
    // ever added in id order or replaced here.
    public Dictionary<int, ChampionshipTeamModel> Dic { get; private set; } = [];

    /// <summary>Empty teams under every id of the range, as many as the server's team count now says.</summary>
    public void Clear()
    {
        Dic = [];
        var first = ChampionshipUtil.GetDefaultTeamId(_deckType);
        for (var i = 0; i < SystemSettings.ChampionshipTeamListMax; i++) Dic[first + i] = new ChampionshipTeamModel(first + i, _deckType);
    }

    /// <summary>Refills the list from a team answer; records of ids outside the range are left to the other list.</summary>
    public void UpdateData(ProtoChampionshipUserTeamData?[]? records)
    {
        Clear();
        foreach (var record in records ?? [])
        {
            if (record is not null && Dic.TryGetValue(record.TeamId, out var team)) team.UpdateData(record);
        }
    }

    /// <summary>A new list of the teams of one type, by id.</summary>
    public List<ChampionshipTeamModel> GetTeamList(TeamType type) => [.. Dic.Values.Where(t => t.Type == type).OrderBy(t => t.TeamId)];

    public ChampionshipTeamModel? GetTeam(int teamId) => Dic.GetValueOrDefault(teamId);

    /// <summary>Clears the team of that id and puts a new empty team in its place.</summary>
    public void DeleteTeam(int teamId)
    {
        if (!Dic.TryGetValue(teamId, out var team)) return;
        team.Clear();
        Dic[teamId] = new ChampionshipTeamModel(teamId, _deckType);
    }

    /// <summary>Puts a copy of the team under the id, clearing the team it replaces (the copy is taken first, so the team may be the one stored).</summary>
    public void SetTeam(int teamId, ChampionshipTeamModel team)
    {
        if (!Dic.TryGetValue(teamId, out var stored)) return;
        var copy = ChampionshipTeamModel.ToCopy(team);
        stored.Clear();
        Dic[teamId] = copy;
    }

    /// <summary>Puts the team object itself under the id, clearing the team it replaces unless that is the same object.</summary>
    public void SetTeamRef(int teamId, ChampionshipTeamModel team)
    {
        if (!Dic.TryGetValue(teamId, out var stored)) return;
        if (!ReferenceEquals(stored, team)) stored.Clear();
        Dic[teamId] = team;
    }

    /// <summary>Every team without an id list; else the teams it names, in id order, each once. Read when enumerated.</summary>
    public IEnumerable<ChampionshipTeamModel> GetTeams(IList<int>? teamIds) =>
        teamIds is null ? Dic.Values : Dic.Values.Where(team => teamIds.Contains(team.TeamId));

    /// <summary>Whether a selected team carries the equipment (by its kind and unique id).</summary>
    public bool CheckEquiped(EquipModel model, IList<int>? teamIds)
    {
        ArgumentNullException.ThrowIfNull(model);
        return GetTeams(teamIds).Any(team => team.MakeEquipedList(model.EquipType).Contains(model.UniqueId));
    }

    /// <summary>The ids of one kind of equipment in the selected teams, team after team.</summary>
    public List<long> MakeEquipedList(EquipType type, IList<int>? teamIds) => [.. GetTeams(teamIds).SelectMany(team => team.MakeEquipedList(type))];

    /// <summary>The unit ids of the selected teams' members, team after team.</summary>
    public IEnumerable<long> MakeQuorinIdList(IList<int>? teamIds) => GetTeams(teamIds).SelectMany(team => team.MakeQuorinIdList());

    /// <summary>The NFT unit ids of the selected teams' player teams, team after team.</summary>
    public IEnumerable<long> MakeUserQuorinIdList(IList<int>? teamIds) => GetTeams(teamIds).SelectMany(team => team.MakeUserQuorinIdList());
}
