using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// One member of a player team: a unit on a cell with one weapon, three charm slots and four skill
/// card slots, all by the items' unique ids (0 for an empty slot). It can also show another
/// player's unit (replays), which the player does not own.
/// </summary>
public sealed class OutGameTeamMemberModel : IDeckTeamMember
{
    public const int CHARM_LIST_MAX = 3;
    public const int SKILL_CARD_LIST_MAX = 4;

    private ProtoUserTeamMemberData? _protoUserTeamMemberData;

    public OutGameTeamMemberModel(int index)
    {
        Clear();
        MemberId = index;
    }

    public OutGameTeamMemberModel(int index, long nftUnitId, int position)
        : this(index)
    {
        NftUnitId = nftUnitId;
        Position = position;
    }

    public OutGameTeamMemberModel(int index, ProtoUserTeamMemberData? record)
        : this(index) => UpdateData(record);

    /// <summary>The member's index in its team, as far as the team's operations keep it so.</summary>
    public int MemberId { get; private set; }

    public long NftUnitId { get; private set; }

    /// <summary>The grid cell 0 to 8; -1 while not placed.</summary>
    public int Position { get; private set; }

    public long EquipNftWeaponId { get; private set; }

    public List<long> EquipNftCharmIdList { get; private set; } = [];

    public List<long> EquipSkillCardIdList { get; private set; } = [];

    public UnitModel? OtherPlayerUnitModel { get; private set; }

    public int OtherPlayerWeaponId { get; private set; }

    public List<int> OtherPlayerCharmIdList { get; private set; } = [];

    /// <summary>Another player's unit shows only while the member names no unit of the player's own.</summary>
    private bool ShowsOtherPlayer => NftUnitId == 0 && OtherPlayerUnitModel is not null;

    /// <summary>Empties the member; one without a record keeps this empty state as its record.</summary>
    public void Clear()
    {
        NftUnitId = 0;
        Position = -1;
        EquipNftWeaponId = 0;
        EquipNftCharmIdList = [.. new long[CHARM_LIST_MAX]];
        EquipSkillCardIdList = [.. new long[SKILL_CARD_LIST_MAX]];
        _protoUserTeamMemberData ??= GetServerDataForSend(0);
    }

    /// <summary>Takes the record's ids, each only while the player still holds that item (else 0); the cell as it is.</summary>
    public void UpdateData(ProtoUserTeamMemberData? record)
    {
        Clear();
        if (record is null) return;
        _protoUserTeamMemberData = record;
        var store = UserDataManager.Ins;
        NftUnitId = store.GetUnitFromUniqueId(record.UserNftUnitId) is not null ? record.UserNftUnitId : 0;
        EquipNftWeaponId = store.GetWeaponFromUniqueId(record.UserNftWeaponId) is not null ? record.UserNftWeaponId : 0;
        long[] charms = [record.UserNftCharmId1, record.UserNftCharmId2, record.UserNftCharmId3];
        EquipNftCharmIdList = [.. charms.Select(id => store.GetCharmFromUniqueId(id) is not null ? id : 0)];
        long[] cards = [record.UserSkillCardId1, record.UserSkillCardId2, record.UserSkillCardId3, record.UserSkillCardId4];
        EquipSkillCardIdList = [.. cards.Select(id => store.GetSkillCardFromUniqueId(id) is not null ? id : 0)];
        Position = record.Position;
    }

    /// <summary>Goes back to the last applied record, dropping local edits.</summary>
    public void Reset()
    {
        if (_protoUserTeamMemberData is { } record) UpdateData(record);
    }

    /// <summary>A member sharing the record, with the unit, cell, weapon and slots of the source; another player's unit is not copied.</summary>
    public static OutGameTeamMemberModel ToCopy(OutGameTeamMemberModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        var copy = new OutGameTeamMemberModel(tmp.MemberId, tmp.NftUnitId, tmp.Position) { _protoUserTeamMemberData = tmp._protoUserTeamMemberData };
        copy.CopyEquips(tmp);
        return copy;
    }

    public void CopyEquips(IDeckTeamMember tmp)
    {
        var source = (OutGameTeamMemberModel)tmp;
        EquipNftWeaponId = source.EquipNftWeaponId;
        for (var i = 0; i < EquipNftCharmIdList.Count && i < source.EquipNftCharmIdList.Count; i++) EquipNftCharmIdList[i] = source.EquipNftCharmIdList[i];
        for (var i = 0; i < EquipSkillCardIdList.Count && i < source.EquipSkillCardIdList.Count; i++) EquipSkillCardIdList[i] = source.EquipSkillCardIdList[i];
    }

