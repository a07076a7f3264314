using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// One rental member of an extra championship team: a championship unit on a cell, its weapon,
/// three charm and four skill card slots by championship equipment ids and its passives by
/// championship passive ids (0 for none). Levels come from the championship's settings; a
/// championship id of -1 selects the settings of the deck being edited.
/// </summary>
public sealed class ChampionshipTeamMemberModel : IDeckTeamMember
{
    public const int CHARM_LIST_MAX = 3;
    public const int SKILL_CARD_LIST_MAX = 4;
    public const int PASSIVE_SKILL_LIST_MAX = 4;

    private const int AllChampionships = -1;

    private ProtoChampionshipUserTeamMemberData? _protoChampionshipUserTeamMemberData;

    public ChampionshipTeamMemberModel()
    {
    }

    public ChampionshipTeamMemberModel(int index)
    {
        Clear();
        MemberId = index;
    }

    /// <summary>The passive list given becomes the member's own list.</summary>
    public ChampionshipTeamMemberModel(int index, int unitId, int position, List<int> passiveIds)
        : this(index)
    {
        UnitId = unitId;
        Position = position;
        PassiveSkillIdList = passiveIds;
    }

    public ChampionshipTeamMemberModel(int index, ProtoChampionshipUserTeamMemberData? record)
        : this(index) => UpdateData(record);

    /// <summary>The member's index in its team.</summary>
    public int MemberId { get; private set; }

    /// <summary>The championship unit; 0 for none.</summary>
    public int UnitId { get; private set; }

    /// <summary>The grid cell 0 to 8; -1 while not placed.</summary>
    public int Position { get; private set; }

    public int EquipWeaponId { get; private set; }

    public List<int> EquipCharmIdList { get; private set; } = [];

    public List<int> EquipSkillCardIdList { get; private set; } = [];

    /// <summary>Four entries after <see cref="Clear"/>, two after a record; only the first two are sent.</summary>
    public List<int> PassiveSkillIdList { get; private set; } = [];

    /// <summary>Empties the member; one without a record keeps this empty state as its record.</summary>
    public void Clear()
    {
        UnitId = 0;
        Position = -1;
        EquipWeaponId = 0;
        EquipCharmIdList = [.. new int[CHARM_LIST_MAX]];
        EquipSkillCardIdList = [.. new int[SKILL_CARD_LIST_MAX]];
        PassiveSkillIdList = [.. new int[PASSIVE_SKILL_LIST_MAX]];
        _protoChampionshipUserTeamMemberData ??= GetServerDataForSend(0);
    }

    /// <summary>
    /// Takes the record's unit and cell, and each equipment and passive id only while a championship
    /// row of any championship has it (else 0). The member id stays as the caller set it.
    /// </summary>
    public void UpdateData(ProtoChampionshipUserTeamMemberData? data)
    {
        Clear();
        if (data is null) return;
        _protoChampionshipUserTeamMemberData = data;
        UnitId = data.UnitId;
        Position = data.Position;
        var equipment = ChampionshipUtil.GetChampionshipEquipment(AllChampionships).OfType<ChampionshipEquipmentBaseMaster>().Select(e => e.ChampionshipEquipmentBaseId).ToHashSet();
        var passives = ChampionshipUtil.GetChampionshipPassive(AllChampionships).OfType<ChampionshipPassiveBaseMaster>().Select(p => p.ChampionshipPassiveBaseId).ToHashSet();
        int Equipment(int id) => equipment.Contains(id) ? id : 0;
        int Passive(int id) => passives.Contains(id) ? id : 0;
        EquipWeaponId = Equipment(data.WeaponId);
        EquipCharmIdList = [Equipment(data.CharmId1), Equipment(data.CharmId2), Equipment(data.CharmId3)];
        EquipSkillCardIdList = [Equipment(data.SkillCardId1), Equipment(data.SkillCardId2), Equipment(data.SkillCardId3), Equipment(data.SkillCardId4)];
        PassiveSkillIdList = [Passive(data.PassiveSkillId1), Passive(data.PassiveSkillId2)];
    }

    /// <summary>Goes back to the last record, dropping local edits.</summary>
    public void Reset()
    {
        if (_protoChampionshipUserTeamMemberData is { } record) UpdateData(record);
    }

    /// <summary>A new member built from the last record, numbered as that record.</summary>
    public ChampionshipTeamMemberModel GetOldData() =>
        new(_protoChampionshipUserTeamMemberData?.MemberId ?? 0, _protoChampionshipUserTeamMemberData);

    /// <summary>A member sharing the record, with the unit, cell, weapon, slots and passives of the source.</summary>
    public static ChampionshipTeamMemberModel ToCopy(ChampionshipTeamMemberModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        var copy = new ChampionshipTeamMemberModel
        {
            _protoChampionshipUserTeamMemberData = tmp._protoChampionshipUserTeamMemberData,
            MemberId = tmp.MemberId,
            UnitId = tmp.UnitId,
            Position = tmp.Position,
        };
        copy.CopyEquips(tmp);
        return copy;
    }

    /// <summary>
    /// Takes over the weapon, charm and skill card slots of another rental member and appends its
    /// passives (a member that already holds its own unit's passives keeps them in front).
    /// Members of player teams are not taken over.
    /// </summary>
    public void CopyEquips(IDeckTeamMember tmp)
    {
        if (tmp is not ChampionshipTeamMemberModel source) return;
        EquipWeaponId = source.EquipWeaponId;
        EquipCharmIdList = [.. source.EquipCharmIdList];
        EquipSkillCardIdList = [.. source.EquipSkillCardIdList];
        PassiveSkillIdList.AddRange(source.PassiveSkillIdList);
    }

