/*
 * Draws one unit in a modal and wires the taps that inspect or grow it. Initialize fixes the
 * order: LoadData takes the parameter and unit from VlDataManager, RegisterButtons connects the
 * taps, SetupView builds the figure and draws the rest through UpdateView, and
 * SetEventBonusPointText adds the festival points. UpdateView can be run again after the unit
 * changes, since it recomputes texts, icons and button states from _unitModel and the master data.
 * Child views and pop-ups get their input through VlDataManager under their own Init key, so that
 * data has to be stored before they are created. The modal lists and the _closing flag decide
 * whether a tap or a close is accepted.
 */
using System.Globalization;
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.CharaDetailModal;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One unit: its figure, class, genesis rarity, level and status, earn level and rate, charge, passives,
/// special skill and festival bonus, and the buttons that grow it. What is offered depends on the unit
/// (on the market, NFT or not, its rarity, its next growth rows), on the opener (growth on or off, a
/// battle pass reward) and on the arena lock.
/// </summary>
public sealed partial class CharaDetailModalController : ModalPrefabController<CharaDetailModal>
{
    public const string OnDisplayWarningKey = "LEVELUP_WARNING_ON_DISPLAY";
    public const int StatusHelpDetailId = 20003;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>Replaced after a growth action by the store's model of the same unit.</summary>
        public UnitModel? UnitModel { get; set; }

        /// <summary>
        /// Invoked when the opener has to refresh, for example by AfterPromotion when the current
        /// scene is neither of the two deck scenes.
        /// </summary>
        public Action? UpdateCallBack { get; set; }

        /// <summary>False makes the modal read-only.</summary>
        public bool IsUpButtonEnable { get; set; } = true;

        /// <summary>Set by battle pass reward rows: no growth buttons, no skill list, the pay-level-up strip.</summary>
        public BattlePassLevelupParameter? BattlePassLevelupParameter { get; set; }

