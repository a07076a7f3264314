using Velloran.Quorin.MasterData;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// One championship team. An extra team keeps up to three rental members of its own; an arena or
/// limited team keeps its members in a player team (the player's own arena team itself when it
/// wraps one, so edits through the wrapper reach that team).
/// </summary>
public sealed class ChampionshipTeamModel : ITeamModel
{
    public const int TEAM_MEMBER_MAX = 3;

    private const string DefaultTeamName = "Default Team";
    private const string DefaultLimitedTeamName = "Default Limited Team";

    private ProtoChampionshipUserTeamData? _protoChampionshipUserTeamData;

    public ChampionshipTeamModel() => Clear();

    public ChampionshipTeamModel(int teamId, ChampionshipDeckType deckType)
    {
        Clear();
        TeamName = deckType == ChampionshipDeckType.Limited ? DefaultLimitedTeamName : DefaultTeamName;
        DeckType = deckType;
        TeamId = teamId;
    }

    public ChampionshipTeamModel(ProtoChampionshipUserTeamData? record)
    {
        Clear();
        UpdateData(record);
    }

    /// <summary>Wraps a player team: the wrapper's record names the team, the player team object is shared.</summary>
    public ChampionshipTeamModel(OutGameTeamModel userTeam, ChampionshipDeckType deckType)
    {
        ArgumentNullException.ThrowIfNull(userTeam);
        _protoChampionshipUserTeamData = new ProtoChampionshipUserTeamData
        {
            TeamId = userTeam.TeamId,
            Type = (int)userTeam.Type,
            TeamName = userTeam.TeamName,
            ChampionshipDeckType = (int)deckType,
        };
        TeamId = userTeam.TeamId;
        Type = userTeam.Type;
        TeamName = userTeam.TeamName;
        DeckType = deckType;
        UserTeamModel = userTeam;
    }

    public int TeamId { get; private set; }

    public TeamType Type { get; private set; }

    public string TeamName { get; private set; } = DefaultTeamName;

    public ChampionshipDeckType DeckType { get; private set; }

    /// <summary>The rental members; empty for a team of a player team.</summary>
    public List<ChampionshipTeamMemberModel> TeamMemberList { get; private set; } = [];

    /// <summary>The player team holding the members of an arena or limited team; an empty private one otherwise.</summary>
    public OutGameTeamModel UserTeamModel { get; private set; } = new();

    public bool IsLoaded => _protoChampionshipUserTeamData is not null;

    public bool IsUserTeamType => ChampionshipUtil.IsReferenceUsersDeckType(DeckType);

    public List<OutGameTeamMemberModel> UserTeamMemberList => UserTeamModel.TeamMemberList;

    public List<IDeckTeamMember> GetTeamMemberList => IsUserTeamType ? UserTeamModel.GetTeamMemberList : [.. TeamMemberList];

    /// <summary>
    /// Back to an unnamed empty team; the deck type and the record stay. The team lets go of its
    /// player team and takes a new empty one, so clearing a wrapper never empties the player's own team.
    /// </summary>
    public void Clear()
    {
        TeamName = DefaultTeamName;
        TeamId = 0;
        Type = TeamType.Default;
        TeamMemberList = [];
        UserTeamModel = new OutGameTeamModel();
    }

    /// <summary>
    /// Takes a team record: an arena or limited team gets a player team of the record's members
    /// (those whose unit the player still holds); any other team the rental members that name a
    /// unit, numbered 0, 1, 2 in record order. An absent record leaves the team cleared.
    /// </summary>
    public void UpdateData(ProtoChampionshipUserTeamData? record)
    {
        Clear();
        if (record is null) return;
        _protoChampionshipUserTeamData = record;
        TeamId = record.TeamId;
        Type = (TeamType)record.Type;
        TeamName = record.TeamName ?? "";
        DeckType = (ChampionshipDeckType)record.ChampionshipDeckType;
        if (IsUserTeamType)
        {
            UserTeamModel = new OutGameTeamModel(new ProtoUserTeamData
            {
                TeamId = record.TeamId,
                Type = record.Type,
                TeamName = record.TeamName,
                TeamMemberList = record.TeamMemberList,
            });
            return;
        }
        foreach (var member in record.ChampionshipTeamMemberList ?? [])
        {
            if (member is { UnitId: > 0 }) TeamMemberList.Add(new ChampionshipTeamMemberModel(TeamMemberList.Count, member));
        }
    }