    /// <summary>The member as the server takes it, under the given member number.</summary>
    public ProtoChampionshipUserTeamMemberData GetServerDataForSend(int index) => new()
    {
        MemberId = index,
        Position = Position,
        UnitId = UnitId,
        WeaponId = EquipWeaponId,
        CharmId1 = EquipCharmIdList[0],
        CharmId2 = EquipCharmIdList[1],
        CharmId3 = EquipCharmIdList[2],
        SkillCardId1 = EquipSkillCardIdList[0],
        SkillCardId2 = EquipSkillCardIdList[1],
        SkillCardId3 = EquipSkillCardIdList[2],
        SkillCardId4 = EquipSkillCardIdList[3],
        PassiveSkillId1 = PassiveSkillIdList[0],
        PassiveSkillId2 = PassiveSkillIdList[1],
    };

    /// <summary>Every skill card slot holds a card.</summary>
    public bool CheckEquipSkillCardAll() => EquipSkillCardIdList.All(id => id > 0);

    public bool IsSetEmpty() => UnitId < 1 || Position < 0;

    public void SetPosition(int index) => Position = index;

    public void SetMemberId(int memberId) => MemberId = memberId;

    public void SetUnitId(int unitId) => UnitId = unitId;

    /// <summary>The rental unit at the levels of the deck being edited.</summary>
    public UnitModel? GetUnitModel() => GetChampionshipUnitModel(AllChampionships);

    public UnitModel? GetUnitModel(int championshipId) => GetChampionshipUnitModel(championshipId);

    /// <summary>The rental unit at the championship's levels; none without a unit or settings.</summary>
    public UnitModel? GetChampionshipUnitModel(int championshipId) =>
        UnitId < 1 ? null : ChampionshipUtil.CreateUnitModel(championshipId, MasterDataManager.GetChampionshipUnitMaster(UnitId), this);

    public void LoadOutGameUnit(AssetLoader loader, Transform parent, bool reverseIdle2, Action<OutGameUnit>? successCallBack, bool viewEffect) =>
        LoadOutGameUnit(loader, parent, reverseIdle2, AllChampionships, successCallBack, viewEffect);

    /// <summary>Starts loading the rental unit's figure at the championship's levels, with its weapon and charms; nothing without a unit.</summary>
    public void LoadOutGameUnit(AssetLoader loader, Transform parent, bool reverseIdle2, int championshipId, Action<OutGameUnit>? successCallBack, bool viewEffect)
    {
        if (GetChampionshipUnitModel(championshipId) is not { } unit) return;
        _ = OutGameUnit.Load(loader, unit.UnitId, parent, reverseIdle2, GetBodyPartIDs(unit), GetCharmIds(), successCallBack, viewEffect);
    }

    /// <summary>The asset names of the rental unit's figure at the deck editor's levels, its weapon drawn on it.</summary>
    public string?[]? GetBodyPartIDs() => GetBodyPartIDs(GetChampionshipUnitModel(AllChampionships));

    /// <summary>The asset names of the given unit's figure with this member's weapon, drawn without the unit's master row.</summary>
    public string?[]? GetBodyPartIDs(UnitModel? unitModel)
    {
        var weapon = EquipWeaponId > 0 ? MasterDataManager.GetChampionshipEquipmentMaster(EquipWeaponId)?.EquipmentId ?? 0 : 0;
        return ResourceLoadUtil.GetBodyPartIDs(unitModel?.BodyParts, unitModel?.UnitId ?? 0, weapon, unitModel?.SpecialCardId ?? 0, ignoreMaster: true);
    }

    /// <summary>The charm master ids of the three slots for drawing the unit; 0 for an empty or unknown slot.</summary>
    public int[] GetCharmIds() =>
        [.. EquipCharmIdList.Select(id => id > 0 ? MasterDataManager.GetChampionshipEquipmentMaster(id)?.EquipmentId ?? 0 : 0)];

    public long GetEquipWeaponId() => EquipWeaponId;

    public void SetEquipWeaponId(long weaponId) => EquipWeaponId = (int)weaponId;

    public WeaponModel? GetEquipWeaponModel(int championshipId) => ChampionshipUtil.CreateWeaponModel(championshipId, EquipWeaponId);

    public WeaponModel? GetWeaponModel(int championshipId) => GetEquipWeaponModel(championshipId);

    public WeaponModel? CreateEquipWeaponModel(int championshipId, long weaponId) => ChampionshipUtil.CreateWeaponModel(championshipId, (int)weaponId);

    public List<long> GetEquipCharmIdList() => [.. EquipCharmIdList.Select(id => (long)id)];

    public CharmModel? CreateEquipCharmModel(int championshipId, long charmId) => ChampionshipUtil.CreateCharmModel(championshipId, (int)charmId);

    public List<CharmModel?> GetEquipCharmModelList(int championshipId) =>
        [.. EquipCharmIdList.Select(id => ChampionshipUtil.CreateCharmModel(championshipId, id))];

    public void SetEquipCharmId(int index, long charmId) => EquipCharmIdList[index] = (int)charmId;

    public SkillCardModel? CreateEquipSkillCardModel(int championshipId, long skillCardId) =>
        ChampionshipUtil.CreateSkillCardModel(championshipId, (int)skillCardId);

    public void SetEquipSkillCardId(int index, long skillCardId) => EquipSkillCardIdList[index] = (int)skillCardId;

    public List<long> GetEquipSkillCardIdList() => [.. EquipSkillCardIdList.Select(id => (long)id)];

    public List<SkillCardModel?> GetEquipSkillCardModelList(int championshipId) =>
        [.. EquipSkillCardIdList.Select(id => ChampionshipUtil.CreateSkillCardModel(championshipId, id))];
}
