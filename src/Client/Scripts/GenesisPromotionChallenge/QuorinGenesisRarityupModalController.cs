/*
 * Runs one promotion challenge: Initialize draws the offer, the player picks a material, the
 * request goes out and the result modal opens. Initialize reads the base unit and callback from
 * VlDataManager under Key.Init and the offer from UserDataManager, so both must be in place by
 * then. UpdateMaterial runs again after each choice and turns the challenge buttons on or off. A
 * tap goes to Challenge, which opens the cost pop-up; confirming there calls Request. When the
 * result modal closes, the caller's callback runs and this modal closes too.
 */
using System.Collections;
using System.Globalization;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Quorin.Engine.Tweening;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The promotion challenge of one unit as the server offered it: the unit it would become with the
/// chance, the normal and insured challenge each priced in tokens, tickets or both (then a switch
/// button), what a failure gives back, and the units it can produce. The player picks a material,
/// confirms a price in the cost pop-up and sees the outcome in the result modal.
/// </summary>
public sealed class QuorinGenesisRarityupModalController : ModalPrefabController<QuorinGenesisRarityupModal>
{
    public const int HelpId = 20096;
    public const int ClassUpListPoolSize = 12;
    public const string DisableToastKey = "QUORIN_GENESIS_PROMOTION_CHALLENGE_BUTTON_DISABLE_TOAST";

    private const float CautionBlinkSeconds = 0.5f;

    /// <summary>
    /// Slots in the shared VlDataManager store: Init carries the Parameter in and
    /// ClassUpUnitListData holds the scroll's cells. OnDestroy removes both.
    /// </summary>
    public enum Key
    {
        Init = 0,
        ClassUpUnitListData = 1,
    }

    /// <summary>
    /// Combines two choices, normal or insured and token or ticket, which Challenge splits again:
    /// InsuredTicket gives insured = true and ticket = true, while NoramlToken gives false for
    /// both.
    /// </summary>
    public enum CostType
    {
        NoramlToken = 0,
        InsuredToken = 1,
        NoramlTicket = 2,
        InsuredTicket = 3,
    }

    public sealed class Parameter
    {
        public UnitModel? BaseUnit { get; init; }

        /// <summary>Runs when the result modal closes.</summary>
        public Action? PromotionChallengeCallback { get; init; }
    }

    private readonly APiConnectComponent _api = new(isRetry: true);
    /// <summary>
    /// Filled by the scroll's factory in DrawClassUpList, not through CreateChild, so OnDestroy
    /// calls Destroy on these buttons instead of DestroyChild.
    /// </summary>
    private readonly List<UnitButtonComponentController> _classUpUnitList = [];
    /// <summary>
    /// Icons that OnDestroy has to destroy. The material icon is kept out of this list because
    /// UpdateMaterial replaces it on its own through _materialIcon.
    /// </summary>
    private readonly List<IVlPrefabController> _icons = [];
    private Parameter? _param;
    private GenesisPromotionChallengeViewModel _viewModel = new();
    private AssetLoader? _loader;
    /// <summary>
    /// Unique ids handed over by the material list, replaced as a whole on each choice. Only the
    /// first id is used; an empty list means no material, and then neither Challenge nor Request
    /// goes ahead.
    /// </summary>
    private List<long> _nftUnitIdMaterialList = [];
    private UnitButtonComponentController? _materialIcon;
    /// <summary>
    /// Also held in _icons, so replacing it means taking the old icon out of both places.
    /// </summary>
    private ItemIconComponentController? _failedIcon;
    /// <summary>
    /// Set only when DrawChallenge builds a two-price switch. While it is null, the plain button
    /// serves the challenge or is hidden.
    /// </summary>
    private SwitchButtonForQuorinGenesisRarityupModalComponentController? _normalSwitch;
    private SwitchButtonForQuorinGenesisRarityupModalComponentController? _insuredSwitch;
    private LevelUpConfirmationComponentController? _costPopup;
    private Sequence? _earnRateSequence;
    /// <summary>
    /// True when DrawChallenge found at least one price for the normal challenge. Together with
    /// _insuredOffered it selects the caution text in Initialize.
    /// </summary>
    private bool _normalOffered;
    private bool _insuredOffered;

    public override string Name => QuorinGenesisRarityupModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>
    /// Input is blocked while the modal may not be closed or a request is running, which keeps a
    /// second challenge from starting before the first one has its answer.
    /// </summary>
    public bool IsButtonBlock => !IsCloseable || _api.IsBusy;

    public IReadOnlyList<long> MaterialIds => _nftUnitIdMaterialList;

    public IReadOnlyList<UnitButtonComponentController> ClassUpUnitButtons => _classUpUnitList;

    public SwitchButtonForQuorinGenesisRarityupModalComponentController? NormalSwitch => _normalSwitch;

    public SwitchButtonForQuorinGenesisRarityupModalComponentController? InsuredSwitch => _insuredSwitch;

    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    /// <summary>The earn rate's colour loop, while it runs.</summary>
    public Sequence? EarnRateSequence => _earnRateSequence;

    protected override void Initialize()
    {
        _viewModel = UserDataManager.Ins.GenesisPromotionChallengeViewData;
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        RegisterButtons();
        // A repeated Initialize would otherwise leave the earlier loader undisposed. The new
        // loader is created before DrawChallenge because that hands it on to the switches.
        _loader?.Dispose();
        _loader = PrefabObj is { } root ? new AssetLoader(root) : new AssetLoader();
        // The listeners above are registered even when this returns. Without a base unit or a view
        // there is nothing to draw below.
        if (_param?.BaseUnit is not { } baseUnit || PrefabScript is not { } view) return;
        CreateIcon(view.BaseCharaIconPos, baseUnit, null);
        DrawProducedUnit(view, baseUnit);
        // Normal has to go before insured: the normal call first hides the G-coin note, and either
        // call may then show it. In the other order, a note shown for an insured token price would
        // be hidden again.
        _normalOffered = DrawChallenge(view, view.ChallengeButton, view.ChallengeSwitchButtonParent, insured: false);
        _insuredOffered = DrawChallenge(view, view.InsuredChallengeButton, view.InsuredChallengeSwitchButtonParent, insured: true);
        view.CautionNoteText?.SetTextByKey(GenesisPromotionPrices.CautionKey(_normalOffered, _insuredOffered));
        DrawFailure(view);
        DrawClassUpList(view);
        // Comes last because it sets the enabled state on the switches that the two DrawChallenge
        // calls create. With an empty material list they start disabled.
        UpdateMaterial();
    }

    /// <summary>The material list for the base; its choice becomes the material.</summary>
    public void OpenMaterialList()
    {
        if (IsButtonBlock || _param?.BaseUnit is not { } baseUnit) return;
        VlDataManager.SetData(GenesisPromotionChallengeMaterialQuorinListModalController.Key.Init, new GenesisPromotionChallengeMaterialQuorinListModalController.Parameter
        {
            UnitModel = baseUnit,
            SelectCallback = ids =>
            {
                // The assignment has to come first, since UpdateMaterial reads this list to choose
                // the icon and to enable the buttons.
                _nftUnitIdMaterialList = ids;
                UpdateMaterial();
            },
        });
        VlSceneManager.OpenModal(new GenesisPromotionChallengeMaterialQuorinListModalController(), null);
    }

