using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// One of the player's numbered team slots: up to three members over the server's team record.
/// Edits live in the model until the team is saved; <see cref="Reset"/> goes back to the last record.
/// </summary>
public sealed partial class OutGameTeamModel : ITeamModel
{
    public const int TEAM_MEMBER_MAX = 3;

    private const string DefaultTeamName = "Default Team";

    private ProtoUserTeamData? _protoUserTeamData;

    public OutGameTeamModel() => Clear();

    public OutGameTeamModel(int teamId)
    {
        Clear();
        TeamId = teamId;
    }

    public OutGameTeamModel(ProtoUserTeamData? record) => UpdateData(record);

    public int TeamId { get; private set; }

    public TeamType Type { get; private set; }

    public string TeamName { get; private set; } = DefaultTeamName;

    public List<OutGameTeamMemberModel> TeamMemberList { get; private set; } = [];

    public List<IDeckTeamMember> GetTeamMemberList => [.. TeamMemberList];

    public void Clear()
    {
        TeamName = DefaultTeamName;
        TeamId = 0;
        Type = TeamType.Default;
        TeamMemberList = [];
    }

    /// <summary>
    /// Takes the record: its id, type and name, and the members that name a unit the player still
    /// holds, numbered 0, 1, 2 in record order. An absent record leaves the team cleared.
    /// </summary>
    public void UpdateData(ProtoUserTeamData? record)
    {
        Clear();
        if (record is null) return;
        _protoUserTeamData = record;
        TeamId = record.TeamId;
        Type = (TeamType)record.Type;
        TeamName = record.TeamName ?? "";
        var store = UserDataManager.Ins;
        foreach (var member in record.TeamMemberList ?? [])
        {
            if (member is null || member.UserNftUnitId <= 0 || store.GetUnitFromUniqueId(member.UserNftUnitId) is null) continue;
            TeamMemberList.Add(new OutGameTeamMemberModel(TeamMemberList.Count, member));
        }
    }

    /// <summary>Goes back to the last applied record; nothing without one.</summary>
    public void Reset()
    {
        if (_protoUserTeamData is { } record) UpdateData(record);
    }

    /// <summary>A team sharing the record, with copies of the members (the deck editor's copy command).</summary>
    public static OutGameTeamModel ToCopy(OutGameTeamModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new OutGameTeamModel
        {
            _protoUserTeamData = tmp._protoUserTeamData,
            TeamId = tmp.TeamId,
            Type = tmp.Type,
            TeamName = tmp.TeamName,
            TeamMemberList = [.. tmp.TeamMemberList.Select(OutGameTeamMemberModel.ToCopy)],
        };
    }

    /// <summary>The paste command: the members become those of the other team, units, cells and slots alike.</summary>
    public void SetMember(OutGameTeamModel team)
    {
        ArgumentNullException.ThrowIfNull(team);
        TeamMemberList.Clear();
        foreach (var source in team.TeamMemberList)
        {
            AddTeamMember(source.NftUnitId, source.Position)?.CopyEquips(source);
        }
    }

    /// <summary>Appends a member with the next index; none when the team is full.</summary>
    public OutGameTeamMemberModel? AddTeamMember(long nftUnitId, int position)
    {
        if (TeamMemberList.Count >= TEAM_MEMBER_MAX) return null;
        var member = new OutGameTeamMemberModel(TeamMemberList.Count, nftUnitId, position);
        TeamMemberList.Add(member);
        return member;
    }

    /// <summary>Puts a new member without equipment in the place of the one at the index; none when there is no member there.</summary>
    public OutGameTeamMemberModel? ChangeTeamMember(int index, long nftUnitId, int position)
    {
        if (index < 0 || index >= TeamMemberList.Count) return null;
        var member = new OutGameTeamMemberModel(index, nftUnitId, position);
        TeamMemberList[index] = member;
        Renumber();
        return member;
    }

