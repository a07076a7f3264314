/*
 * Runs the selection step from the two units and a callback left under Key.Init by the opener.
 * SetupView creates the rows, and each row's change comes back through SelectCallback to
 * UpdateView, which recounts the rows and shows the price. The Inherit button turns the chosen
 * passives into a map from base slot to material passive index, goes through the slot choice if
 * one is left over, and ends in OpenConfirmationModal. When the confirmation reports back, the
 * modals close in turn and the opener is told.
 */
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The second step of an inheritance: row by row what the material can hand over (its level, its
/// special skill when both units are of one class, each passive both units have a slot for), the
/// player's choice, its price, and the placement of the chosen passives on the base's slots, asking
/// for a slot when it cannot be worked out alone.
/// </summary>
public sealed class InheritanceSkillSelectModalController : ModalPrefabController<InheritanceSkillSelectModal>
{
    public const string FreeKey = "INHERITANCE_FREE";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? MaterialUnitModel { get; init; }

        /// <summary>Runs after a successful inheritance, after this modal has closed.</summary>
        public Action? InheritanceCallback { get; init; }
    }

    /// <summary>
    /// The rows hold the player's choice themselves; price and placement are worked out from this
    /// list each time, with no second copy to keep in step.
    /// </summary>
    private readonly List<InheritanceSkillSelectComponentController> _prefabList = [];
    private Parameter? _param;

    public override string Name => InheritanceSkillSelectModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>The rows in creation order.</summary>
    public IReadOnlyList<InheritanceSkillSelectComponentController> Rows => _prefabList;

    /// <summary>
    /// The order matters: SetupView needs the units that LoadData fetches, and it ends with the
    /// first price and button state.
    /// </summary>
    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.InheritanceButton, InheritanceButton);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, CancelButton);
    }

    public void CancelButton() => Close();

    /// <summary>After every change of a row's choice: the count and the price.</summary>
    public void SelectCallback() => UpdateView();

    /// <summary>Closes this modal, then tells its opener.</summary>
    public void InheritanceCallback()
    {
        // Taken before Close so that the call doesn't depend on this modal's state once closing
        // has begun.
        var callback = _param?.InheritanceCallback;
        Close();
        callback?.Invoke();
    }

    public void UpdateView()
    {
        if (_param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } || PrefabScript is not { } view) return;
        var merges = 0;
        // Merges are counted apart from their summed price, since a merge can cost 0 when no price
        // is set for its level and must still enable the button.
        var mergeCount = 0;
        var items = 0;
        foreach (var row in _prefabList.Where(r => r.IsSelected))
        {
            // A merge adds its level's price and an ordinary row adds one item. With the level
            // row, the special skill row and a merge at level 3 chosen, items is 2, mergeCount is
            // 1 and merges is the third entry of the cost setting.
            if (row.IsSameLevel)
            {
                merges += GetInharitanceSkillSameLevelCost(row.SameLevel);
                mergeCount++;
            }
            else
            {
                items++;
            }
        }
        var enabled = items + mergeCount > 0;
        if (view.InheritanceButton is { } button) button.Interactable = enabled;
        view.DisableRoot?.SetActive(!enabled);
        var (price, priceCase) = InheritanceRules.Price(baseUnit, material, merges, items);
        // The free text replaces the number when both units are ordinary or the price is below 1;
        // otherwise the number is shown with separators.
        view.UTNumberText?.SetText(priceCase == InheritanceRules.PriceCase.BothOrdinary || price < 1 ? MessageKeyText.Get(FreeKey) : UIUtil.CommaSeparated(price));
    }

    /// <summary>Places the chosen passives and opens the confirmation, or the slot choice first when a slot is left open.</summary>
    public void InheritanceButton()
    {
        if (_param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } param) return;
        var isInheritanceQuorin = _prefabList.Any(r => r.GetViewType == InheritanceSkillSelectComponentController.ViewType.Quorin && r.IsSelected);
        var isInheritanceSpecialSkill = _prefabList.Any(r => r.GetViewType == InheritanceSkillSelectComponentController.ViewType.SpecialSkill && r.IsSelected);
        var chosen = _prefabList.Where(r => r.GetViewType == InheritanceSkillSelectComponentController.ViewType.PassiveSkill && r.IsSelected).Select(r => r.GetIndexViewNum);
        // The result maps base slot to material passive index, and left receives the material
        // indexes whose slot the rules couldn't settle. Only when left is empty can the
        // confirmation open straight away.
        var placed = InheritanceRules.PlacePassives(baseUnit, material, chosen, out var left);
        if (left.Count == 0)
        {
            OpenConfirmationModal(isInheritanceQuorin, isInheritanceSpecialSkill, placed, null);
            return;
        }
        // Declared before the parameter so that the callback can capture it; by the time a slot is
        // picked, the variable holds the controller created below.
        InheritanceChangePassiveSkillSelectModalController? choice = null;
        VlDataManager.SetData(InheritanceChangePassiveSkillSelectModalController.Key.Init, new InheritanceChangePassiveSkillSelectModalController.Parameter
        {
            BaseUnitModel = baseUnit,
            MaterialUnitModel = material,
            InheritancePassiveSkillSelectedIndexDic = placed,
            SelectCallback = slot =>
            {
                // Works on copies, so placed and left stay unchanged if a slot is picked again.
                // With placed holding slot 0 with index 1 and left holding index 0, picking slot 1
                // gives slot 0 with index 1 and slot 1 with index 0.
                var withChoice = new Dictionary<int, int>(placed);
                var rest = new List<int>(left);
                withChoice[slot] = rest[0];
                rest.RemoveAt(0);
                OpenConfirmationModal(isInheritanceQuorin, isInheritanceSpecialSkill, withChoice, () => choice?.Close());
            },
        });
        choice = new InheritanceChangePassiveSkillSelectModalController();
        VlSceneManager.OpenModal(choice, null);
    }

    /// <summary>The price of merging a passive into the same passive at <paramref name="level"/>; 0, logged, without a setting.</summary>
    public static int GetInharitanceSkillSameLevelCost(int level)
    {
        var costs = SystemSettings.InheritanceSameSkillAndLevelCost;
        // Levels count from 1 and the array from 0, so level 1 reads the first entry. With five
        // entries, level 5 reads the last, while 0 and 6 fall through to the log and cost 0.
        if (level > 0 && level <= costs.Length) return costs[level - 1];
        Debug.LogError(VlPkg.Util.VlUtil.Format("No matching cost set for specified level -> target level : {0}", level));
        return 0;
    }

    /// <summary>
    /// Both id and level must match: the same passive at level 2 and level 3 is no merge.
    /// </summary>
    public static bool IsInharitanceSkillSameLevel(PassiveSkillModel basePassive, PassiveSkillModel materialPassive) =>
        basePassive.PassiveId == materialPassive.PassiveId && basePassive.Level == materialPassive.Level;

    /// <summary>The merge price of each placed passive (0 when it is no merge).</summary>
    public Dictionary<int, int> GetInheritancePassiveSkillSameLevelSelectedCostDic(Dictionary<int, int> placed) =>
        GetInheritancePassiveSkillSameLevelSelectedDic(placed).ToDictionary(e => e.Key, e => e.Value ? GetInharitanceSkillSameLevelCost(MaterialPassive(e.Key, placed)?.Level ?? 0) : 0);

    /// <summary>Whether each placed passive merges into the same passive of the same level.</summary>
    public Dictionary<int, bool> GetInheritancePassiveSkillSameLevelSelectedDic(Dictionary<int, int> placed)
    {
        ArgumentNullException.ThrowIfNull(placed);
        var basePassives = _param?.BaseUnitModel?.PassiveSkillModels ?? [];
        // A slot beyond the base's passives has nothing to merge into, and a material index out of
        // range gives null; both count as no merge, so the cost dictionary gives them 0 without
        // looking up a level.
        return placed.ToDictionary(e => e.Key, e => e.Key < basePassives.Length && MaterialPassive(e.Key, placed) is { } given
            && IsInharitanceSkillSameLevel(basePassives[e.Key], given));
    }

    /// <summary>The confirmation of the choice; only base slots 0 and 1 are carried on.</summary>
    public void OpenConfirmationModal(bool isInheritanceQuorin, bool isInheritanceSpecialSkill, Dictionary<int, int> inheritancePassiveSkillSelectedIndexDic,
        Action? CloseChangePassiveSkillSelectModalCallBack)
    {
        ArgumentNullException.ThrowIfNull(inheritancePassiveSkillSelectedIndexDic);
        var costs = GetInheritancePassiveSkillSameLevelSelectedCostDic(inheritancePassiveSkillSelectedIndexDic);
        var same = GetInheritancePassiveSkillSameLevelSelectedDic(inheritancePassiveSkillSelectedIndexDic);
        // A slot missing from the map is passed on as index -1, cost 0 and no merge. With only
        // slot 0 mapped to material index 1, the first passive gets index 1 and the second gets
        // -1.
        VlDataManager.SetData(InheritanceSkillConfirmationModalController.Key.Init, new InheritanceSkillConfirmationModalController.Parameter
        {
            BaseUnitModel = _param?.BaseUnitModel,
            MaterialUnitModel = _param?.MaterialUnitModel,
            IsInheritanceQuorin = isInheritanceQuorin,
            IsInheritanceSpecialSkill = isInheritanceSpecialSkill,
            InheritancePassiveSkill1SelectIndex = inheritancePassiveSkillSelectedIndexDic.GetValueOrDefault(0, -1),
            InheritancePassiveSkill1SameLevelCost = costs.GetValueOrDefault(0),
            IsInheritancePassiveSkill1SameLevel = same.GetValueOrDefault(0),
            InheritancePassiveSkill2SelectIndex = inheritancePassiveSkillSelectedIndexDic.GetValueOrDefault(1, -1),
            InheritancePassiveSkill2SameLevelCost = costs.GetValueOrDefault(1),
            IsInheritancePassiveSkill2SameLevel = same.GetValueOrDefault(1),
            InheritanceCallback = () =>
            {
                // The slot choice, if there was one, lies above this modal and is closed first;
                // then this modal closes and tells its opener.
                CloseChangePassiveSkillSelectModalCallBack?.Invoke();
                InheritanceCallback();
            },
        });
        VlSceneManager.OpenModal(new InheritanceSkillConfirmationModalController(), null);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // The modal owns its rows and destroys each one; the list is cleared only after the loop,
        // since changing it during the enumeration would throw.
        foreach (var row in _prefabList) DestroyChild(row);
        _prefabList.Clear();
    }

    private void SetupView()
    {
        if (_param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } || PrefabScript?.LayoutPos is not { } parent) return;
        AddRow(parent, InheritanceSkillSelectComponentController.ViewType.Quorin, 0);
        // Both units need a special card and the same class. A card id of 0 on either side, or two
        // different classes, leaves the row out.
        if (baseUnit.SpecialCardId > 0 && material.SpecialCardId > 0 && baseUnit.UnitClass == material.UnitClass)
        {
            AddRow(parent, InheritanceSkillSelectComponentController.ViewType.SpecialSkill, 0);
        }
        var materialCount = material.PassiveSkillModels.Length;
        for (var i = 0; i < baseUnit.PassiveSkillModels.Length; i++)
        {
            // Only indexes that exist on both units get a row: with two base passives and one
            // material passive, index 0 alone is added.
            if (i < materialCount) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.PassiveSkill, i);
        }
        // New rows start unselected, so this first pass counts nothing, disables the Inherit
        // button and shows its cover.
        UpdateView();
    }

    private void AddRow(global::Quorin.Engine.Transform parent, InheritanceSkillSelectComponentController.ViewType viewType, int index)
    {
        // All rows read the same key in Initialize, so each parameter is set directly before its
        // own row is created; setting them in advance would not keep them apart.
        VlDataManager.SetData(InheritanceSkillSelectComponentController.Key.Init, new InheritanceSkillSelectComponentController.Parameter
        {
            ViewType = viewType,
            BaseUnitModel = _param?.BaseUnitModel,
            MaterialUnitModel = _param?.MaterialUnitModel,
            IndexViewNum = index,
            SelectCallback = SelectCallback,
        });
        var row = new InheritanceSkillSelectComponentController();
        CreateChild(parent, row);
        _prefabList.Add(row);
    }

    private PassiveSkillModel? MaterialPassive(int slot, Dictionary<int, int> placed)
    {
        var passives = _param?.MaterialUnitModel?.PassiveSkillModels ?? [];
        // Returns null for a slot that isn't placed, a negative index or one past the material's
        // passives, so callers need no range check of their own.
        return placed.TryGetValue(slot, out var m) && m >= 0 && m < passives.Length ? passives[m] : null;
    }
}