    /// <summary>The member as the server takes it, under the given member number.</summary>
    public ProtoUserTeamMemberData GetServerDataForSend(int index) => new()
    {
        MemberId = index,
        Position = Position,
        UserNftUnitId = NftUnitId,
        UserNftWeaponId = EquipNftWeaponId,
        UserNftCharmId1 = EquipNftCharmIdList[0],
        UserNftCharmId2 = EquipNftCharmIdList[1],
        UserNftCharmId3 = EquipNftCharmIdList[2],
        UserSkillCardId1 = EquipSkillCardIdList[0],
        UserSkillCardId2 = EquipSkillCardIdList[1],
        UserSkillCardId3 = EquipSkillCardIdList[2],
        UserSkillCardId4 = EquipSkillCardIdList[3],
    };

    /// <summary>Every skill card slot holds a card.</summary>
    public bool CheckEquipSkillCardAll() => EquipSkillCardIdList.All(id => id > 0);

    public bool IsSetEmpty() => NftUnitId < 1 || Position < 0;

    public UnitModel? GetUnitModel() => ShowsOtherPlayer ? OtherPlayerUnitModel : UserDataManager.Ins.GetUnitFromUniqueId(NftUnitId);

    public void LoadOutGameUnit(AssetLoader loader, Transform parent, bool reverseIdle2, Action<OutGameUnit>? successCallBack, bool viewEffect)
    {
        if (GetUnitModel() is not { } unit) return;
        var bodyParts = ResourceLoadUtil.GetBodyPartIDs(unit.BodyParts, unit.UnitId, GetWeaponModel(-1)?.WeaponId ?? 0, unit.SpecialCardId);
        _ = OutGameUnit.Load(loader, unit.UnitId, parent, reverseIdle2, bodyParts, GetCharmIds(), successCallBack, viewEffect);
    }

    /// <summary>The weapon shown: another player's by its master id, else the player's held one.</summary>
    public WeaponModel? GetWeaponModel(int championshipId) =>
        ShowsOtherPlayer ? new WeaponModel(OtherPlayerWeaponId) : UserDataManager.Ins.GetWeaponFromUniqueId(EquipNftWeaponId);

    public WeaponModel? GetEquipWeaponModel(int championshipId) => UserDataManager.Ins.GetWeaponFromUniqueId(EquipNftWeaponId);

    public WeaponModel? CreateEquipWeaponModel(int championshipId, long weaponId) => UserDataManager.Ins.GetWeaponFromUniqueId(weaponId);

    public List<CharmModel?> GetEquipCharmModelList(int championshipId) => [.. EquipNftCharmIdList.Select(id => UserDataManager.Ins.GetCharmFromUniqueId(id))];

    public CharmModel? CreateEquipCharmModel(int championshipId, long charmId) => UserDataManager.Ins.GetCharmFromUniqueId(charmId);

    public List<SkillCardModel?> GetEquipSkillCardModelList(int championshipId) =>
        [.. EquipSkillCardIdList.Select(id => UserDataManager.Ins.GetSkillCardFromUniqueId(id))];

    /// <summary>The held card as the championship fields it; none when not held or without settings.</summary>
    public SkillCardModel? CreateEquipSkillCardModel(int championshipId, long skillCardId) => ChampionshipUtil.CreateSkillCardModel(championshipId, skillCardId);

    /// <summary>The unit with the championship's level caps applied.</summary>
    public UnitModel? GetChampionshipUnitModel(int championshipId) => ChampionshipUtil.CreateUnitModel(championshipId, GetUnitModel());

    /// <summary>The charm master ids for drawing the unit: another player's list, else the held charm of each slot (0 for none).</summary>
    public int[] GetCharmIds() =>
        ShowsOtherPlayer ? [.. OtherPlayerCharmIdList] : [.. EquipNftCharmIdList.Select(id => UserDataManager.Ins.GetCharmFromUniqueId(id)?.CharmId ?? 0)];

    public long GetEquipWeaponId() => EquipNftWeaponId;

    public void SetEquipWeaponId(long weaponId) => EquipNftWeaponId = weaponId;

    public void SetEquipNftWeaponId(long weaponId) => EquipNftWeaponId = weaponId;

    public List<long> GetEquipCharmIdList() => EquipNftCharmIdList;

    public void SetEquipCharmId(int index, long charmId) => EquipNftCharmIdList[index] = charmId;

    public List<long> GetEquipSkillCardIdList() => EquipSkillCardIdList;

    public void SetEquipSkillCardId(int index, long skillCardId) => EquipSkillCardIdList[index] = skillCardId;

    public void SetPosition(int index) => Position = index;

    public void SetMemberId(int memberId) => MemberId = memberId;

    public void SetNftUnitId(long nftUnitId) => NftUnitId = nftUnitId;

    public void SetUnitModel(UnitModel? unitModel) => OtherPlayerUnitModel = unitModel;

    public void SetWeaponId(int weaponId) => OtherPlayerWeaponId = weaponId;

    public void SetCharmIds(IEnumerable<int> charmIds) => OtherPlayerCharmIdList = [.. charmIds];
}
