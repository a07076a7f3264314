/*
 * Runs the championship unit detail from opening to teardown. The opener stores a Parameter under
 * Key.Init; Initialize reads it, connects the buttons, starts loading the figure and calls
 * UpdateView, which writes the unit into the view. The unit shown is held in _unitModel, apart
 * from the parameter, because a confirmed passive change replaces it before UpdateView runs again.
 * Details of a passive or the special card appear as one child popup at a time; help, skill
 * information and the passive change open as modals. OnDestroy releases the loader, the special
 * icon and the figure.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One unit as a championship fields it: the rental unit of an Extra championship or the player's own
/// (capped in a Limited one), its class, status, passives with the championship's NG marks and its
/// special card; no growth. For a rental unit that sits in one of the player's championship teams,
/// opened from its square's menu, either passive can be changed through the passive change.
/// </summary>
public sealed class ChampionshipCharaDetailModalController : ModalPrefabController<ChampionshipCharaDetailModal>
{
    public const int StatusHelpDetailId = 20003;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }

        /// <summary>
        /// Compared with the UnitId of rental members to find the unit in a team; -1 remains when
        /// the opener gives no id. ChampionshipNftUnitId plays the same part for the player's own
        /// units.
        /// </summary>
        public int ChampionshipUnitId { get; init; } = -1;

        public long ChampionshipNftUnitId { get; init; } = -1;

        /// <summary>(passive slot, championship passive base id) → the unit refreshed; none where passives cannot be changed.</summary>
        public Func<int, int, UnitModel>? PassiveChangeCallback { get; init; }

        public int ChampionshipId { get; init; }

        /// <summary>
        /// Steers three things: how a passive is checked for its NG mark, which team list is
        /// searched, and, when it is Extra, a flag passed on to the figure's loading.
        /// </summary>
        public ChampionshipDeckType ChampionshipDeckType { get; init; }

        /// <summary>
        /// Source of the base ids behind a rental unit's NG marks. If it is null or not a rental
        /// member, base id 0 is checked instead.
        /// </summary>
        public IDeckTeamMember? TeamMemberModel { get; init; }
    }

    /// <summary>
    /// The order matters: IsOpendModal goes through the whole list, but Close skips the first
    /// entry. Putting another type in front would change which open modal still allows closing.
    /// </summary>
    private static readonly Type[] BusyModals =
    [
        typeof(QuorinChargeModalController), typeof(QuorinLevelupModalController), typeof(EarnLevelupModalController), typeof(QuorinDisassembleModalController),
        typeof(HelpModalController), typeof(ReRollPassiveSkillSelectModalController), typeof(CommonInfoModalController),
    ];

    private Parameter? _param;
    private UnitModel? _unitModel;
    private AssetLoader? _loader;
    private global::Quorin.OutGameUnit? _outGameUnit;
    private SkillCardIconViewController? _specialIcon;
    private IVlPrefabController? _detailPopup;
    private ChampionshipPassiveSkillChangeModalController? _passiveModal;
    /// <summary>
    /// Set by Close and not reset, so a second Close does nothing and the status and skill
    /// information buttons stay idle while the modal goes away.
    /// </summary>
    private bool _closing;

    public override string Name => ChampionshipCharaDetailModal.TemplateName;

    public UnitModel? UnitModel => _unitModel;

    public global::Quorin.OutGameUnit? Figure => _outGameUnit;

    /// <summary>
    /// The passive change modal opened last. The reference is kept after that modal closes, so a
    /// value here does not mean it is still open.
    /// </summary>
    public ChampionshipPassiveSkillChangeModalController? PassiveModal => _passiveModal;

    /// <summary>
    /// Reads the state of the button objects, so it reflects what UpdateView last set; without a
    /// view it is false.
    /// </summary>
    public bool IsPassiveChangeShown => PrefabScript?.PassiveChangeButtons.Any(b => b.SceneObject.ActiveSelf) ?? false;

    /// <summary>Another modal open over this one keeps the information buttons idle.</summary>
    public bool IsOpendModal => _closing || BusyModals.Any(IsOpen);

    protected override void Initialize()
    {
        // With nothing stored under the key, parameter and unit are null. The buttons are still
        // connected, but LoadFigure and UpdateView then return without drawing.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _unitModel = _param?.UnitModel;
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.StatusInfoButton, StatusInfoButton);
        UIUtil.AddClickListenerForvlButton(view.SpecialDetailButton, SpecialDetailButton);
        for (var i = 0; i < view.PassiveDetailButtons.Count; i++)
        {
            // The handler needs a copy of its own, because the lambdas would otherwise share the
            // loop variable: with two buttons both would be called with slot 2 once the loop has
            // ended.
            var slot = i;
            UIUtil.AddClickListenerForvlButton(view.PassiveDetailButtons[i], () => PassiveDetailButton(slot));
        }
        UIUtil.AddClickListenerForvlButton(view.SkillInfoButton, SkillInfoButton);
        for (var i = 0; i < view.PassiveChangeButtons.Count; i++)
        {
            var slot = i;
            UIUtil.AddClickListenerForvlButton(view.PassiveChangeButtons[i], () => PassiveChangeButton(slot));
        }
        // Releases the loader of an earlier run before a new one is made. Both steps come before
        // LoadFigure, which returns without a figure when there is no loader.
        _loader?.Dispose();
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        LoadFigure(view);
        UpdateView();
    }

    /// <summary>
    /// Left empty, as Initialize has already drawn the unit.
    /// </summary>
    protected override void ShowView()
    {
    }

    /// <summary>Draws the unit; the figure stays as loaded.</summary>
    public void UpdateView()
    {
        if (PrefabScript is not { } view || _unitModel is not { } unit || _param is not { } param) return;
        view.ChampionshipLabel?.SetText(MessageKeyText.Get("CHAMPIONSHIP_DEDICATED_2"));
        view.ClassIcon?.SetClassIcon(unit.UnitClass, false, false, true);
        view.ClassNameText?.SetText(unit.UnitClass.ToMessageString());
        view.RarityRoot?.SetActive(unit.IsGenesis);
        if (unit.IsGenesis)
        {
            view.GenesisIcon?.SetGenesisIcon(unit.Rarityclass);
            view.RarityText?.SetText(MessageKeyText.Get("COMMON_GENESIS"));
        }
        // The text is the unit's level over the highest level of its growth group, for example
        // 12/60. An empty group gives an empty text, since Max would throw on an empty sequence.
        var levels = MasterDataManager.GetUnitLevelGrowthMasterGroup(unit.LevelGrowthGroupId).ToList();
        view.LvText?.SetText(levels.Count == 0 ? "" : VlPkg.Util.VlUtil.Format("{0}/{1}", unit.Level, levels.Max(r => r.Level)));
        view.HpText?.SetText(Number(unit.Hp));
        view.AtkText?.SetText(Number(unit.Attack));
        view.SpdText?.SetText(Number(unit.Speed));
        var passives = unit.PassiveSkillModels;
        view.PassiveSkill?.SetActive(passives.Length > 0);
        // Stops at the shorter of the unit's passives and the view's slots. With one passive the
        // second slot is not touched, and a passive without master data leaves its slot as it was.
        for (var i = 0; i < passives.Length && i < view.PassiveSkills.Count; i++)
        {
            if (passives[i].Master is not { } master) continue;
            view.PassiveSkills[i].Icon?.Load(master);
            // Set for both outcomes, so a redraw after a passive change also takes away a mark
            // that no longer applies.
            view.PassiveSkills[i].Icon?.SetChampionshipNgUse(IsNgPassive(param, i, passives[i]));
            view.PassiveSkills[i].LvText?.SetText(Number(passives[i].Level));
        }
        DrawSpecial(view, unit);
        // SitsInTeam is evaluated after the callback has been found, so without one the teams are
        // not searched. Deck type None counts as not in a team.
        var changeable = param.PassiveChangeCallback is not null && SitsInTeam(param);
        foreach (var button in view.PassiveChangeButtons) button.SceneObject.SetActive(changeable);
    }

    public void StatusInfoButton()
    {
        if (IsOpendModal) return;
        // The parameter is stored before the modal is opened, the same order in which this
        // controller gets its own in Initialize.
        VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter { TargetHelpDetailId = StatusHelpDetailId });
        VlSceneManager.OpenModal(new HelpModalController(), null);
    }

    public void SkillInfoButton()
    {
        if (IsOpendModal) return;
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter
        {
            TitleKey = "COMMON_INFO_MODAL_SKILL_INFO_TITLE",
            MessageKey = "COMMON_INFO_MODAL_SKILL_INFO_MESSAGE",
            ImageId = CommonInfoModalController.ImageId.None,
            IsMeesageAlignLeft = true,
        });
        VlSceneManager.OpenModal<CommonInfoModalController>();
    }

    /// <summary>The passive change of the slot over the championship's passives in display order; a confirmed passive goes through the opener's callback.</summary>
    public void PassiveChangeButton(int slot)
    {
        if (_param is not { PassiveChangeCallback: { } change } param || _unitModel is not { } unit) return;
        // OfType drops null rows. ToList fixes the result, because the modal's list is made from
        // it and OnOk searches it again later.
        var rows = ChampionshipUtil.GetChampionshipPassive(param.ChampionshipId).OfType<ChampionshipPassiveBaseMaster>().OrderBy(r => r.Display).ToList();
        // Declared before the parameter because both callbacks capture it, although it is assigned
        // after them; they read it when called, not when created.
        ChampionshipPassiveSkillChangeModalController? modal = null;
        VlDataManager.SetData(ChampionshipPassiveSkillChangeModalController.Key.Init, new ChampionshipPassiveSkillChangeModalController.Parameter
        {
            PassiveIndex = slot,
            PassiveList = [.. rows.Select(r => new KeyValuePair<PassiveSkillModel, ChampionshipPassiveBaseMaster>(ChampionshipUtil.CreatePassiveSkillModel(param.ChampionshipId, r.PassiveId), r))],
            CurrentPassives = [.. unit.PassiveSkillModels],
            ChampionshipId = param.ChampionshipId,
            OnOk = passive =>
            {
                // The modal reports a passive, while the opener's callback expects the base id of
                // its row, so the row is looked up by PassiveId. If none matches, the unit stays
                // as it is, and the modal still closes.
                if (rows.Find(r => r.PassiveId == passive.PassiveId) is { } row) _unitModel = change(slot, row.ChampionshipPassiveBaseId);
                modal?.Close();
                // Redraws from the unit the callback returned. The figure is not loaded again, as
                // that happens in Initialize.
                UpdateView();
            },
            OnCancel = () => modal?.Close(),
        });
        modal = _passiveModal = new ChampionshipPassiveSkillChangeModalController();
        VlSceneManager.OpenModal(modal, null);
    }

    public override void Close()
    {
        // Skip(1) leaves out the first type of BusyModals, so this modal can close while that one
        // is open. Another open modal of the list makes the call return before _closing is set, so
        // a later try can succeed.
        if (_closing || BusyModals.Skip(1).Any(IsOpen)) return;
        _closing = true;
        base.Close();
    }

    protected override void OnDestroy()
    {
        // Takes the parameter out of the shared store, so an opening that stores none does not get
        // this unit again.
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        if (_specialIcon is not null) DestroyChild(_specialIcon);
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit.SceneObject);
    }

    private void LoadFigure(ChampionshipCharaDetailModal view)
    {
        // Removes the figure of an earlier run and clears the field, so no destroyed figure is
        // left in it if the checks below end the method.
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit.SceneObject);
        _outGameUnit = null;
        if (_unitModel is not { } unit || _loader is null || view.QuorinPos is not { } parent) return;
        unit.LoadOutGameUnit(_loader, parent, figure =>
        {
            // The figure arrives through a callback, by which time the modal may be gone. It is
            // then destroyed at once, since OnDestroy can only clean up what has reached
            // _outGameUnit.
            if (PrefabObj == null || PrefabObj.IsDestroyed)
            {
                EngineObject.Destroy(figure.SceneObject);
                return;
            }
            _outGameUnit = figure;
            // Scale and offset belong with the 0.55 scale of QuorinPos in the template; changing
            // one side alone resizes or shifts the figure on its stage.
            figure.Transform.LocalScale = new Vector3(4f);
            figure.Transform.LocalPosition = new Vector3(0f, -156f, 0f);
            if (unit.Exhibited) figure.ChangeAllPartMaterial(view.DisplayUnitMaterial);
            figure.PauseFirstFrame();
        }, _param?.ChampionshipDeckType == ChampionshipDeckType.Extra, false);
    }

    private void DrawSpecial(ChampionshipCharaDetailModal view, UnitModel unit)
    {
        // UpdateView may run repeatedly, so the former icon goes first; otherwise a second one
        // would be created under the same parent.
        if (_specialIcon is not null) DestroyChild(_specialIcon);
        _specialIcon = null;
        view.SpecialSkill?.SetActive(unit.SpecialCardId > 0);
        view.SpecialLvText?.SetText(Number(unit.SpecialLevel));
        // A card id of 0 or less means no special card: the level area was hidden above, and no
        // icon is made.
        if (unit.SpecialCardId <= 0 || view.SpecialSkillIcon is not { } parent) return;
        var card = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = unit.SpecialCardId, Level = unit.SpecialLevel });
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillButtonComponentController.Parameter { SkillCardModel = card, UnitModel = unit, IsShowLevel = true, IsButtonOff = true });
        _specialIcon = new SkillCardIconViewController();
        CreateChild(parent, _specialIcon);
    }

    private void SpecialDetailButton()
    {
        // The pattern also tests the card id, so a tap on the empty icon area of a unit without a
        // special card opens nothing.
        if (_unitModel is not { SpecialCardId: > 0 } unit || PrefabScript?.SpecialDetailPosition is not { } position) return;
        var card = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = unit.SpecialCardId, Level = unit.SpecialLevel });
        // The callback lets the popup have itself removed, which also clears _detailPopup.
        VlDataManager.SetData(SkillDetailComponentController.Key.Init, new SkillDetailComponentController.Parameter { SkillCardModel = card, CloseCallback = DestroyDetailPopup });
        ShowDetailPopup(position, new SkillDetailComponentController());
    }

    private void PassiveDetailButton(int slot)
    {
        if (_unitModel is not { } unit || PrefabScript is not { } view || slot >= view.PassiveDetailPositions.Count) return;
        var passives = unit.PassiveSkillModels;
        // The length check has to stand first, as it keeps the index on its right in range: with
        // one passive, slot 1 ends here.
        if (slot >= passives.Length || passives[slot].Master is null) return;
        VlDataManager.SetData(PassiveSkillDetailComponentController.Key.Init, new PassiveSkillDetailComponentController.Parameter { PassiveSkillModel = passives[slot], CloseCallback = DestroyDetailPopup });
        var popup = new PassiveSkillDetailComponentController();
        // Slot 1 gives Skill2 and another slot Skill1. The type is set before ShowDetailPopup
        // creates the popup in the scene.
        popup.SetComponentType(slot == 1 ? PassiveSkillDetailComponentController.ComponentType.Skill2 : PassiveSkillDetailComponentController.ComponentType.Skill1);
        ShowDetailPopup(view.PassiveDetailPositions[slot], popup);
    }

    private void ShowDetailPopup(Transform position, IVlPrefabController popup)
    {
        // Removes the popup shown before, so opening one detail after another does not stack them.
        DestroyDetailPopup();
        _detailPopup = popup;
        CreateChild(position, popup);
    }

    private void DestroyDetailPopup()
    {
        // Returns when no popup is shown, so it can be called before a new one opens as well as
        // from a popup's close callback.
        if (_detailPopup is null) return;
        DestroyChild(_detailPopup);
        _detailPopup = null;
    }

    /// <summary>The passive of the slot is not admitted: a player's passive by its master id, a rental one by the member's base id of that slot.</summary>
    private static bool IsNgPassive(Parameter param, int slot, PassiveSkillModel passive)
    {
        // An id below 1 names no championship, so no passive is marked.
        if (param.ChampionshipId < 1) return false;
        if (ChampionshipUtil.IsReferenceUsersDeckType(param.ChampionshipDeckType)) return ChampionshipNgCondition.IsChampionshipUsersNgPassive(param.ChampionshipId, passive.PassiveId);
        // A slot beyond the member's list also falls back to 0: with one id in the list, slot 1 is
        // checked as base id 0.
        var baseId = param.TeamMemberModel is ChampionshipTeamMemberModel rental && slot < rental.PassiveSkillIdList.Count ? rental.PassiveSkillIdList[slot] : 0;
        return ChampionshipNgCondition.IsChampionshipNgPassive(param.ChampionshipId, baseId);
    }

    /// <summary>A team of the deck type has this unit: a rental member of the unit's base id, or a player member of its unique id.</summary>
    private static bool SitsInTeam(Parameter param) =>
        param.ChampionshipDeckType != ChampionshipDeckType.None
        && ChampionshipManager.Ins.GetTeamListModel(param.ChampionshipDeckType).GetTeamList(TeamType.Default).Any(team => team.GetTeamMemberList.Any(member => member switch
        {
            ChampionshipTeamMemberModel rental => rental.UnitId == param.ChampionshipUnitId,
            OutGameTeamMemberModel own => own.NftUnitId == param.ChampionshipNftUnitId,
            _ => false,
        }));

    /// <summary>
    /// A type counts as open when the scene manager returns a controller of it for the modal layer.
    /// </summary>
    private static bool IsOpen(Type type) => VlSceneManager.GetController(type, VlSceneLayer.Modal, false) is not null;

    private static string Number(int value) => VlPkg.Util.VlUtil.Format("{0}", value);
}
