/*
 * Runs the dialog that compares two units and invokes the caller's action when the change is
 * confirmed. The caller stores a Parameter under Key.Init before opening; Initialize loads it,
 * connects the buttons and fills the view. UpdateView fills a side only when its unit is given,
 * and SetUnitStatus writes the texts and creates the unit icon and the special card. The created
 * icons are recorded in a list so that OnDestroy can destroy them, along with removing the stored
 * parameter.
 */
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Asks before a team member is replaced: the unit on the square and the chosen unit side by side.
/// Cancel closes only this modal; Change closes it and runs the change.
/// </summary>
public sealed class UnitChangeConfirmationModalController : ModalPrefabController<UnitChangeConfirmationModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? BeforeUnitModel { get; init; }

        public UnitModel? AfterUnitModel { get; init; }

        public Action? ChangeCallback { get; init; }

        public ChampionshipDeckType ChampionshipDeckType { get; init; }
    }

    private const int PassiveRows = 2;

    private readonly List<IVlPrefabController> _children = [];
    private Parameter? _param;

    public override string Name => UnitChangeConfirmationModal.TemplateName;

    /// <summary>The icons made for both sides, two per side.</summary>
    public IReadOnlyList<IVlPrefabController> Children => _children;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        if (param.BeforeUnitModel is { } before) SetUnitStatus(view.BeforeStatus, before, param.ChampionshipDeckType);
        if (param.AfterUnitModel is { } after) SetUnitStatus(view.AfterStatus, after, param.ChampionshipDeckType);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var child in _children) DestroyChild(child);
        _children.Clear();
    }

    /// <summary>
    /// With nothing stored the parameter is null: the view stays unfilled, Cancel and Change still
    /// close it, and no callback runs.
    /// </summary>
    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.ChangeButton, Change);
    }

    /// <summary>
    /// The callback is fetched before Close and invoked after it, so the change begins once the
    /// modal has been told to close.
    /// </summary>
    private void Change()
    {
        var change = _param?.ChangeCallback;
        Close();
        change?.Invoke();
    }

    private void SetUnitStatus(UnitChangeConfirmationModal.UnitStatus status, UnitModel unit, ChampionshipDeckType deckType)
    {
        // Sorted by level so that the last row gives the highest one: rows up to 60 make level 12
        // read "12 / 60". A group without rows leaves the part after the slash blank.
        var levels = MasterDataManager.GetUnitLevelGrowthMasterGroup(unit.LevelGrowthGroupId).OrderBy(row => row.Level).ToList();
        var maxLevel = levels.Count > 0 ? Format(levels[^1].Level) : "";
        // Both sides use the same registry keys, so each parameter is stored right before its icon
        // is created; storing both sides first would leave only the second unit to read.
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter
        {
            UnitModel = unit,
            IsButtonOff = true,
            IsClassIconOff = true,
            IsNameOff = true,
            IsChampionshipExtra = ChampionshipUtil.IsDeckTypeExtra(deckType),
        });
        Create(status.UnitPosition, new UnitButtonComponentController());
        var special = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = unit.SpecialCardId, Level = unit.SpecialLevel });
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillButtonComponentController.Parameter { SkillCardModel = special, IsButtonOff = true, UnitModel = unit });
        Create(status.SkillPosition, new SkillCardIconViewController());
        status.ClassText?.SetText(unit.UnitClass.ToMessageString());
        status.ClassIcon?.SetClassIcon(unit.UnitClass, false, false, true);
        status.RarityRoot?.SetActive(unit.IsGenesis);
        if (unit.IsGenesis)
        {
            status.GenesisIcon?.SetGenesisIcon(unit.Rarityclass);
            status.RarityText?.SetText(MessageKeyText.Get("COMMON_GENESIS"));
        }
        status.LvText?.SetText(VlPkg.Util.VlUtil.Format("{0} / {1}", unit.Level, maxLevel));
        status.HpText?.SetText(Format(unit.Hp));
        status.AtkText?.SetText(Format(unit.Attack));
        status.SpdText?.SetText(Format(unit.Speed));
        status.EarnText?.SetText(VlPkg.Util.VlUtil.Format("{0}（{1}）", unit.EarnLevel, unit.Earn));
        status.ChargeRoot?.SetActive(unit.IsNFT);
        if (unit.IsNFT)
        {
            status.ChargeText?.SetText(Format(unit.TokenRemaining));
            status.ChargeMaxText?.SetText(Format(unit.TokenLimit));
            if (status.ChargeGauge is { } gauge) gauge.Value = unit.TokenGaugeValue;
        }
        var passives = unit.PassiveSkillModels;
        // Stops at the shortest of the unit's passives, the two rows and the rows found, so a
        // third passive is not shown. A passive without master data leaves its own row as built,
        // and the next one still goes to the next row.
        for (var i = 0; i < passives.Length && i < PassiveRows && i < status.SkillParameters.Count; i++)
        {
            if (passives[i].Master is not { } master) continue;
            var row = status.SkillParameters[i];
            row.NameText?.SetText(passives[i].Name);
            row.LvText?.SetText(Format(passives[i].Level));
            row.Icon?.Load(master);
        }
    }

    /// <summary>
    /// Without a parent the icon is neither created nor recorded, so OnDestroy has only created
    /// icons to destroy.
    /// </summary>
    private void Create(Transform? parent, IVlPrefabController child)
    {
        if (parent is null) return;
        CreateChild(parent, child);
        _children.Add(child);
    }

    private static string Format(int value) => VlPkg.Util.VlUtil.Format("{0}", value);
}
