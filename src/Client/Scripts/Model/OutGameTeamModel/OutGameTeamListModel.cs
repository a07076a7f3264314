using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// Every team slot of the player by team id: the slots 1 to the server's slot count always exist,
/// empty until an answer fills them. Teams are walked in the order their ids were first added.
/// </summary>
public sealed class OutGameTeamListModel
{
    public OutGameTeamListModel() => Clear();

    // A dictionary walks its entries in insertion order while none is removed; entries are only
    // ever added or replaced here.
    public Dictionary<int, OutGameTeamModel> Dic { get; private set; } = [];

    /// <summary>Empty teams under every id from 1 to the slot count.</summary>
    public void Clear()
    {
        Dic = [];
        for (var teamId = 1; teamId <= SystemSettings.OutGameTeamListMax; teamId++) Dic[teamId] = new OutGameTeamModel(teamId);
    }

    /// <summary>Refills every slot from a team answer; a team of an id beyond the slots gets a slot of its own.</summary>
    public void UpdateData(ProtoUserTeamData?[]? records)
    {
        Clear();
        foreach (var record in records ?? [])
        {
            if (record is null) continue;
            if (!Dic.TryGetValue(record.TeamId, out var team)) Dic[record.TeamId] = team = new OutGameTeamModel(record.TeamId);
            team.UpdateData(record);
        }
    }

    /// <summary>A new list of the teams of one type, by id.</summary>
    public List<OutGameTeamModel> GetTeamList(TeamType type) => [.. Dic.Values.Where(t => t.Type == type).OrderBy(t => t.TeamId)];

    public OutGameTeamModel? GetTeam(int teamId) => Dic.GetValueOrDefault(teamId);

    /// <summary>Clears the team of that id and puts a new empty team in its place.</summary>
    public void DeleteTeam(int teamId)
    {
        if (!Dic.TryGetValue(teamId, out var team)) return;
        team.Clear();
        Dic[teamId] = new OutGameTeamModel(teamId);
    }

    /// <summary>Whether a selected team carries the equipment (by its kind and unique id); false when no team is selected.</summary>
    public bool CheckEquiped(EquipModel model, IList<int>? teamIds)
    {
        ArgumentNullException.ThrowIfNull(model);
        return Selected(teamIds).Any(team => team.MakeEquipedList(model.EquipType).Contains(model.UniqueId));
    }

    /// <summary>The unique ids of one kind of equipment in the selected teams, team after team; an id in two teams occurs twice.</summary>
    public List<long> MakeEquipedList(EquipType type, IList<int>? teamIds) => [.. Selected(teamIds).SelectMany(team => team.MakeEquipedList(type))];

    /// <summary>The unit ids of the selected teams' members, team after team.</summary>
    public List<long> MakeQuorinIdList(IList<int>? teamIds) => [.. Selected(teamIds).SelectMany(team => team.MakeQuorinIdList())];

    /// <summary>Every team without an id list; else the teams it names, in the dictionary's order, each once.</summary>
    private IEnumerable<OutGameTeamModel> Selected(IList<int>? teamIds) =>
        teamIds is null ? Dic.Values : Dic.Values.Where(team => teamIds.Contains(team.TeamId));
}
