using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Rules about the player's units that the unit screens share: the lock marks of a unit in a
/// picker, whether its level-up and earn-up can be paid, whether a team equips it, and the button
/// parameters of a unit list. It holds no state; every call reads the store and the master data now.
/// </summary>
public static partial class UnitModelUtil
{
    private const int OrdinaryTeams = -1;

    public static bool IsDragoon(UnitMaster? master) => master?.UnitClass == BattleLogicDefine.UnitClass.Dragoon;

    public static bool IsAmazones(UnitMaster? master) => master?.UnitClass == BattleLogicDefine.UnitClass.Amazones;

    /// <summary>Dragoons and Amazons draw no random eye parts.</summary>
    public static bool IsNotUseRandomEyeParts(UnitMaster? master) => master is not null && ResourceLoadUtil.IsNotUseRandomEyeParts(master.UnitClass);

    public static bool IsCollabo(UnitMaster master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return master.CollaboGroupId > 0;
    }

    public static bool IsCapableLvelUp(UnitModel? unit) => IsCapableLvelUp(unit, UserDataManager.Ins.GetHaveItems());

    /// <summary>
    /// The player holds the items the unit's next level uses: any one of them below the server's
    /// threshold level, every one of them from it on. Gold is not part of this check; the held
    /// counts are read from the store, not from <paramref name="haves"/>.
    /// </summary>
    public static bool IsCapableLvelUp(UnitModel? unit, Dictionary<int, int>? haves)
    {
        if (unit is null) return false;
        if (MasterDataManager.GetUnitLevelGrowthMaster(unit.LevelGrowthGroupId, unit.Level + 1, checkMaxLevel: false) is not { } growth) return false;
        if (MasterDataManager.GetUnitLevelGrowthUseItemMaster(growth.UseItemGroupId) is not { Count: > 0 } uses) return false;
        var store = UserDataManager.Ins;
        bool Met(UnitLevelGrowthUseItemMaster use) => store.GetItemNum(use.UseValue) >= use.UseNum;
        return growth.Level < SystemSettings.QuorinClassGrowthExStartLevel ? uses.Any(Met) : uses.All(Met);
    }

    /// <summary>The unit's next earn level exists, its level reaches the row's and both token costs are held.</summary>
    public static bool IsCapableEarnUp(UnitModel? unit)
    {
        if (unit is null) return false;
        if (MasterDataManager.GetUnitEarnGrowthMaster(unit.EarnGrowthGroupId, unit.EarnLevel + 1) is not { } earn) return false;
        if (unit.Level < earn.UnitLevel) return false;
        var store = UserDataManager.Ins;
        return store.GetUtToken() >= earn.CostMrv && store.GetDrvToken() >= earn.CostDrv;
    }

    /// <summary>
    /// In a team (of the given ids among the player's teams, or of a limited championship team), on
    /// exhibit, and below the level the screen asks for (when it asks for one).
    /// </summary>
    public static UnitButtonComponentController.LockBitFlg GetLockBit(UnitModel unitModel, IList<int>? teamIds, IEnumerable<long>? organized, int shortageLevel)
    {
        ArgumentNullException.ThrowIfNull(unitModel);
        organized ??= UserDataManager.Ins.OutTeamList.MakeQuorinIdList(teamIds);
        UnitButtonComponentController.LockBitFlg bits = 0;
        if (organized.Contains(unitModel.NftUnitId)
            || ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Limited).MakeQuorinIdList(teamIds).Contains(unitModel.NftUnitId))
        {
            bits |= UnitButtonComponentController.LockBitFlg.SettingFormation;
        }
        if (unitModel.Exhibited) bits |= UnitButtonComponentController.LockBitFlg.Exhibited;
        if (shortageLevel >= 1 && unitModel.Level < shortageLevel) bits |= UnitButtonComponentController.LockBitFlg.ShortageLevel;
        return bits;
    }

    /// <summary>A member holding the unit in one of the player's teams carries a weapon, a charm or a skill card.</summary>
    public static bool CheckEquipedSomeWithTeams(UnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return UserDataManager.Ins.OutTeamList.Dic.Values
            .SelectMany(team => team.TeamMemberList)
            .Where(member => member.NftUnitId == unit.NftUnitId)
            .Any(member => member.GetEquipWeaponModel(OrdinaryTeams) is not null
                || member.GetEquipCharmModelList(OrdinaryTeams).Any(charm => charm is not null)
                || member.GetEquipSkillCardModelList(OrdinaryTeams).Any(card => card is not null));
    }

    /// <summary>A copy of the unit over the same record; the charms change nothing.</summary>
    public static UnitModel GetUnitCharmStatusUp(UnitModel model, IEnumerable<int>? charmIds) => UnitModel.ToCopy(model);

    /// <summary>
    /// One button parameter per unit, made as the sequence is walked. Each walk takes the units of
    /// the player's teams (unless <paramref name="organizedIds"/> names them) and the held items
    /// afresh; the chosen-unit callback and the championship rule get the unit's place in the list.
    /// </summary>
    public static IEnumerable<UnitButtonComponentController.Parameter> MakeButtonComponentParams(IList<UnitModel> units, IList<int>? teamIds,
        Action<UnitModel>? onClicked, int shortageLevel, IEnumerable<long>? organizedIds, bool capableLvelUp, bool isChampionshipExtra,
        Func<int, bool>? isChampionshipNgUse, bool isSkillView, bool isInitialHolderFrameView, bool isInitialHolderIconView, bool isFadeSkill)
    {
        ArgumentNullException.ThrowIfNull(units);
        var organized = (organizedIds ?? UserDataManager.Ins.OutTeamList.MakeQuorinIdList(teamIds)).ToList();
        var haves = UserDataManager.Ins.GetHaveItems();
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            yield return new UnitButtonComponentController.Parameter
            {
                Index = i,
                UnitModel = unit,
                UnitButtonCallback = _ => onClicked?.Invoke(unit),
                LockBit = GetLockBit(unit, teamIds, organized, shortageLevel),
                CapableLvelUp = capableLvelUp && IsCapableLvelUp(unit, haves),
                IsChampionshipExtra = isChampionshipExtra,
                IsChampionshipNgUse = isChampionshipNgUse?.Invoke(i) ?? false,
                IsSkillView = isSkillView,
                IsFadeSkill = isFadeSkill,
                IsInitialHolderFrameView = isInitialHolderFrameView,
                IsInitialHolderIconView = isInitialHolderIconView,
            };
        }
    }
}