    /// <summary>The cost pop-up of the challenge with the price of <paramref name="costType"/>.</summary>
    public void Challenge(CostType costType)
    {
        // A direct call meets the same conditions as a tap: no pop-up opens while input is blocked
        // or while no material id is chosen.
        if (IsButtonBlock || _nftUnitIdMaterialList.Count == 0 || PrefabScript is not { } view) return;
        var insured = costType is CostType.InsuredToken or CostType.InsuredTicket;
        var ticket = costType is CostType.NoramlTicket or CostType.InsuredTicket;
        var token = insured ? _viewModel.InsuredCost : _viewModel.Cost;
        var tickets = insured ? GenesisPromotionPrices.Ticket(_viewModel.InsuredCostItem, _viewModel.InsuredCostItem2) : GenesisPromotionPrices.Ticket(_viewModel.CostItem, _viewModel.CostItem2);
        var button = insured ? view.InsuredChallengeButton : view.ChallengeButton;
        var switchButton = insured ? _insuredSwitch : _normalSwitch;
        if (button.ConfirmationViewPos is not { } anchor)
        {
            Debug.LogError("QuorinGenesisRarityupModalController:ボタンの定義がない！！");
            return;
        }
        // The pop-up goes to the switch's own anchor if there is a switch, else to the plain
        // button, else the anchor stays where it is. The switch is asked first because
        // DrawChallenge deactivates the plain button when it builds a switch.
        var at = switchButton?.GetConfirmationViewPos()?.Position ?? button.Root?.Transform.Position ?? anchor.Position;
        // Only x and y are taken over: a position of (3, 4, 7) becomes (3, 4, 0).
        anchor.Position = at with { Z = 0f };
        // An earlier pop-up has to go before the field is overwritten, or nothing here could
        // remove it any more.
        RemovePopup();
        var popup = new LevelUpConfirmationComponentController();
        // Only the chosen side of the price is filled: a ticket leaves token id and cost at 0, a
        // token leaves item id and count at 0. The confirm callback captures this same price, so
        // moving the switch afterwards does not change what is sent. The material, in contrast, is
        // read only when Request runs.
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = anchor,
            FungibleTokenId1 = ticket ? 0 : (BattleLogicDefine.FungibleTokenId)(token?.TokenId ?? 0),
            TokenCost1 = ticket ? 0m : token?.Num ?? 0m,
            ItemId1 = ticket ? tickets?.Value ?? 0 : 0,
            Cost1 = ticket ? tickets?.Num ?? 0 : 0,
            CloseCallback = RemovePopup,
            ConfimButtonCallBack = () => Request(ticket ? 0 : token?.TokenId ?? 0, insured, ticket, ticket ? tickets?.Value ?? 0 : 0),
        });
        _costPopup = popup;
        CreateChild(anchor, popup);
        // Takes the parameter out of the shared store once the child has been created, so this
        // price and its callbacks do not linger there.
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    /// <summary>
    /// Does nothing while the API call is running, so the modal is still there when the answer
    /// arrives and the result is opened from it.
    /// </summary>
    public override void Close()
    {
        if (!_api.IsBusy) base.Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ClassUpUnitListData);
        _loader?.Dispose();
        _loader = null;
        // The icon of the failure give-back is in this list as well, so its own field only needs
        // clearing afterwards.
        foreach (var icon in _icons) DestroyChild(icon);
        _icons.Clear();
        _failedIcon = null;
        foreach (var button in _classUpUnitList) button.Destroy(false);
        _classUpUnitList.Clear();
        // The sequence loops without end and does not finish by itself, so it is stopped here
        // together with the view it paints.
        _earnRateSequence?.Kill();
        _earnRateSequence = null;
        if (_normalSwitch is not null) DestroyChild(_normalSwitch);
        if (_insuredSwitch is not null) DestroyChild(_insuredSwitch);
        _normalSwitch = _insuredSwitch = null;
    }

    /// <summary>
    /// Wires the fixed buttons only. The challenge buttons get their listeners in DrawChallenge,
    /// where the price they stand for is known.
    /// </summary>
    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.InfoButton, () =>
        {
            VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter { TargetHelpDetailId = HelpId });
            VlSceneManager.OpenModal(new HelpModalController(), null);
        });
        UIUtil.AddClickListenerForvlButton(view.RarityUpInfoButton, WebViewUtil.ShowGenesisRarityUpWebView);
        UIUtil.AddClickListenerForvlButton(view.PickUpInfoButton, WebViewUtil.ShowGenesisRarityUpPickUpWebView);
        UIUtil.AddClickListenerForvlButton(view.MaterialButton, OpenMaterialList);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, () =>
        {
            if (!IsButtonBlock) Close();
        });
    }

    /// <summary>
    /// Fills the panel of the unit a success would give. Rarity and earn multiplier appear for
    /// Genesis units only; earn level, charge text and gauge appear for NFT units only, and other
    /// units get the replacement objects instead.
    /// </summary>
    private void DrawProducedUnit(QuorinGenesisRarityupModal view, UnitModel baseUnit)
    {
        var unit = _viewModel.ClassUpUnitModel;
        view.ClassIcon?.SetClassIcon(unit.UnitClass, false, false, true);
        view.ClassNameText?.SetText(unit.UnitClass.ToMessageString());
        view.RarityRoot?.SetActive(unit.IsGenesis);
        view.EarnRoot?.SetActive(unit.IsGenesis);
        if (unit.IsGenesis)
        {
            view.GenesisIcon?.SetGenesisIcon(unit.Rarityclass);
            view.RarityText?.SetText(MessageKeyText.Get("COMMON_GENESIS"));
            // GPassive is divided by 1000 and shown with one decimal, so 1500 reads "EARN×1.5".
            // The invariant culture keeps the decimal point whatever the device's language is.
            view.EarnRate?.SetText("EARN×" + (unit.GPassive / 1000d).ToString("#,0.0", CultureInfo.InvariantCulture));
        }
        // The caution blinks only when the base is not a Genesis unit. Its wording is set later in
        // Initialize; the coroutine touches nothing but the colour.
        if (!baseUnit.IsGenesis && view.CautionNoteText is { } caution) view.StartCoroutine(Blink(caution));
        if (unit.NFT && view.EarnRate is { } earnRate) _earnRateSequence = EarnRateLoop(view, color => earnRate.Label.Color = color);
        var levels = MasterDataManager.GetUnitLevelGrowthMasterGroup(unit.LevelGrowthGroupId).ToList();
        // The highest level in the growth group is the cap. Max would throw on an empty group, so
        // the cap is then left blank and a level 1 unit reads "1/".
        var max = levels.Count > 0 ? levels.Max(l => l.Level).ToString(CultureInfo.InvariantCulture) : "";
        view.LvText?.SetText(VlPkg.Util.VlUtil.Format("{0}/{1}", unit.Level, max));
        view.HpText?.SetText(VlPkg.Util.VlUtil.Format("{0}", unit.Hp));
        view.AtkText?.SetText(VlPkg.Util.VlUtil.Format("{0}", unit.Attack));
        view.SpdText?.SetText(VlPkg.Util.VlUtil.Format("{0}", unit.Speed));
        view.EarnLvText?.SceneObject.SetActive(unit.NFT);
        view.EarnLvNoneRoot?.SetActive(!unit.NFT);
        if (unit.NFT) view.EarnLvText?.SetText(VlPkg.Util.VlUtil.Format("{0}（{1}）", unit.EarnLevel, unit.Earn));
        view.ChargeText?.SceneObject.SetActive(unit.NFT);
        view.ChargeGaugeParent?.SetActive(unit.NFT);
        view.ChargeOffIcon?.SetActive(!unit.NFT);
        view.ChargeText?.SetText(VlPkg.Util.VlUtil.Format("{0}/{1}", unit.TokenRemaining, unit.TokenLimit));
        // A unit that is not an NFT gets 0 rather than being skipped, so the gauge cannot keep an
        // earlier fill.
        if (view.ChargeGauge is { } gauge) gauge.Value = unit.NFT ? unit.TokenGaugeValue : 0f;
    }

    /// <summary>Opaque red and transparent by turns, every half second, while the view lives.</summary>
    private static IEnumerator Blink(vlText caution)
    {
        var on = true;
        // Checked before each colour change, so once the text is gone at most one more half-second
        // wait passes before the coroutine ends.
        while (caution != null)
        {
            // Only alpha changes: 1 on the first pass, 0 on the second. A full blink therefore
            // takes 2 × 0.5 = 1 second.
            caution.Label.Color = new Color(1f, 0f, 0f, on ? 1f : 0f);
            on = !on;
            yield return new WaitForSeconds(CautionBlinkSeconds);
        }
    }

    /// <summary>From the first colour to the second, a pause, back again, a pause, for ever; it starts on the first colour.</summary>
    public static Sequence EarnRateLoop(QuorinGenesisRarityupModal view, Action<Color> paint)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(paint);
        var (first, second) = (view.GradientColor1, view.GradientColor2);
        paint(first);
        // Tweens a plain number from 0 to 1 and turns each step into a colour: at t = 0.5 the
        // paint is halfway between the two.
        Tween Blend(Color from, Color to, float seconds) => Tweens.To(() => 0f, t => paint(Color.Lerp(from, to, t)), 1f, seconds);
        // One round lasts both durations plus both intervals. It ends on the first colour, where
        // the next round begins, so the repeat shows no jump.
        return Tweens.Sequence()
            .Append(Blend(first, second, view.GradientDuration1))
            .AppendInterval(view.GradientInterval1)
            .Append(Blend(second, first, view.GradientDuration2))
            .AppendInterval(view.GradientInterval2)
            .SetLoops(-1)
            .SetTarget(view);
    }

    /// <summary>Draws one challenge's button or switch; false when it has no price at all.</summary>
    private bool DrawChallenge(QuorinGenesisRarityupModal view, QuorinGenesisRarityupModal.ChallengeButtonBase button, Transform? switchParent, bool insured)
    {
        if (!insured) view.GcoinNoteText?.SceneObject.SetActive(false);
        var token = GenesisPromotionPrices.TokenPrice(insured ? _viewModel.InsuredCost : _viewModel.Cost);
        var tickets = insured ? GenesisPromotionPrices.Ticket(_viewModel.InsuredCostItem, _viewModel.InsuredCostItem2) : GenesisPromotionPrices.Ticket(_viewModel.CostItem, _viewModel.CostItem2);
        var (tokenType, ticketType) = insured ? (CostType.InsuredToken, CostType.InsuredTicket) : (CostType.NoramlToken, CostType.NoramlTicket);
        // Both prices and a switch anchor give a switch, a single price gives the plain button,
        // and no price gives neither. Both prices without an anchor fall through to the plain
        // button, which then carries the token price.
        if (token is not null && tickets is not null && switchParent is not null)
        {
            button.Root?.SetActive(false);
            var ticketPrice = GenesisPromotionPrices.TicketPrice(tickets);
            // When HoldsTicket is true the ticket price takes the first slot. Prices and cost
            // types are swapped together so that each slot charges what it shows: for the insured
            // challenge, slot 1 then calls Challenge(InsuredTicket) and slot 2
            // Challenge(InsuredToken).
            var ticketFirst = GenesisPromotionPrices.HoldsTicket(tickets);
            var (first, second) = ticketFirst ? (ticketPrice, token) : (token, ticketPrice);
            var (firstType, secondType) = ticketFirst ? (ticketType, tokenType) : (tokenType, ticketType);
            // Has to be stored before CreateChild because the switch's Initialize reads it from
            // this key. Both switches use the same key, so each call writes its own value just
            // before creating its child.
            VlDataManager.SetData(SwitchButtonForQuorinGenesisRarityupModalComponentController.Key.Init, new SwitchButtonForQuorinGenesisRarityupModalComponentController.Parameter
            {
                CostData1 = first,
                CostData2 = second,
                Open1Callback = () => Challenge(firstType),
                Open2Callback = () => Challenge(secondType),
                Open1DisableCallback = ShowDisabledToast,
                Open2DisableCallback = ShowDisabledToast,
                OnOrangeSprite = !insured,
                AssetLoader = _loader,
                ButtonTextKey = insured ? "QUORIN_GENESIS_RARITY_UP_MODA_INSURED_CHALLENGE_BUTTON" : "QUORIN_GENESIS_RARITY_UP_MODAL_CHALLENGE_BUTTON_VER_2",
            });
            var made = new SwitchButtonForQuorinGenesisRarityupModalComponentController();
            CreateChild(switchParent, made);
            if (insured) _insuredSwitch = made;
            else _normalSwitch = made;
            return true;
        }
        switchParent?.SceneObject.SetActive(false);
        if (token is null && tickets is null)
        {
            button.Root?.SetActive(false);
            return false;
        }
        button.Root?.SetActive(true);
        // The token price wins where both exist. If token is null here, tickets cannot be, since
        // the case with neither has already returned.
        var price = token ?? GenesisPromotionPrices.TicketPrice(tickets!);
        if (button.ItemIcon is { } place)
        {
            VlDataManager.SetData(ItemIconComponentController.Key.Init, new ItemIconComponentController.Parameter { IsNumView = false });
            var icon = new ItemIconComponentController();
            CreateChild(place, icon);
            _icons.Add(icon);
            ShopUtil.SetPriceIcon(icon, price);
        }
        ShopUtil.SetPriceText(button.ItemNumText, price, isDrvCoinBaseMode: true);
        var type = token is null ? ticketType : tokenType;
        // Interactable is read at the time of the tap, not captured, because UpdateMaterial
        // changes it with each choice. The disabled listener below answers with the toast instead.
        UIUtil.AddClickListenerForvlButton(button.Button, () =>
        {
            if (button.Button is { Interactable: true }) Challenge(type);
        });
        button.Button?.AddDisabledClickListener(ShowDisabledToast);
        // The modal's note belongs to plain token buttons. A switch has a caution text of its own,
        // which follows the price it currently shows.
        if (token is not null) view.GcoinNoteText?.SceneObject.SetActive(true);
        return true;
    }

    /// <summary>
    /// Shows what a failed challenge returns. The token is handled first and the item second, and
    /// both set the same objects, so with a token of 100 and an item of 3 the item's icon and count
    /// remain. With neither in the offer, the panel is left as it is.
    /// </summary>
    private void DrawFailure(QuorinGenesisRarityupModal view)
    {
        if (_viewModel.FailureReduction is { } token)
        {
            // An amount of 0 counts as nothing given back: the amount's root is hidden and
            // FailedNftText is shown in its place.
            var given = token.Num > 0;
            if (given) ShowFailed(view, new ItemIconComponentController.Parameter { TokenModel = new FungibleTokenModel(token), IsNumView = false }, UIUtil.CommaSeparated(token.Num));
            view.FailedCoinRoot?.SetActive(given);
            view.FailedNftText?.SetActive(!given);
        }
        // Only the first entry is drawn. A null list, an empty list or a null first entry does not
        // match the pattern and leaves the token's result standing.
        if (_viewModel.FailureReductionItem is [{ } item, ..])
        {
            var given = item.Num >= 1;
            if (given) ShowFailed(view, new ItemIconComponentController.Parameter { ItemModel = new ItemModel(item), IsNumView = false }, UIUtil.CommaSeparated(item.Num));
            view.FailedCoinRoot?.SetActive(given);
            view.FailedNftText?.SetActive(!given);
        }
    }

    /// <summary>What a failure gives back, in place of a token shown before it.</summary>
    private void ShowFailed(QuorinGenesisRarityupModal view, ItemIconComponentController.Parameter icon, string count)
    {
        if (view.FailedItemIcon is { } place)
        {
            // The old icon leaves _icons too, so OnDestroy does not destroy it a second time.
            if (_failedIcon is not null)
            {
                DestroyChild(_failedIcon);
                _icons.Remove(_failedIcon);
            }
            VlDataManager.SetData(ItemIconComponentController.Key.Init, icon);
            _failedIcon = new ItemIconComponentController();
            CreateChild(place, _failedIcon);
            _icons.Add(_failedIcon);
        }
        view.FailedItemNumText?.SetText(count);
    }

    /// <summary>
    /// Turns the offered unit ids, in their given order, into display-only cells for a scroll that
    /// reuses a pool of buttons. A missing id list gives an empty scroll.
    /// </summary>
    private void DrawClassUpList(QuorinGenesisRarityupModal view)
    {
        var ids = _viewModel.PromoteUnitIdList ?? [];
        List<UnitButtonComponentController.Parameter> cells = [.. ids.Select((id, index) => new UnitButtonComponentController.Parameter
        {
            Index = index,
            UnitModel = new UnitModel(id, new ProtoUserNftBodyPartsData { Special = 1 }, 0),
            IsButtonOff = true,
            IsNameOff = true,
            IsGenesisIconView = true,
            IsTokenView = false,
        })];
        UIUtil.MakeReuseScroll(view.ClassUpUnitListScrollView, cells, Key.ClassUpUnitListData, ClassUpListPoolSize, () =>
        {
            var button = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.QuorinIconForClassUpUnitList };
            // Gives the button the same key under which the cells are stored below; the two have
            // to match.
            button.SetListEnum(Key.ClassUpUnitListData);
            _classUpUnitList.Add(button);
            return button;
        }, isParamUpdateOnly: false);
        VlDataManager.SetData(Key.ClassUpUnitListData, cells);
    }

    /// <summary>The chosen material's icon (a tap reopens the list), the challenge buttons' state, the chance and the pick-up mark.</summary>
    private void UpdateMaterial()
    {
        if (PrefabScript is not { } view) return;
        // The old icon goes first, so changing the choice does not leave two icons in one slot,
        // and losing the material leaves the slot empty.
        if (_materialIcon is not null) DestroyChild(_materialIcon);
        _materialIcon = null;
        // The id is looked up again on each call. If no unit is found for it, material is null and
        // the challenges are disabled just as with an empty list.
        var material = _nftUnitIdMaterialList.Count > 0 ? UserDataManager.Ins.GetUnitFromUniqueId(_nftUnitIdMaterialList[0]) : null;
        if (material is not null) _materialIcon = CreateIcon(view.MaterialCharaIconPos, material, OpenMaterialList);
        var allowed = material is not null;
        if (view.ChallengeButton.Button is { } normal) normal.Interactable = allowed;
        if (view.InsuredChallengeButton.Button is { } insured) insured.Interactable = allowed;
        // Either switch may be missing, hence the null checks. Both slots get the same state
        // because a material is needed whichever price is paid.
        foreach (var made in new[] { _normalSwitch, _insuredSwitch })
        {
            made?.SetOpen1ButtoniInteractable(allowed);
            made?.SetOpen2ButtoniInteractable(allowed);
        }
        view.SuccessTitleText?.SetText(MessageKeyText.Format("QUORIN_GENESIS_RARITY_UP_MODAL_SUCCESS_TITLE", GenesisPromotionPrices.Chance(_viewModel.PromoteLotPercent)));
        view.PickupUI?.SetActive(_viewModel.PickupFlg > 0);
    }

    /// <summary>
    /// Creates a unit icon under the parent, or returns null without one. The tap decides two
    /// things: with it the icon is a button and the caller keeps track of it; without it the icon
    /// is display-only and goes into _icons for OnDestroy.
    /// </summary>
    private UnitButtonComponentController? CreateIcon(Transform? parent, UnitModel unit, Action? tap)
    {
        if (parent is null) return null;
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter
        {
            UnitModel = unit,
            IsButtonOff = tap is null,
            UnitButtonCallback = tap is null ? null : _ => tap(),
        });
        var icon = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.QuorinIcon };
        CreateChild(parent, icon);
        if (tap is null) _icons.Add(icon);
        return icon;
    }

    /// <summary>
    /// Sends the challenge and leads on to the result. The price side not in use arrives as 0. Base
    /// and material are checked again because the pop-up may have been open for a while; if either
    /// is missing, nothing is sent.
    /// </summary>
    private void Request(int tokenId, bool insured, bool ticket, int ticketItemId)
    {
        if (_param?.BaseUnit is not { } baseUnit || _nftUnitIdMaterialList.Count == 0 || UserDataManager.Ins.GetUnitFromUniqueId(_nftUnitIdMaterialList[0]) is not { } material) return;
        _api.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreatePromoteExecParameter(baseUnit, material, tokenId, insured, ticket, ticketItemId), _ =>
        {
            // True means an error was found, so the result data is not read and no result modal
            // opens.
            if (GenesisPromotionChallengeUtil.CheckErrorAndOpenErrorModal()) return;
            RemovePopup();
            var result = UserDataManager.Ins.GenesisPromotionChallengeResultData;
            VlDataManager.SetData(GenesisChallengeResultModalController.Key.Init, new GenesisChallengeResultModalController.Parameter
            {
                UnitData = result.NewUserNftUnitData,
                TokenData = result.FailedTokenData,
                ItemDatas = result.FailedItemDatas,
                PromoteMessageCode = UserDataManager.Ins.PromotoMessageCodeId,
                CloseCallback = () =>
                {
                    // The caller's callback runs first and Close second, so the caller reacts
                    // while this modal still exists.
                    _param.PromotionChallengeCallback?.Invoke();
                    Close();
                },
            });
            VlSceneManager.OpenModal(new GenesisChallengeResultModalController(), null);
        }, null);
    }

    private void ShowDisabledToast()
    {
        if (!IsButtonBlock) PopTextComponentController.Open(DisableToastKey);
    }

    /// <summary>
    /// Serves as clean-up in Challenge and Request and as the pop-up's own close callback. Clearing
    /// the field makes a second call do nothing.
    /// </summary>
    private void RemovePopup()
    {
        if (_costPopup is not null) DestroyChild(_costPopup);
        _costPopup = null;
    }
}