    /// <summary>Goes back to the last record; nothing without one.</summary>
    public void Reset()
    {
        if (_protoChampionshipUserTeamData is { } record) UpdateData(record);
    }

    /// <summary>A team sharing the record, with copies of the members and of the player team (the deck editor's clipboard).</summary>
    public static ChampionshipTeamModel ToCopy(ChampionshipTeamModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new ChampionshipTeamModel
        {
            _protoChampionshipUserTeamData = tmp._protoChampionshipUserTeamData,
            TeamId = tmp.TeamId,
            Type = tmp.Type,
            TeamName = tmp.TeamName,
            DeckType = tmp.DeckType,
            TeamMemberList = [.. tmp.TeamMemberList.Select(ChampionshipTeamMemberModel.ToCopy)],
            UserTeamModel = OutGameTeamModel.ToCopy(tmp.UserTeamModel),
        };
    }

    /// <summary>
    /// The paste command of a rental team: the members become those of the other team, units,
    /// cells, passives and slots alike. Each member gets a passive list of its own, so later edits
    /// of the pasted team do not reach the copied one.
    /// </summary>
    public void SetMember(ChampionshipTeamModel team)
    {
        ArgumentNullException.ThrowIfNull(team);
        TeamMemberList.Clear();
        foreach (var source in team.TeamMemberList)
        {
            if (AddTeamMember(source.UnitId, source.Position, [.. source.PassiveSkillIdList]) is not { } member) continue;
            member.SetEquipWeaponId(source.EquipWeaponId);
            for (var i = 0; i < member.EquipCharmIdList.Count && i < source.EquipCharmIdList.Count; i++) member.EquipCharmIdList[i] = source.EquipCharmIdList[i];
            for (var i = 0; i < member.EquipSkillCardIdList.Count && i < source.EquipSkillCardIdList.Count; i++) member.EquipSkillCardIdList[i] = source.EquipSkillCardIdList[i];
        }
    }

    /// <summary>Appends a rental member with the next index; none when the team is full. The passive list becomes the member's own.</summary>
    public ChampionshipTeamMemberModel? AddTeamMember(int unitId, int position, List<int> passiveIds)
    {
        if (TeamMemberList.Count >= TEAM_MEMBER_MAX) return null;
        var member = new ChampionshipTeamMemberModel(TeamMemberList.Count, unitId, position, passiveIds);
        TeamMemberList.Add(member);
        return member;
    }

    public ChampionshipTeamMemberModel? GetTeamMember(int index) => index >= 0 && index < TeamMemberList.Count ? TeamMemberList[index] : null;

    public ChampionshipTeamMemberModel? GetTeamMemberFromMemberId(int memberId) => TeamMemberList.Find(m => m.MemberId == memberId);

    /// <summary>Empties the rental member at the index and gives it the unit.</summary>
    public void UpdateTeamMember(int index, int unitId)
    {
        if (GetTeamMember(index) is not { } member) return;
        member.Clear();
        member.SetUnitId(unitId);
    }

    public void RemoveTeamMember(int index)
    {
        if (IsUserTeamType)
        {
            UserTeamModel.RemoveTeamMember(index);
            return;
        }
        if (index < 0 || index >= TeamMemberList.Count) return;
        TeamMemberList.RemoveAt(index);
        Renumber();
    }

    /// <summary>Orders the members by cell (equal cells keep their order) and numbers them by their new places.</summary>
    public void SortPosition()
    {
        if (IsUserTeamType)
        {
            UserTeamModel.SortPosition();
            return;
        }
        TeamMemberList = [.. TeamMemberList.OrderBy(m => m.Position)];
        Renumber();
    }

    /// <summary>Championship teams keep their order.</summary>
    public void SortByIndexes(IList<int> unitIndexes)
    {
    }

    public void SetTeamName(string teamName) => TeamName = teamName;

