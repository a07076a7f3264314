using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>
/// One member of any team the deck screens edit: its unit, cell and equipment slots. A
/// championship id selects the championship whose rules shape the models shown (-1 for none).
/// </summary>
public interface IDeckTeamMember
{
    UnitModel? GetUnitModel();

    int MemberId { get; }

    int Position { get; }

    /// <summary>No unit, or not placed on a cell.</summary>
    bool IsSetEmpty();

    /// <summary>Starts loading the member's unit figure with its body parts, weapon and charms; nothing without a unit.</summary>
    void LoadOutGameUnit(AssetLoader loader, Transform parent, bool reverseIdle2, Action<OutGameUnit>? successCallBack, bool viewEffect);

    void SetPosition(int index);

    /// <summary>The charm master ids for drawing the unit.</summary>
    int[] GetCharmIds();

    /// <summary>Takes over the weapon and every charm and skill card slot of another member.</summary>
    void CopyEquips(IDeckTeamMember tmp);

    UnitModel? GetChampionshipUnitModel(int championshipId);

    long GetEquipWeaponId();

    void SetEquipWeaponId(long weaponId);

    WeaponModel? GetEquipWeaponModel(int championshipId);

    WeaponModel? GetWeaponModel(int championshipId);

    WeaponModel? CreateEquipWeaponModel(int championshipId, long weaponId);

    List<long> GetEquipCharmIdList();

    CharmModel? CreateEquipCharmModel(int championshipId, long charmId);

    List<CharmModel?> GetEquipCharmModelList(int championshipId);

    void SetEquipCharmId(int index, long charmId);

    SkillCardModel? CreateEquipSkillCardModel(int championshipId, long skillCardId);

    void SetEquipSkillCardId(int index, long skillCardId);

    List<long> GetEquipSkillCardIdList();

    List<SkillCardModel?> GetEquipSkillCardModelList(int championshipId);
}
