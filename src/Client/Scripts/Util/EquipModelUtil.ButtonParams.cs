using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// The parameters of whole lists of equipment and skill card icon-buttons. The lists are lazy:
// nothing is computed until they are walked, and each walk starts afresh with its own caches.
public static partial class EquipModelUtil
{
    /// <summary>
    /// One parameter per weapon or charm, walking a copy of the sequence taken at the first step.
    /// The lock marks take <paramref name="equipeds"/> when given, else what the named teams carry;
    /// the held counts are those of the whole list; the championship rule gets the list position.
    /// </summary>
    public static IEnumerable<EquipButtonComponentController.Parameter> MakeButtonComponentParams(IEnumerable<EquipModel> equips, IList<int>? teamIds,
        IList<long>? ownEquipes, Action<EquipButtonComponentController.Parameter>? onAdd, Action? onUpdated, IList<long>? equipeds,
        ChampionshipDeckType championshipDeckType, Func<int, bool>? isChampionshipNgUse, Func<bool>? isLockEquipMode, bool showLockIcon,
        Action<EquipModel, bool>? onPushLockEquip, Func<EquipModel, EquipButtonComponentController.UpdateViewParam>? UpdateViewFunc)
    {
        ArgumentNullException.ThrowIfNull(equips);
        var list = equips.ToList();
        var teamEquipped = new Dictionary<EquipType, List<long>>();
        var held = new Dictionary<EquipType, Dictionary<int, int>?>();
        for (var i = 0; i < list.Count; i++)
        {
            var model = list[i];
            if (!teamEquipped.TryGetValue(model.EquipType, out var inTeams))
            {
                teamEquipped[model.EquipType] = inTeams = UserDataManager.Ins.OutTeamList.MakeEquipedList(model.EquipType, teamIds);
            }
            if (!held.TryGetValue(model.EquipType, out var have)) held[model.EquipType] = have = GetEquipCounts(list);
            var lockBit = MakeLock(model, teamIds, equipeds ?? inTeams, ownEquipes);
            yield return MakeButtonComponentParam(model, lockBit, have, onAdd, onUpdated, isLockEquipMode, onPushLockEquip, championshipDeckType,
                isChampionshipNgUse?.Invoke(i) ?? false, showLockIcon, UpdateViewFunc);
        }
    }

    /// <summary>One parameter per skill card, walking the sequence itself; held cards count as held.</summary>
    public static IEnumerable<SkillButtonComponentController.Parameter> MakeButtonComponentParams(IEnumerable<SkillCardModel> cards, IList<int>? teamIds,
        IList<long>? ownEquipes, Action<SkillButtonComponentController.Parameter>? onAdd)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var teamEquipped = new Dictionary<EquipType, List<long>>();
        foreach (var card in cards)
        {
            if (!teamEquipped.TryGetValue(card.EquipType, out var inTeams))
            {
                teamEquipped[card.EquipType] = inTeams = UserDataManager.Ins.OutTeamList.MakeEquipedList(card.EquipType, teamIds);
            }
            yield return MakeButtonComponentParam(card, MakeLock(card, teamIds, inTeams, ownEquipes, holdFlag: false), onAdd);
        }
    }

    /// <summary>
    /// A weapon or charm button that opens the detail modal on a tap (the level-up offered unless
    /// the item is on exhibit); <paramref name="onAdd"/> may change anything, and a tap callback it
    /// sets takes the tap instead of the detail modal.
    /// </summary>
    public static EquipButtonComponentController.Parameter MakeButtonComponentParam(EquipModel model, EquipButtonComponentController.LockBitFlg lockBit,
        Dictionary<int, int>? have, Action<EquipButtonComponentController.Parameter>? onAdd, Action? onUpdated, Func<bool>? isLockEquipMode,
        Action<EquipModel, bool>? onPushLockEquip, ChampionshipDeckType championshipDeckType, bool isChampionshipNgUse, bool showLockIcon,
        Func<EquipModel, EquipButtonComponentController.UpdateViewParam>? UpdateViewFunc)
    {
        ArgumentNullException.ThrowIfNull(model);
        var parameter = new EquipButtonComponentController.Parameter
        {
            EquipModel = model,
            EquipType = model.EquipType,
            IsOpenDetailToClick = true,
            IsShowDetailLevelUpButton = !model.Exhibited,
            OnUpdated = () => onUpdated?.Invoke(),
            LockBit = lockBit,
            UserHave = have,
            ChampionshipDeckType = championshipDeckType,
            IsChampionshipNgUse = isChampionshipNgUse,
            IsLockEquipMode = isLockEquipMode,
            OnPushLockEquip = onPushLockEquip,
            IsLockEquip = model.IsLockFlg,
            UpdateViewFunc = UpdateViewFunc,
            isShowLockIcon = showLockIcon,
        };
        onAdd?.Invoke(parameter);
        if (parameter.EquipButtonCallback is not null) parameter.IsOpenDetailToClick = false;
        return parameter;
    }

    /// <summary>A button with the lock marks of the named teams, no lock icon and no redraw decision.</summary>
    public static EquipButtonComponentController.Parameter MakeButtonComponentParam(EquipModel model, IList<int>? teamIds, Dictionary<int, int>? have,
        Action<EquipButtonComponentController.Parameter>? onAdd, Action? onUpdated, Func<bool>? isLockEquipMode, Action<EquipModel, bool>? onPushLockEquip,
        ChampionshipDeckType championshipDeckType, bool isChampionshipNgUse) =>
        MakeButtonComponentParam(model, MakeLock(model, teamIds, null, null), have, onAdd, onUpdated, isLockEquipMode, onPushLockEquip, championshipDeckType,
            isChampionshipNgUse, showLockIcon: false, UpdateViewFunc: null);

    /// <summary>
    /// A skill card button that opens the detail modal with level-up and experience shown; a level-up
    /// callback set by <paramref name="onAdd"/> keeps the level-up offered, and a button that neither
    /// opens the detail modal nor has a tap callback takes no taps.
    /// </summary>
    public static SkillButtonComponentController.Parameter MakeButtonComponentParam(SkillCardModel card, SkillButtonComponentController.LockBitFlg lockBit,
        Action<SkillButtonComponentController.Parameter>? onAdd)
    {
        var parameter = new SkillButtonComponentController.Parameter
        {
            SkillCardModel = card,
            LockBit = lockBit,
            IsOpenDetailToClick = true,
            IsShowDetailLevelUpButton = true,
            IsShowExp = true,
        };
        onAdd?.Invoke(parameter);
        if (parameter.SkillButtonLevelUpCallBack is not null) parameter.IsShowDetailLevelUpButton = true;
        parameter.IsButtonOff = !parameter.IsOpenDetailToClick && parameter.SkillButtonCallback is null;
        return parameter;
    }
}
