/*
 * Shows one skill card with the enhancements of a unit and a weapon, and runs its level-up.
 * Initialize reads the Parameter stored under Key.Init, wires the buttons and draws; UpdateView
 * can redraw at any time from the same fields. A level-up goes from OpenLevelUpMenu through the
 * cost pop-up to SendLevelUp, whose reply redraws the card and opens the result modal. Child
 * controllers get their input through VlDataManager, so each entry must be stored before the child
 * is created.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One skill card in full, and its level-up: the gold and the copies it takes (wild cards of its rarity make
/// up missing copies), confirmed in the cost pop-up, sent to the server and shown by the level-up result.
/// </summary>
public sealed class CardDetailModalController : ModalPrefabController<CardDetailModal>
{
    public const string EffectColour = "#f6ff00";
    public const int GoldItemId = 3;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Without a card only the championship note is updated, and the level-up methods return at
        /// once.
        /// </summary>
        public SkillCardModel? SkillCardModel { get; set; }

        /// <summary>
        /// When false, all three level-up buttons are hidden, whatever the card's level.
        /// </summary>
        public bool IsShowLevelUpButton { get; set; }

        /// <summary>
        /// Limited changes how the enhancement is looked up; None hides the championship note.
        /// </summary>
        public ChampionshipDeckType ChampionshipDeckType { get; set; }

        /// <summary>The weapon whose passives enhance the card.</summary>
        public WeaponModel? Weapon { get; set; }

        /// <summary>The unit whose passives enhance the card and whose own card may be shown.</summary>
        public UnitModel? Unit { get; set; }

        public SkillButtonComponentController.ComponentType ComponentType { get; set; } = SkillButtonComponentController.ComponentType.SkillCardView;

        /// <summary>
        /// When false, the kind moves into the place of the hidden rarity row.
        /// </summary>
        public bool IsShowRarity { get; set; } = true;

        public bool IsShowIconExp { get; set; } = true;

        public bool IsShowIconLevel { get; set; } = true;

        /// <summary>Called after a level-up in the modal.</summary>
        public Action? LevelupCallBack { get; set; }

        /// <summary>
        /// When true, the unit may replace the card that is drawn here and the one given to the
        /// level-up result. The request to the server still uses the card itself.
        /// </summary>
        public bool IsDispOverride { get; set; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;
    private SkillCardModel? _card;
    private WeaponModel? _weapon;
    private UnitModel? _unit;
    /// <summary>
    /// Belongs to the current drawing: each UpdateView disposes it and makes another, and OnDestroy
    /// disposes the last.
    /// </summary>
    private AssetLoader? _loader;
    private LevelUpConfirmationComponentController? _levelUpMenu;
    private SkillButtonComponentController? _icon;
    /// <summary>
    /// The player's rank when the cost pop-up was opened, compared later to tell whether the
    /// level-up raised it.
    /// </summary>
    private int _rankBefore;

    public override string Name => CardDetailModal.TemplateName;

    public Parameter? Param => _param;

    public LevelUpConfirmationComponentController? LevelUpMenu => _levelUpMenu;

    /// <summary>What the open cost pop-up was given.</summary>
    public LevelUpConfirmationComponentController.Parameter? LevelUpMenuParam { get; private set; }

    public bool IsConnecting => _apiConnect.IsBusy;

    /// <summary>
    /// The order matters, as UpdateView draws from the fields LoadData fills.
    /// </summary>
    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    /// <summary>
    /// The entry stays in the store after this read, so a second call finds it again; OnDestroy
    /// removes it.
    /// </summary>
    public void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _card = _param?.SkillCardModel;
        _weapon = _param?.Weapon;
        _unit = _param?.Unit;
    }

    /// <summary>
    /// Nothing is left to do here, since Initialize has already drawn the view.
    /// </summary>
    protected override void ShowView()
    {
    }

    public void SetupView() => UpdateView();

    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        _loader?.Dispose();
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        if (_card is { } card && _param is { } param)
        {
            // The base card stays in _card for levels, costs and requests, while the enhanced
            // variation is used for display only.
            var enhance = MasterDataUtil.GetCardEnhance(card.SkillCardId, _unit, _weapon, param.ChampionshipDeckType == ChampionshipDeckType.Limited);
            var shown = card.GetVariationModel(enhance);
            // The level text and the icon are drawn from the variation, so the base card's extra
            // level is put on it. This comes before the override, which then starts from a card
            // that has it.
            shown.ExValue = card.ExValue;
            if (param.IsDispOverride) shown = shown.TryOverrideSkillCardModel(_unit);
            DrawIcon(param, shown);
            view.SkillCardNameText?.SetText(shown.Name);
            if (view.EffectText is { } effect)
            {
                effect.SetText(EffectText(card, shown, enhance.Variation));
                // Any variation other than None tints the whole effect text; otherwise the view's
                // default colour is restored, which matters on a redraw.
                effect.Label.Color = enhance.Variation != BattleLogicDefine.SkillCardVariation.None ? Color.FromHex(EffectColour) : view.EffectDefaultColor;
            }
            view.LevelText?.SetText(LevelText(shown.Level, shown.ExValue));
            view.ClassNameText?.SetText(card.UnitClassText);
            view.RarityText?.SetText(shown.RarityText);
            view.TypeText?.SetText(shown.CardKindName);
            view.Rarity?.SetActive(param.IsShowRarity);
            if (!param.IsShowRarity && view.Type?.RectTransform is { } type && view.Rarity?.RectTransform is { } rarity) type.AnchoredPosition = rarity.AnchoredPosition;
            DrawDetailImage(view, shown);
            UpdateLevelupButton();
        }
        // The note is hidden only when a parameter says None; with no parameter at all it shows.
        view.ChampionshipText?.SceneObject.SetActive(_param is null || _param.ChampionshipDeckType != ChampionshipDeckType.None);
        view.ChampionshipText?.SetText(MessageKeyText.Get("CHAMPIONSHIP_DEDICATED_2"));
        // The task is not awaited, so the rest of the opening does not wait for the layout.
        _ = FitEffectScrollAsync(view);
    }

    /// <summary>Once the effect text has been laid out, the list bounces only when its scrollbar shows, else it stops at its ends.</summary>
    private static async Task FitEffectScrollAsync(CardDetailModal view)
    {
        await EngineTask.DelayFrames(3);
        // The modal may have gone during the delay, so the view is checked again before its scroll
        // is used.
        if (view == null || view.EffectScroll is not { } scroll) return;
        scroll.MovementType = scroll.VerticalScrollbar is { SceneObject.ActiveInHierarchy: true } ? MovementType.Elastic : MovementType.Clamped;
    }

    /// <summary>"Lv.05" of the level, or the gold-coloured extra level when the card carries one.</summary>
    public static string LevelText(int level, int exValue) => exValue < 1
        ? string.Format(CultureInfo.InvariantCulture, "Lv.{0:D2}", level)
        : string.Format(CultureInfo.InvariantCulture, "<color=#FFD700>Lv.{0:D2}</color>", exValue);

    /// <summary>An awakening card shows its normal and its awakened effect, a blank line between; any other card its own.</summary>
    public static string EffectText(SkillCardModel card, SkillCardModel shown, BattleLogicDefine.SkillCardVariation variation)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(shown);
        // Only a master row with AwakeCard equal to 1 gets the two-part text; a card without a
        // master falls back to the plain description.
        if (card.Master is not { AwakeCard: 1 }) return shown.Description;
        // Both lookups use the variation of the current enhancement, so the normal and the
        // awakened text are taken from the same variation.
        var normal = MasterDataUtil.FindSkillCardVariationMasterByAwakeMode(card.SkillCardId, variation, 0);
        var awake = MasterDataUtil.FindSkillCardVariationMasterByAwakeMode(card.SkillCardId, variation, 1);
        return shown.GetDescriptionForVariation(normal) + "\n\n" + shown.GetDescriptionForVariation(awake);
    }

    /// <summary>
    /// Chooses the button by what is missing. With a price of 800, holding 500 gold shows
    /// UpgradeButton with the price in the shortage colour, with or without the copies. Holding 800
    /// shows UpgradeButton if copies or wild cards suffice, and UpgradeDisable if they do not.
    /// </summary>
    public void UpdateLevelupButton()
    {
        if (PrefabScript is not { } view || _param is not { } param || _card is not { } card) return;
        if (!param.IsShowLevelUpButton)
        {
            view.UpgradeButton?.SceneObject.SetActive(false);
            view.UpgradeDisable?.SceneObject.SetActive(false);
            view.UpgradeMax?.SceneObject.SetActive(false);
            return;
        }
        // A missing growth row for the next level, or no copy information, counts as the highest
        // level. UpgradeButton is only made unresponsive here, and UpgradeMax lies on the same
        // rectangle.
        if (card.NextLevelSkillCardGrowthMaster is not { } next || EquipModelUtil.MakeExpInfo(card) is not { } exp)
        {
            view.UpgradeMax?.SceneObject.SetActive(true);
            if (view.UpgradeButton != null) view.UpgradeButton.Interactable = false;
            view.UpgradeDisable?.SceneObject.SetActive(false);
            foreach (var animation in view.LevelUpAnimations) animation.SetActive(false);
            return;
        }
        var cardsOk = exp.CardEnough || exp.WildCardEnough;
        // Gold equal to the price is enough, as the comparison is strict.
        var goldShort = UserDataManager.Ins.GetGold() < next.Gold;
        view.UpgradeMax?.SceneObject.SetActive(false);
        view.UpgradeButton?.SceneObject.SetActive(goldShort || cardsOk);
        if (view.UpgradeButton != null) view.UpgradeButton.Interactable = goldShort || cardsOk;
        view.UpgradeDisable?.SceneObject.SetActive(!goldShort && !cardsOk);
        // The condition repeats the one that picks the button, so the price goes to the label on
        // the button that shows.
        var gold = (goldShort || cardsOk ? view.GoldNumberText : view.GoldNumberDisableText);
        if (gold is not null)
        {
            gold.SetText(UIUtil.CommaSeparated(next.Gold));
            gold.Label.Color = goldShort ? view.GoldNoCost : view.GoldDefault;
        }
        // The glow needs both gold and copies, unlike the button itself, which also stays up when
        // gold is short.
        foreach (var animation in view.LevelUpAnimations) animation.SetActive(cardsOk && !goldShort);
        if (exp.CardEnough) view.WildCardLevelUpIcon?.SetActive(false);
        else if (exp.WildCardEnough) view.LevelUpIcon?.SetActive(false);
    }

    /// <summary>The cost pop-up of the next level: the gold, and the wild cards that make up missing copies.</summary>
    public void OpenLevelUpMenu()
    {
        // An open pop-up blocks a second one until CloseLevelUpMenu clears the field. A card with
        // no next level opens none.
        if (_levelUpMenu is not null || _card is not { } card || card.NextLevelSkillCardGrowthMaster is not { } next) return;
        var exp = EquipModelUtil.MakeExpInfo(card);
        var cardsOk = exp is { } info && (info.CardEnough || info.WildCardEnough);
        // Read before the request is sent, because afterwards the status may already hold the
        // raised rank.
        _rankBefore = UserDataManager.Ins.Status.Rank;
        // The pop-up's check returns the copies' state worked out at opening. The first argument
        // of the shortage callback tells whether the gold is covered, and together with that state
        // it picks the message.
        var parameter = new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = PrefabScript?.ConfirmationPivot,
            ItemId1 = GoldItemId,
            Cost1 = next.Gold,
            IsEnoughFunc = () => cardsOk,
            CloseCallback = CloseLevelUpMenu,
            ConfimButtonCallBack = SendLevelUp,
            ShortageCallback = (item1, _, _, _) => PopTextComponentController.Open(ShortageKey(item1, cardsOk)),
        };
        var wild = EquipModelUtil.GetWildCardItemNum(card.Rarity);
        // Wild cards are listed as a second cost only when the card's own copies fall short and
        // the player holds at least one of that rarity. Holding some but too few still lists them,
        // with the full WildCardCost.
        if (exp is { CardEnough: false } && wild >= 1)
        {
            parameter.ItemId2 = EquipModelUtil.GetWildCardItemId(card.Rarity);
            parameter.Cost2 = exp.WildCardCost;
            parameter.WarningText = "WILD_CARD_WARNING";
        }
        _levelUpMenu = new LevelUpConfirmationComponentController();
        LevelUpMenuParam = parameter;
        // The entry exists only around CreateChild, so the pop-up has to read it while it is being
        // created.
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, parameter);
        CreateChild(PrefabObj?.Transform, _levelUpMenu);
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    /// <summary>The shortage message: the gold with or without the copies, or the copies alone.</summary>
    public static string ShortageKey(bool goldCovered, bool cardsOk) =>
        !goldCovered ? cardsOk ? "SKILLUP_SHORTAGE_ITEM_MESSAGE" : "SKILLUP_SHORTAGE_ITEM_CARD_MESSAGE" : "SKILLUP_SHORTAGE_CARD_MESSAGE";

    public void LevelUpMaxButton() => PopTextComponentController.Open("SPECIALUP_MAX_MESSAGE");

    /// <summary>
    /// Given to the pop-up as its close callback. Clearing the field is what lets OpenLevelUpMenu
    /// work again, and a call with nothing open does no harm.
    /// </summary>
    public void CloseLevelUpMenu()
    {
        _levelUpMenu?.Destroy(false);
        _levelUpMenu = null;
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
    }

    /// <summary>
    /// Ignores a confirmation while a request is still running, so repeated taps do not send the
    /// level-up twice.
    /// </summary>
    private void SendLevelUp()
    {
        if (_card is not { } card || _apiConnect.IsBusy) return;
        // Taken before the request so that the result can show the old level beside the card's
        // level after it.
        var before = card.Level;
        _apiConnect.AccessApi(CardUpdateRequestGroup.Request, CardUpdateRequestGroup.CreateLevelUpParameter(card), _ =>
        {
            // The steps in the reply go from the modal outwards: redraw with the current card and
            // gold, close the pop-up, tell the opener, and then put the result modal on top.
            UpdateView();
            _levelUpMenu?.Close();
            _param?.LevelupCallBack?.Invoke();
            // The closing action runs later, when the field may hold the rank of another opening,
            // so it captures this copy. The rank after the level-up is read only when that action
            // runs.
            var rankBefore = _rankBefore;
            VlDataManager.SetData(SpecialSkillLevelupModalController.Key.Init, new SpecialSkillLevelupModalController.Parameter
            {
                BeforeLevel = before,
                SkillCardModel = _param?.IsDispOverride == true ? card.TryOverrideSkillCardModel(_unit) : card,
                OnCloseAction = () => UserLevelUpModalComponentController.OpenIfRaised(rankBefore, UserDataManager.Ins.Status.Rank),
            });
            VlSceneManager.OpenModal(new SpecialSkillLevelupModalController(), null);
        }, null);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.UpgradeButton, OpenLevelUpMenu);
        // The greyed button opens the same pop-up, so a player short of copies can still see the
        // cost.
        UIUtil.AddClickListenerForvlButton(view.UpgradeDisable, OpenLevelUpMenu);
        UIUtil.AddClickListenerForvlButton(view.UpgradeMax, LevelUpMaxButton);
    }

    private void DrawIcon(Parameter param, SkillCardModel shown)
    {
        // UpdateView runs again after a level-up, and without this each redraw would add another
        // icon over the last.
        if (_icon is not null) DestroyChild(_icon);
        VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter
        {
            SkillCardModel = shown,
            IsShowExp = param.IsShowIconExp,
            IsShowLevel = param.IsShowIconLevel,
            WeaponModel = _weapon,
            UnitModel = _unit,
            IsButtonOff = true,
            DispOverride = SkillButtonComponentController.DispOverride.Dissable,
        });
        _icon = new SkillButtonComponentController();
        // Set before CreateChild, so the type is already known when the icon is created.
        _icon.SetComponentType(param.ComponentType);
        CreateChild(PrefabScript?.IconPosition, _icon);
        VlDataManager.RemoveData(SkillButtonComponentController.Key.Init);
    }

    private void DrawDetailImage(CardDetailModal view, SkillCardModel shown)
    {
        if (view.SkillCardBg is not { } image || _loader is null) return;
        // Hidden until its sprite arrives, so a redraw does not leave the earlier picture standing
        // beside new texts.
        image.SceneObject.SetActive(false);
        shown.LoadDetailImage(_loader, sprite =>
        {
            // Loading can finish after the modal has closed, when the image object no longer
            // exists.
            if (image.SceneObject.IsDestroyed) return;
            image.Sprite = sprite;
            image.SceneObject.SetActive(true);
        });
    }
}