        /// <summary>
        /// Derived from the strip's parameter, so the mode and its data cannot disagree.
        /// </summary>
        public bool IsBattlePass => BattlePassLevelupParameter is not null;
    }

    /// <summary>
    /// Compared with CloseBlockingModals, this list also holds the charge and inheritance material
    /// modals: while one of those is open the action buttons wait, yet the detail may still close.
    /// </summary>
    private static readonly Type[] BusyModals =
    [
        typeof(QuorinChargeModalController), typeof(QuorinLevelupModalController), typeof(EarnLevelupModalController), typeof(QuorinDisassembleModalController),
        typeof(HelpModalController), typeof(ReRollPassiveSkillSelectModalController), typeof(CommonInfoModalController), typeof(InheritanceMaterialQuorinListModalController),
    ];

    private static readonly Type[] CloseBlockingModals =
    [
        typeof(QuorinLevelupModalController), typeof(EarnLevelupModalController), typeof(QuorinDisassembleModalController),
        typeof(HelpModalController), typeof(ReRollPassiveSkillSelectModalController), typeof(CommonInfoModalController),
    ];

    /// <summary>
    /// Shared by the server calls of this class. OpenPromotionChallenge returns early while it is
    /// busy, so a second tap cannot send the request twice.
    /// </summary>
    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    private Parameter? _param;
    private UnitModel? _unitModel;
    private UnitModel? _baseUnitModel;
    /// <summary>
    /// Loads the figure and the passive icons. SetupView creates it, so UpdateUnit does nothing
    /// before that point.
    /// </summary>
    private AssetLoader? loader;
    /// <summary>
    /// Loads the festival point sprites. It is separate from loader because LoadData replaces this
    /// one, while SetupView replaces the other.
    /// </summary>
    private AssetLoader? _loader2;
    private OutGameUnit? _outGameUnit;
    /// <summary>
    /// Where the prefab puts the level-up button, kept because PlaceLevelUpButton moves the button
    /// and needs the way back for NFT units.
    /// </summary>
    private Vector2 _levelupInitPos;
    private SkillCardIconViewController? _skillButtonController;
    private IVlPrefabController? _detailPopup;
    private Sequence? _sequence;
    /// <summary>
    /// Raised just before the base close runs. From then on both IsOpendModal and
    /// IsOpendModal_Close answer true, so further taps and a second Close are turned away.
    /// </summary>
    private bool _closing;

    public override string Name => TemplateName;

    public Parameter? Param => _param;

    public UnitModel? UnitModel => _unitModel;

    /// <summary>The copy taken before the last level-up or earn-up.</summary>
    public UnitModel? BaseUnitModel => _baseUnitModel;

    public OutGameUnit? Figure => _outGameUnit;

    /// <summary>The open cost, skill or passive pop-up.</summary>
    public IVlPrefabController? Popup => _detailPopup;

    public bool IsConnecting => _apiHandler.IsBusy;

    protected override void Initialize()
    {
        // Has to come first: RegisterButtons returns without a parameter, and UpdateView draws
        // nothing without a unit.
        LoadData();
        RegisterButtons();
        SetupView();
        SetEventBonusPointText();
    }

    /// <summary>
    /// Nothing is left to draw here, because Initialize has already filled the view through
    /// SetupView.
    /// </summary>
    protected override void ShowView()
    {
    }

    public void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // With no parameter stored, the unit and the loader keep their previous values.
        if (_param is null) return;
        _unitModel = _param.UnitModel;
        // LoadData is public and may run more than once, so the loader of the previous run is
        // released before its reference is overwritten.
        _loader2?.Dispose();
        _loader2 = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
    }

    /// <summary>A modal is open over the detail that its action buttons wait for, or the detail is closing.</summary>
    public bool IsOpendModal => _closing || BusyModals.Any(IsOpen);

    /// <summary>A modal is open over the detail that its close waits for, or the detail is closing.</summary>
    public bool IsOpendModal_Close => _closing || CloseBlockingModals.Any(IsOpen);

    public override void Close()
    {
        // A close refused while a call is in flight must not leave the modal marked as closing.
        if (IsOpendModal_Close || !IsCloseable) return;
        _closing = true;
        base.Close();
    }

    /// <summary>Shows the record's disabled or enabled look and makes its button usable exactly when enabled.</summary>
    public static void SetButtonEnable(EnableButton button, bool enable)
    {
        ArgumentNullException.ThrowIfNull(button);
        // A record without a disabled look keeps its enabled look untouched, since hiding that
        // would leave nothing on screen. Only the button's Interactable flag changes then.
        if (button.Disable != null)
        {
            button.Disable.SetActive(!enable);
            button.Enable?.SetActive(enable);
        }
        if (button.Button != null) button.Button.Interactable = enable;
    }

    /// <summary>Redraws everything from the unit shown.</summary>
    public void UpdateView()
    {
        if (PrefabScript is not { } view || _unitModel is not { } unit || _param is not { } param) return;
        view.PromotionChallengeButton.SetActive(false);
        view.NftIcon?.SetActive(unit.NFT && !unit.IsEx);
        view.ExIcon?.SetActive(unit.IsEx);
        // The unit counts as in use when at least one member of a default team has the same
        // NftUnitId. Teams of other types are not looked at.
        view.UseIcon?.SetActive(UserDataManager.Ins.OutTeamList.GetTeamList(TeamType.Default).Any(t => t.TeamMemberList.Any(m => m.NftUnitId == unit.NftUnitId)));
        view.ClassIcon?.SetClassIcon(unit.UnitClass, unit.IsViewInitialHolder, unit.IsViewInitialHolder, true);
        view.ClassNameText?.SetText(unit.UnitClass.ToMessageString());
        DrawRarity(view, unit);
        view.DisplayCancelButton.SetActive(false);
        // The highest level in the unit's growth group is its cap. A level 5 unit whose rows end
        // at 40 shows "5/40"; a group without rows gives null and shows "5/".
        var maxLevel = MasterDataManager.GetUnitLevelGrowthMasterGroup(unit.LevelGrowthGroupId).OrderBy(g => g.Level).LastOrDefault()?.Level;
        view.LvText?.SetText(Invariant($"{unit.Level}/{(maxLevel is { } max ? max.ToString(CultureInfo.InvariantCulture) : "")}"));
        view.HpText?.SetText(Invariant($"{unit.Hp}"));
        view.AtkText?.SetText(Invariant($"{unit.Attack}"));
        view.SpdText?.SetText(Invariant($"{unit.Speed}"));
        view.EarnLvText?.SceneObject.SetActive(unit.NFT);
        view.EarnLvNoneRoot?.SetActive(!unit.NFT);
        if (unit.NFT) view.EarnLvText?.SetText(Invariant($"{unit.EarnLevel}（{unit.Earn}）"));
        view.ChargeText?.SceneObject.SetActive(unit.NFT);
        view.ChargeOffIcon?.SetActive(!unit.NFT);
        if (unit.NFT) view.ChargeText?.SetText(Invariant($"{unit.TokenRemaining}/{unit.TokenLimit}"));
        // A unit that is not an NFT has no charge, so its gauge is set to empty instead of keeping
        // the value of an earlier draw.
        if (view.ChargeGauge != null) view.ChargeGauge.Value = unit.NFT ? unit.TokenGaugeValue : 0f;
        DrawPassives(view, unit);
        DrawSpecial(view, unit);
        view.EarnUpButton.SetActive(unit.NFT);
        view.ChargeButton.SetActive(unit.NFT);
        // Placement uses _levelupInitPos, so SetupView must have recorded it before the first
        // redraw.
        PlaceLevelUpButton(view, unit, param);
        UpdateLevelupButtons(view, unit, param);
        // This must follow the lines above, which switch the earn and charge buttons on for an NFT
        // unit. Run earlier, the hiding would be undone in the same redraw.
        if (param.IsBattlePass)
        {
            view.SkillRoot?.SetActive(false);
            foreach (var button in new[] { view.LevelUpButton, view.EarnUpButton, view.ChargeButton, view.SpecialLevelUpButton, view.PassiveRerollButton, view.InheritanceButton })
            {
                button.SetActive(false);
            }
        }
        BattlePassUtil.SetupBattlePassLevelupView(view.BattlePassLevelupView, param.BattlePassLevelupParameter, PrefabObj?.Transform, CreateChild, DestroyChild, Close);
    }

    /// <summary>Loads the unit's figure in place of the one shown.</summary>
    public void UpdateUnit()
    {
        // The old figure goes before the new one is requested, and the field is cleared so that
        // nothing refers to a destroyed object while the load runs or if the method returns early.
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit.SceneObject);
        _outGameUnit = null;
        if (_unitModel is not { } unit || loader is null || PrefabScript?.QuorinPos is not { } parent) return;
        unit.LoadOutGameUnit(loader, parent, figure =>
        {
            // The load can finish after the modal has gone. The figure then has no owner that
            // would clean it up, so it is destroyed here instead of being stored.
            if (PrefabObj == null || PrefabObj.IsDestroyed)
            {
                EngineObject.Destroy(figure.SceneObject);
                return;
            }
            _outGameUnit = figure;
            figure.Transform.LocalScale = new Vector3(4f);
            figure.Transform.LocalPosition = new Vector3(0f, -156f, 0f);
            // A unit on the market gets the display material on all parts of its figure, matching
            // the DisplayRoot that UpdateLevelupButtons shows for it.
            if (unit.Exhibited) figure.ChangeAllPartMaterial(PrefabScript?.DisplayUnitMaterial);
            figure.PauseFirstFrame();
        }, false, true);
    }

    protected override void OnDestroy()
    {
        // Removes the stored parameter so that a later detail does not pick up this unit through
        // LoadData.
        VlDataManager.RemoveData(Key.Init);
        loader?.Dispose();
        if (_skillButtonController is not null) DestroyChild(_skillButtonController);
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit.SceneObject);
        // The colour loop repeats without end, so it has to be stopped by hand; otherwise it would
        // go on writing to a label that is being destroyed.
        _sequence?.Kill();
        _loader2?.Dispose();
    }

    /// <summary>
    /// Only the modal layer is searched, so a controller of the same type on another layer does not
    /// count as open.
    /// </summary>
    private static bool IsOpen(Type type) => VlSceneManager.GetController(type, VlSceneLayer.Modal, false) is not null;

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so the numbers
    /// look the same whatever the device's language is.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton.Button, Close);
        UIUtil.AddClickListenerForvlButton(view.LevelUpButton.Button, LevelUpButton);
        UIUtil.AddClickListenerForvlButton(view.EarnUpButton.Button, EarnUpButton);
        UIUtil.AddClickListenerForvlButton(view.ChargeButton.Button, ChargeButton);
        UIUtil.AddClickListenerForvlButton(view.StatusInfoButton.Button, StatusInfo);
        // A read-only detail leaves the disassembly button without a listener; PlaceLevelUpButton
        // hides it in that case as well.
        if (param.IsUpButtonEnable) UIUtil.AddClickListenerForvlButton(view.DisassemblyButton.Button, DisassemblyButton);
        UIUtil.AddClickListenerForvlButton(view.SpecialDetailButton.Button, SpecialDetail);
        UIUtil.AddClickListenerForvlButton(view.SpecialLevelUpButton.Button, SpecialLevelUpButton);
        UIUtil.AddClickListenerForvlButton(view.PassiveSkill1Button.Button, () => PassiveDetail(0));
        UIUtil.AddClickListenerForvlButton(view.PassiveSkill2Button.Button, () => PassiveDetail(1));
        UIUtil.AddClickListenerForvlButton(view.PassiveRerollButton.Button, PassiveRerollButton);
        UIUtil.AddClickListenerForvlButton(view.SkillInfoButton.Button, SkillInfo);
        UIUtil.AddClickListenerForvlButton(view.PickupInfoButton, WebViewUtil.ShowGenesisRarityUpPickUpWebView);
        UIUtil.AddClickListenerForvlButton(view.InheritanceButton.Button, InheritanceButton);
        UIUtil.AddClickListenerForvlButton(view.BurnButton?.Button, BurnButton);
        // The listeners below sit on the disabled looks. In a read-only detail the growth buttons
        // are disabled for that reason alone, so a tap on them stays silent.
        if (!param.IsUpButtonEnable) return;
        // A tap on a disabled growth button explains why.
        OnDisabledTap(view.LevelUpButton, LevelUpButton);
        OnDisabledTap(view.EarnUpButton, EarnUpButton);
        OnDisabledTap(view.ChargeButton, () => PopTextComponentController.Open("CHARGE_NOT_MESSAGE"));
        OnDisabledTap(view.SpecialLevelUpButton, SpecialLevelUpButton);
        OnDisabledTap(view.PassiveRerollButton, () => PopTextComponentController.Open("REROLL_MESSAGE"));
    }

    /// <summary>
    /// The market state is read at the time of the tap, not at registration, so the answer follows
    /// the unit currently in _unitModel. A unit on the market gets the warning; any other runs the
    /// given action.
    /// </summary>
    private void OnDisabledTap(EnableButton button, Action otherwise) =>
        UIUtil.AddClickListenerForvlButton(button.DisableButton, () =>
        {
            if (_unitModel?.Exhibited == true) PopTextComponentController.Open(OnDisplayWarningKey);
            else otherwise();
        });

    private void SetupView()
    {
        if (PrefabScript is not { } view) return;
        loader?.Dispose();
        loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        view.PromotionChallengeButton.SetActive(false);
        // Read before UpdateView, which moves the button. Read afterwards, it would store the
        // shifted place as the starting one.
        if (view.LevelUpButton.Button?.SceneObject.RectTransform is { } rect) _levelupInitPos = rect.AnchoredPosition;
        UpdateUnit();
        if (_unitModel is { } unit) view.ClassIcon?.SetClassIcon(unit.UnitClass, unit.IsViewInitialHolder, unit.IsViewInitialHolder, true);
        UpdateView();
        if (_unitModel?.NFT == true && view.EarnRate is { } rate)
        {
            // One round fades the earn rate from GradientColor1 to GradientColor2, waits, fades
            // back and waits again. Ending on the first colour lets the restart pass without a
            // jump; -1 repeats it until OnDestroy kills it.
            _sequence = Tweens.Sequence()
                .Append(Tweens.To(() => rate.Label.Color, c => rate.Label.Color = c, view.GradientColor2, view.GradientDuration1).From(view.GradientColor1))
                .AppendInterval(view.GradientInterval1)
                .Append(Tweens.To(() => rate.Label.Color, c => rate.Label.Color = c, view.GradientColor1, view.GradientDuration2))
                .AppendInterval(view.GradientInterval2)
                .SetLoops(-1, LoopType.Restart)
                .SetTarget(view);
        }
        view.LevelUpParticle?.SetActive(false);
    }

    private static void DrawRarity(CharaDetailModal view, UnitModel unit)
    {
        view.RarityRoot?.SetActive(unit.IsGenesis);
        view.EarnRoot?.SetActive(unit.IsGenesis);
        // Units that are not genesis stop here with both roots hidden, so the texts beneath them
        // need no clearing.
        if (!unit.IsGenesis) return;
        view.GenesisIcon?.SetGenesisIcon(unit.Rarityclass);
        view.RarityText?.SetText(MessageKeyText.Get("COMMON_GENESIS"));
        // The format groups thousands and keeps one decimal: 2 becomes "EARN×2.0" and 1234.5
        // becomes "EARN×1,234.5".
        view.EarnRate?.SetText("EARN×" + unit.GPassiveRate.ToString("#,0.0", CultureInfo.InvariantCulture));
    }

    private void DrawPassives(CharaDetailModal view, UnitModel unit)
    {
        var passives = unit.PassiveSkillModels;
        view.PassiveSkillRoot?.SetActive(passives.Length > 0);
        EnableButton[] buttons = [view.PassiveSkill1Button, view.PassiveSkill2Button];
        for (var i = 0; i < view.PassiveSkills.Count; i++)
        {
            var slot = view.PassiveSkills[i];
            // Every redraw sets the detail button, so that a slot that held no passive before takes taps again.
            if (buttons[i].Button is { } button) button.Interactable = true;
            // A slot beyond the unit's passives keeps its icon and text. With no passives at all
            // the whole root is hidden.
            if (i >= passives.Length) continue;
            if (passives[i].PassiveId != 0)
            {
                slot.Icon?.Load(passives[i].Master, loader);
                slot.LvText?.SetText(Invariant($"{passives[i].Level}"));
                continue;
            }
            // A passive with id 0 has no skill to show: it gets the random icon and "??", and its
            // detail button is turned off. A unit with ids 7 and 0 shows the first normally and
            // the second this way.
            slot.Icon?.LoadByRandomMode(loader);
            slot.LvText?.SetText("??");
            if (buttons[i].Button is { } random) random.Interactable = false;
        }
    }

    private void DrawSpecial(CharaDetailModal view, UnitModel unit)
    {
        // The icon is rebuilt on each redraw, so the old child must be destroyed first or the
        // icons would pile up under the same root.
        if (_skillButtonController is not null) DestroyChild(_skillButtonController);
        _skillButtonController = null;
        var hasCard = unit.SpecialCardId >= 1;
        // Without a card the icon is still built, from card 0 at level 1, so the place is not left
        // empty.
        var card = hasCard ? new SkillCardModel(unit.SpecialCardId, unit.SpecialLevel) : new SkillCardModel(0, 1);
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillCardIconViewController.Parameter
        {
            SkillCardModel = card,
            UnitModel = unit,
            IsShowLevel = true,
            IsButtonOff = true,
            SkillButtonCallback = _ => { },
        });
        _skillButtonController = new SkillCardIconViewController();
        CreateChild(view.SpecialSkillIconRoot?.Transform, _skillButtonController);
        // The parameter is needed only while the child is created. Removing it right after keeps
        // it from reaching another icon made later.
        VlDataManager.RemoveData(SkillCardIconViewController.Key.Init);
        view.SpecialLvText?.SetText(hasCard ? Invariant($"{unit.SpecialLevel}") : "??");
        // Set on every redraw, not only cleared: a unit that gains a card takes taps again.
        if (view.SpecialDetailButton.Button is { } detail) detail.Interactable = hasCard;
    }

    private void PlaceLevelUpButton(CharaDetailModal view, UnitModel unit, Parameter param)
    {
        // Disassembly is offered only when the rarity allows it and the opener permits growth;
        // failing either rules it out.
        var noDisassembly = !unit.Rarity.IsDisassemble() || !param.IsUpButtonEnable;
        if (view.LevelUpButton.Button?.SceneObject.RectTransform is { } rect)
        {
            // Three cases: an NFT unit uses the prefab's place, another unit without disassembly
            // has the button centred, and one with disassembly gets the place that leaves room for
            // the second button.
            rect.AnchoredPosition = unit.NFT ? _levelupInitPos : noDisassembly ? view.LevelupCenterPos : view.LevelupDisassemblyPos;
        }
        view.DisassemblyButton.SetActive(!noDisassembly && !CommonUtil.IsArenaLockMode);
    }

    private void UpdateLevelupButtons(CharaDetailModal view, UnitModel unit, Parameter param)
    {
        var exhibited = unit.Exhibited;
        var up = param.IsUpButtonEnable;
        var arenaLock = CommonUtil.IsArenaLockMode;
        // The condition shared by the growth buttons: the unit is not on the market and the opener
        // allows growth. Whatever else a unit fulfils, they stay disabled without it.
        var open = !exhibited && up;
        view.DisplayRoot?.SetActive(exhibited);
        // Growth rows are looked up by the level to be reached. If the last row is level 40, a
        // unit at 40 asks for 41, gets null and is shown as being at its maximum.
        var nextLevel = MasterDataManager.GetUnitLevelGrowthMaster(unit.LevelGrowthGroupId, unit.Level + 1, false);
        var items = nextLevel is null ? null : MasterDataManager.GetUnitLevelGrowthUseItemMaster(nextLevel.UseItemGroupId);
        var levelCapable = UnitModelUtil.IsCapableLvelUp(unit);
        var levelEnabled = open && items is { Count: > 0 } && levelCapable;
        SetButtonEnable(view.LevelUpButton, levelEnabled);
        if (nextLevel is null) MaxCaption(view, view.LevelUpButton, "LEVEL_MAX");
        Ready(view.LevelUpAnimators, view.LevelUpText, levelEnabled && levelCapable);

        // Earn-up needs a next row, enough tokens and a high enough unit level, and both limits
        // are inclusive. If a row asks for 300 tokens and level 10, 300 at level 10 is enough,
        // while 299 tokens or level 9 is not.
        var nextEarn = MasterDataManager.GetUnitEarnGrowthMaster(unit.EarnGrowthGroupId, unit.EarnLevel + 1);
        var earnEnabled = open && nextEarn is not null && UserDataManager.Ins.GetTokenAllTypeCount((int)BattleLogicDefine.FungibleTokenId.UtToken) >= nextEarn.CostMrv
            && unit.Level >= nextEarn.UnitLevel;
        SetButtonEnable(view.EarnUpButton, earnEnabled);
        if (nextEarn is null) MaxCaption(view, view.EarnUpButton, "EARN_MAX");
        Ready(view.EarnUpAnimators, view.EarnUpText, earnEnabled && UnitModelUtil.IsCapableEarnUp(unit));

        // A full charge disables the button: 100/100 is off, 99/100 is on.
        SetButtonEnable(view.ChargeButton, open && unit.TokenRemaining < unit.TokenLimit);

        var nextSpecial = MasterDataManager.GetUnitSpecialGrowthMaster(unit.SpecialGrowthGroupId, unit.SpecialLevel + 1, false);
        // The same pattern as earn-up, but paid in gold. The null check comes first because the
        // cost and the level are read from the row.
        var specialEnabled = open && nextSpecial is not null && UserDataManager.Ins.GetGold() >= nextSpecial.Cost && unit.Level >= nextSpecial.UnitLevel;
        SetButtonEnable(view.SpecialLevelUpButton, specialEnabled);
        if (nextSpecial is null) MaxCaption(view, view.SpecialLevelUpButton, "LEVEL_MAX");
        Ready(view.SpecialUpAnimators, view.SpecialUpText, specialEnabled);

        // Reroll and inheritance also stop during the arena lock, unlike level-up, earn-up, charge
        // and special level-up, which do not test it.
        SetButtonEnable(view.PassiveRerollButton, open && !arenaLock);
        SetButtonEnable(view.InheritanceButton, open && !arenaLock);
        // The promotion button stays hidden; its state is kept for the day it is shown.
        SetButtonEnable(view.PromotionChallengeButton, open && unit.CanGenesisPromotionChallenge && !arenaLock);
        view.BurnButton?.SetButtonEnable(open && BurnUtil.IsValidBurn(unit) && !arenaLock);
        view.BurnButton?.SetText(MessageKeyText.Get("BURN_BUTTON"));
    }

    private static void MaxCaption(CharaDetailModal view, EnableButton button, string key)
    {
        // The caption belongs to the disabled look. Callers pass here only when the next row is
        // null, which has already disabled the button, so the caption is the one on screen.
        if (button.DisableText is not { } text) return;
        text.SetText(MessageKeyText.Get(key));
        text.Label.Color = view.TextMaxColor;
    }

    private static void Ready(List<SceneObject> animators, vlText? caption, bool on)
    {
        foreach (var animator in animators) animator.SetActive(on);
        // With its animators off the caption returns to X 0; Y is kept because only X is replaced
        // in the copied position.
        if (!on && caption?.SceneObject.RectTransform is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
    }

    private void SetEventBonusPointText()
    {
        if (PrefabScript is not { } view || _unitModel is not { } unit) return;
        // Hidden first, so the bonus area appears only if an event is running and one of its rows
        // matches this unit.
        view.FesEventBonusPoint?.SetActive(false);
        if (MasterDataManager.GetCurrentFesEventMaster() is not { } fes) return;
        foreach (var row in MasterDataManager.GetFesEventBonusUnitMasters(fes.FesEventId))
        {
            // Both bonuses must be non-zero for a row to count. A row with 50 for owning and 0 for
            // the deck is passed over and the area stays hidden.
            if (row.UnitId != unit.UnitId || row.HaveBonusExtraPoint == 0 || row.DeckBonusExtraPoint == 0) continue;
            view.FesEventBonusPoint?.SetActive(true);
            view.OwnedBonusPointText?.SetText(MessageKeyText.Format("FES_EVENT_OWNED_BONUS_POINT_TEXT_2", row.HaveBonusExtraPoint));
            view.BattleBonusPointText?.SetText(MessageKeyText.Format("FES_EVENT_BATTLE_BONUS_POINT_TEXT_2", row.DeckBonusExtraPoint));
            // The texts are already set here; without a loader or an event group only the point
            // icons are left out.
            if (_loader2 is null || FesEventManager.Ins.GetCurrentFesEventGroupMaster() is not { } group) continue;
            ResourceLoadUtil.LoadFesEventPoint(_loader2, group.GuildMissionExecCategoryId, (ok, sprite) =>
            {
                // The sprite may arrive after the modal has gone, so the prefab is checked again
                // before the icons are touched.
                if (!ok || sprite is null || PrefabObj == null) return;
                foreach (var icon in new[] { view.FesEventFactionIcon, view.FesEventFactionIcon2 })
                {
                    if (icon == null) continue;
                    icon.Sprite = sprite;
                    icon.Enabled = true;
                }
            });
        }
    }

    private void StatusInfo()
    {
        if (IsOpendModal) return;
        VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter { TargetHelpDetailId = StatusHelpDetailId });
        VlSceneManager.OpenModal(new HelpModalController(), null);
    }

    private void SkillInfo()
    {
        if (IsOpendModal) return;
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter
        {
            TitleKey = "COMMON_INFO_MODAL_SKILL_INFO_TITLE",
            MessageKey = "COMMON_INFO_MODAL_SKILL_INFO_MESSAGE",
            ImageId = CommonInfoModalController.ImageId.None,
            IsMeesageAlignLeft = true,
        });
        VlSceneManager.OpenModal(new CommonInfoModalController(), null);
    }

    private void SpecialDetail()
    {
        if (_unitModel is not { } unit || PrefabScript is not { } view) return;
        // Created before the parameter because the close callback captures it: the pop-up has to
        // be able to name itself to RemovePopup.
        var popup = new SkillDetailComponentController();
        VlDataManager.SetData(SkillDetailComponentController.Key.Init, new SkillDetailComponentController.Parameter
        {
            SkillCardModel = new SkillCardModel(unit.SpecialCardId, unit.SpecialLevel),
            CloseCallback = () => RemovePopup(popup),
        });
        ShowPopup(view.SpecialDetailPosition, popup);
        VlDataManager.RemoveData(SkillDetailComponentController.Key.Init);
    }

    private void PassiveDetail(int slot)
    {
        if (_unitModel is not { } unit || PrefabScript is not { } view) return;
        var passives = unit.PassiveSkillModels;
        // Ignores a slot the unit does not have and a passive without master data, as neither has
        // anything to describe.
        if (slot >= passives.Length || passives[slot].Master is null) return;
        var popup = new PassiveSkillDetailComponentController();
        popup.SetComponentType(slot == 0 ? PassiveSkillDetailComponentController.ComponentType.Skill1 : PassiveSkillDetailComponentController.ComponentType.Skill2);
        VlDataManager.SetData(PassiveSkillDetailComponentController.Key.Init, new PassiveSkillDetailComponentController.Parameter
        {
            PassiveSkillModel = passives[slot],
            CloseCallback = () => RemovePopup(popup),
        });
        // A slot without its own position passes a null parent to CreateChild instead of reading
        // past the end of the array.
        ShowPopup(slot < view.PassiveDetailPositions.Length ? view.PassiveDetailPositions[slot] : null, popup);
        VlDataManager.RemoveData(PassiveSkillDetailComponentController.Key.Init);
    }

    private void ShowPopup(Transform? parent, IVlPrefabController popup)
    {
        // Only one pop-up is open at a time: opening the second passive's detail removes the first
        // one's before the field is overwritten.
        if (_detailPopup is not null) RemovePopup(_detailPopup);
        _detailPopup = popup;
        CreateChild(parent, popup);
    }

    private void RemovePopup(IVlPrefabController popup)
    {
        DestroyChild(popup);
        // The field is cleared only if it still holds this pop-up, so a callback from an older one
        // cannot make the class forget the newer one.
        if (ReferenceEquals(_detailPopup, popup)) _detailPopup = null;
    }
}