    /// <summary>The rental members' records for the save request, numbered from 1 and padded with empty members to three.</summary>
    public List<ProtoChampionshipUserTeamMemberData> GetTeamListServerDataForSend()
    {
        var records = TeamMemberList.Select((member, i) => member.GetServerDataForSend(i + 1)).ToList();
        while (records.Count < TEAM_MEMBER_MAX) records.Add(new ChampionshipTeamMemberModel(0).GetServerDataForSend(records.Count + 1));
        return records;
    }

    /// <summary>Three members, each with a unit and all four skill cards; the championship's own rules are checked elsewhere.</summary>
    public bool CheckBattleStart() =>
        IsUserTeamType
            ? UserTeamModel.CheckBattleStart()
            : TeamMemberList.Count >= TEAM_MEMBER_MAX && TeamMemberList.All(m => m.UnitId > 0 && m.CheckEquipSkillCardAll());

    /// <summary>The members' unit ids in order, read when enumerated: NFT unit ids of a player team, championship unit ids otherwise.</summary>
    public IEnumerable<long> MakeQuorinIdList() => IsUserTeamType ? UserTeamModel.MakeQuorinIdList() : TeamMemberList.Select(m => (long)m.UnitId);

    /// <summary>The ids of one kind of equipment the members carry, member by member, read when enumerated; empty slots are left out.</summary>
    public IEnumerable<long> MakeEquipedList(EquipType type) => IsUserTeamType
        ? UserTeamModel.MakeEquipedList(type)
        : type switch
        {
            EquipType.Weapon => TeamMemberList.Select(m => (long)m.EquipWeaponId).Where(id => id > 0),
            EquipType.Charm => TeamMemberList.SelectMany(m => m.EquipCharmIdList).Where(id => id > 0).Select(id => (long)id),
            EquipType.SkillCard => TeamMemberList.SelectMany(m => m.EquipSkillCardIdList).Where(id => id > 0).Select(id => (long)id),
            _ => [],
        };

    /// <summary>The mean cost of the team's skill cards as the championship fields them; 0 with no members or no card found.</summary>
    public float GetSkillCardCostAverage(int championshipId)
    {
        if (IsUserTeamType) return UserTeamModel.GetSkillCardCostAverage();
        var costs = TeamMemberList.SelectMany(m => m.EquipSkillCardIdList)
            .Select(id => ChampionshipUtil.CreateSkillCardModel(championshipId, id))
            .OfType<SkillCardModel>()
            .Select(card => (float)card.Cost)
            .ToList();
        return costs.Count == 0 ? 0f : costs.Sum() / costs.Count;
    }

    /// <summary>The member holding the same unit: a rental member among the team's own, a player team member in the player team.</summary>
    public IDeckTeamMember? SearchTeamMember(IDeckTeamMember? member) => member switch
    {
        ChampionshipTeamMemberModel rental => TeamMemberList.Find(m => m.UnitId == rental.UnitId),
        OutGameTeamMemberModel own => UserTeamModel.TeamMemberList.Find(m => m.NftUnitId == own.NftUnitId),
        _ => null,
    };

    public void SetUserMember(OutGameTeamModel team) => UserTeamModel.SetMember(team);

    public OutGameTeamMemberModel? GetUserTeamMember(int index) => UserTeamModel.GetTeamMember(index);

    public OutGameTeamMemberModel? GetUserTeamMemberForMemberId(int memberId) => UserTeamModel.GetTeamMemberFromMemberId(memberId);

    public OutGameTeamMemberModel? AddUserTeamMember(long nftUnitId, int position) => UserTeamModel.AddTeamMember(nftUnitId, position);

    public void RemoveUserTeamMember(int index) => UserTeamModel.RemoveTeamMember(index);

    public void UpdateUserTeamMember(int index, long nftUnitId) => UserTeamModel.UpdateTeamMember(index, nftUnitId);

    public List<ProtoUserTeamMemberData> GetUserTeamListServerDataForSend() => UserTeamModel.GetTeamListServerDataForSend();

    public IEnumerable<long> MakeUserQuorinIdList() => UserTeamModel.MakeQuorinIdList();

    public IEnumerable<long> MakeUserEquipedIdList(EquipType type) => UserTeamModel.MakeEquipedList(type);

    private void Renumber()
    {
        for (var i = 0; i < TeamMemberList.Count; i++) TeamMemberList[i].SetMemberId(i);
    }
}