    public void RemoveTeamMember(int index)
    {
        if (index < 0 || index >= TeamMemberList.Count) return;
        TeamMemberList.RemoveAt(index);
        Renumber();
    }

    /// <summary>Empties the member at the index and gives it the unit; it stays unplaced until a cell is set.</summary>
    public void UpdateTeamMember(int index, long nftUnitId)
    {
        if (GetTeamMember(index) is not { } member) return;
        member.Clear();
        member.SetNftUnitId(nftUnitId);
    }

    public OutGameTeamMemberModel? GetTeamMember(int index) => index >= 0 && index < TeamMemberList.Count ? TeamMemberList[index] : null;

    public OutGameTeamMemberModel? GetTeamMemberFromMemberId(int memberId) => TeamMemberList.Find(m => m.MemberId == memberId);

    /// <summary>Orders the members by cell (equal cells keep their order) and numbers them by their new places.</summary>
    public void SortPosition()
    {
        TeamMemberList = [.. TeamMemberList.OrderBy(m => m.Position)];
        Renumber();
    }

    /// <summary>Keeps the members at the given indexes, in that order; indexes past the end are skipped. Member ids stay as they were.</summary>
    public void SortByIndexes(IList<int> unitIndexes)
    {
        ArgumentNullException.ThrowIfNull(unitIndexes);
        TeamMemberList = [.. unitIndexes.Where(i => i >= 0 && i < TeamMemberList.Count).Select(i => TeamMemberList[i])];
    }

    public void SetTeamName(string teamName) => TeamName = teamName;

    /// <summary>The members' records for the save request, numbered from 1 and padded with empty members to three.</summary>
    public List<ProtoUserTeamMemberData> GetTeamListServerDataForSend()
    {
        var records = TeamMemberList.Select((member, i) => member.GetServerDataForSend(i + 1)).ToList();
        while (records.Count < TEAM_MEMBER_MAX) records.Add(new OutGameTeamMemberModel(0).GetServerDataForSend(records.Count + 1));
        return records;
    }

    /// <summary>Three members, each with a unit and all four skill cards; weapons, charms and cells are not checked.</summary>
    public bool CheckBattleStart() =>
        TeamMemberList.Count >= TEAM_MEMBER_MAX && TeamMemberList.All(m => m.NftUnitId > 0 && m.CheckEquipSkillCardAll());

    /// <summary>The members' unit ids in order, read when enumerated.</summary>
    public IEnumerable<long> MakeQuorinIdList()
    {
        foreach (var member in TeamMemberList) yield return member.NftUnitId;
    }

    /// <summary>The unique ids of one kind of equipment the members carry, member by member, read when enumerated; empty slots are left out.</summary>
    public IEnumerable<long> MakeEquipedList(EquipType type)
    {
        // An iterator reads the member list only when walked: sorting and answers replace the list.
        foreach (var member in TeamMemberList)
        {
            IEnumerable<long> ids = type switch
            {
                EquipType.Weapon => [member.EquipNftWeaponId],
                EquipType.Charm => member.EquipNftCharmIdList,
                EquipType.SkillCard => member.EquipSkillCardIdList,
                _ => [],
            };
            foreach (var id in ids.Where(id => id > 0)) yield return id;
        }
    }

    /// <summary>The mean cost of the held skill cards in the team's slots; 0 with no members or no card found.</summary>
    public float GetSkillCardCostAverage()
    {
        if (TeamMemberList.Count == 0) return 0f;
        var costs = TeamMemberList.SelectMany(m => m.EquipSkillCardIdList)
            .Select(id => UserDataManager.Ins.GetSkillCardFromUniqueId(id))
            .Where(card => card is not null)
            .Select(card => (float)card!.Cost)
            .ToList();
        return costs.Count == 0 ? 0f : costs.Sum() / costs.Count;
    }

    private void Renumber()
    {
        for (var i = 0; i < TeamMemberList.Count; i++) TeamMemberList[i].SetMemberId(i);
    }
}
