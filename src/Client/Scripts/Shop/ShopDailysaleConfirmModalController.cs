using System.Collections;
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Asks the player to confirm one exchange offer, shows what it gives and what it costs; the
/// caller sends the exchange from the buy callback. After a card exchange the modal stays open and
/// counts the new copies into the card's gauge, one by one or all at once after a skip.
/// </summary>
public sealed class ShopDailysaleConfirmModalController : ModalPrefabController<ShopDailysaleConfirmModal>
{
    public const string AddCardSe = "jingle_006";
    public const float PulseSeconds = 0.3f;

    private Parameter? _param;
    private SkillCardModel? _tempSkillCardModel;
    private bool _skipAnime;
    private Routine? _skillCardIntervalAction;
    private Routine? _playGaugeAnimation;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayModel? ExchangeDisplayModel { get; init; }

        /// <summary>Sends the exchange.</summary>
        public Action? BuyCallback { get; init; }

        /// <summary>Run when the player leaves after a card-add sequence.</summary>
        public Action? BuyedCallback { get; init; }
    }

    public override string Name => ShopDailysaleConfirmModal.TemplateName;

    /// <summary>The card shown for a card offer, as it stood when the modal was built.</summary>
    public SkillCardModel? ShownCard => _tempSkillCardModel;

    private ShopPrizeModel? Prize => _param?.ExchangeDisplayModel?.PrizeDataList is [var first, ..] ? first : null;

    private bool IsCardOffer => Prize?.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.SkillCard;

    public static ShopDailysaleConfirmModalController Open(Parameter param)
    {
        VlDataManager.SetData(Key.Init, param);
        var modal = new ShopDailysaleConfirmModalController();
        VlSceneManager.OpenModal(modal, null);
        return modal;
    }

    /// <summary>
    /// The level a card not yet owned is shown at: the last level, walking up from 1, whose growth row
    /// needs no copies; 1 when the first row already needs copies.
    /// </summary>
    public static int FreeLevel(int rarity)
    {
        var level = 1;
        var rows = MasterDataManager.GetSkillCardGrowthMaster(rarity).Count;
        for (var next = 1; next <= rows; next++)
        {
            if (MasterDataUtil.GetSkillCardGrowthMaster(rarity, next) is not { } row) continue;
            if (row.Num > 0) break;
            level = next;
        }
        return level;
    }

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
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OpenButton, GoldCheck);
        UIUtil.AddClickListenerForvlButton(view.PurchasedButton, () =>
        {
            _param?.BuyedCallback?.Invoke();
            Close();
        });
        UIUtil.AddClickListenerForvlButton(view.SkipButton, SkipButton);
    }

    private void SetupView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        UpdateView(view);
        view.SkipButton?.SceneObject.SetActive(false);
    }

    /// <summary>Asks the running add sequence to add the rest of the copies on its next tick.</summary>
    public void SkipButton() => _skipAnime = true;

    /// <summary>Does nothing: the close button closes through the modal's own close.</summary>
    public void CloseButton()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void UpdateView(ShopDailysaleConfirmModal view)
    {
        var offer = _param!.ExchangeDisplayModel;
        if (view.PriceItemIconRoot is { } place)
        {
            var priceIcon = ShopCellIcons.New(new ItemIconComponentController.Parameter { IsNumView = false });
            CreateChild(place, priceIcon);
            ShopCellIcons.Fit(priceIcon, place);
            ShopUtil.SetPriceIcon(priceIcon, offer?.CostData);
        }
        ShopUtil.SetPriceText(view.PriceText, offer?.CostData, false);
        if (offer is null || Prize is not { } prize) return;
        if (offer.ImageId > 0)
        {
            view.ShopIconRoot.SetActiveSafe(true);
            view.ShopIcon?.Load(offer);
            HideGauge(view);
            view.NumText?.SetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", prize.PrizeNum.ToString(CultureInfo.InvariantCulture));
            view.NameText?.SetText(offer.Title);
            return;
        }
        view.ShopIconRoot.SetActiveSafe(false);
        switch ((ShopPrizeModel.CategoryType)prize.PrizeCategoryId)
        {
            case ShopPrizeModel.CategoryType.SkillCard:
                var card = DailySaleShopItemComponentController.OwnedCard(prize.PrizeValue);
                if (card is null)
                {
                    var master = MasterDataManager.GetSkillCardMaster(prize.PrizeValue);
                    card = new SkillCardModel(prize.PrizeValue, master is null ? 1 : FreeLevel(master.Rarity));
                }
                _tempSkillCardModel = card;
                PlaceCard(view.SkillPosition, card);
                ShowExp(view, EquipModelUtil.MakeExpInfo(card));
                view.NumText?.SetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", prize.PrizeNum.ToString(CultureInfo.InvariantCulture));
                view.NameText?.SetText(card.Name);
                break;
            case ShopPrizeModel.CategoryType.Item:
                Place(view.ItemPosition, new ItemIconComponentController.Parameter { ItemModel = new ItemModel(prize.PrizeValue, prize.PrizeNum), IsNumView = true });
                HideGauge(view);
                view.NumText.SetActive(false);
                view.NameText?.SetText(new ItemModel(prize.PrizeValue, prize.PrizeNum).Name);
                break;
            default:
                Place(view.ItemPosition, new ItemIconComponentController.Parameter { ShopPrizeModel = prize, IsNumView = true }, ItemIconComponentController.ComponentType.Prize);
                HideGauge(view);
                view.NumText.SetActive(false);
                view.NameText?.SetText(new FungibleTokenModel(prize.PrizeValue, prize.PrizeTokenNum, FungibleTokenModel.TokenType.EarnBonus).Name);
                break;
        }
    }

    private void Place(Transform? place, ItemIconComponentController.Parameter parameter, ItemIconComponentController.ComponentType type = ItemIconComponentController.ComponentType.Shop)
    {
        if (place is null) return;
        var icon = ShopCellIcons.New(parameter, type);
        CreateChild(place, icon);
        ShopCellIcons.Fit(icon, place);
    }

    /// <summary>The card's button in its shop form, without level, experience or count; a tap opens its detail.</summary>
    private void PlaceCard(Transform? place, SkillCardModel card)
    {
        if (place is not null) CreateChild(place, ShopCellIcons.NewCard(card, place, OpenCardDetail));
    }

    /// <summary>The card's level-1 detail, unless the modal is gone, the exchange is under way or already made.</summary>
    private void OpenCardDetail()
    {
        if (PrefabScript is not { } view || view.OpenButton is not { } open || !open.SceneObject.ActiveSelf) return;
        if (ShopManager.Ins.IsPurchaseing || ShopManager.Ins.IsExchanging || _tempSkillCardModel is not { } card) return;
        ShopCardDetail.Open(card.SkillCardId);
    }

    private static void HideGauge(ShopDailysaleConfirmModal view)
    {
        view.ExpGaugeRoot.SetActiveSafe(false);
        view.LevelUpIcon.SetActiveSafe(false);
    }

    private static void ShowExp(ShopDailysaleConfirmModal view, EquipModelUtil.ExpInfo? info)
    {
        view.ExpGaugeRoot.SetActiveSafe(info is not null);
        view.LevelUpIcon.SetActiveSafe(info is { Enough: true });
        ShowCounts(view, info);
    }

    /// <summary>The copies held against those needed, and their ratio on the gauge.</summary>
    private static void ShowCounts(ShopDailysaleConfirmModal view, EquipModelUtil.ExpInfo? info)
    {
        if (info is null) return;
        view.ExpGaugeSlider?.SetValueWithoutNotify(info.Ratio);
        view.ExpNumberText?.SetText(info.Numerator.ToString(CultureInfo.InvariantCulture));
        view.ExpMaxNumberText?.SetText("/" + info.Denominator.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The gold-limit test, then the exchange; a card offer keeps the modal open for its add sequence.</summary>
    private void GoldCheck()
    {
        if (!GoldUtil.PossessionGoldExceedsCheck(_param?.ExchangeDisplayModel)) return;
        _param?.BuyCallback?.Invoke();
        if (!IsCardOffer) Close();
    }

    /// <summary>After a card exchange: counts the copies the exchange added, at most the offer's count.</summary>
    public void BuySkillCard()
    {
        if (PrefabScript is not { } view || Prize is not { } prize) return;
        view.PurchasedObj.SetActiveSafe(true);
        view.OpenButton?.SceneObject.SetActive(false);
        var count = prize.PrizeNum;
        if (DailySaleShopItemComponentController.OwnedCard(prize.PrizeValue) is { } owned) count = Math.Min(prize.PrizeNum, owned.Num - (_tempSkillCardModel?.Num ?? 0));
        if (count < 1)
        {
            view.PurchasedButton?.SceneObject.SetActive(true);
            return;
        }
        AddSkillCardLoopAnimation(count);
    }

    /// <summary>One card a tick; a skip makes the next tick add the rest at once.</summary>
    public void AddSkillCardLoopAnimation(int countMax)
    {
        if (PrefabScript is not { } view) return;
        view.SkipButton?.SceneObject.SetActive(true);
        _skillCardIntervalAction = view.StartCoroutine(AddLoop(view, countMax));
    }

    private IEnumerator AddLoop(ShopDailysaleConfirmModal view, int countMax)
    {
        var count = 0;
        while (true)
        {
            yield return new WaitForSeconds(view.AddSkillCardEffectInterval);
            if (count >= countMax) continue;
            count++;
            if (_skipAnime && count < countMax) count = countMax;
            var tick = count;
            view.NumText?.SetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", (countMax - tick).ToString(CultureInfo.InvariantCulture));
            var effect = view.LoopEffectTrans is null ? null : view.AddSkillCardEffect();
            view.StartCoroutine(AfterEffect(view, effect, tick, countMax));
        }
    }

    private IEnumerator AfterEffect(ShopDailysaleConfirmModal view, SceneObject? effect, int tick, int countMax)
    {
        yield return new WaitForSeconds(view.AddSkillCardEffectTime);
        ShowCounts(view, EquipModelUtil.MakeExpInfo(_tempSkillCardModel, (_tempSkillCardModel?.Num ?? 0) + tick));
        SoundManager.Ins?.PlaySe(AddCardSe);
        PlayGaugeAnimation();
        if (effect != null) EngineObject.Destroy(effect);
        if (tick < countMax) yield break;
        view.SkipButton?.SceneObject.SetActive(false);
        _skipAnime = false;
        view.PurchasedButton?.SceneObject.SetActive(true);
        if (_skillCardIntervalAction is not null) view.StopCoroutine(_skillCardIntervalAction);
        _skillCardIntervalAction = null;
    }

    /// <summary>The gauge swells to 1.3 with a white flash and back, 0.3 seconds each way.</summary>
    public void PlayGaugeAnimation()
    {
        if (PrefabScript is not { } view) return;
        if (_playGaugeAnimation is not null) view.StopCoroutine(_playGaugeAnimation);
        _playGaugeAnimation = view.StartCoroutine(Pulse(view));
    }

    private IEnumerator Pulse(ShopDailysaleConfirmModal view)
    {
        var gauge = view.ExpGaugeRoot?.Transform;
        void Set(float f)
        {
            if (gauge != null) gauge.LocalScale = new Vector3(1f + (0.3f * f), 1f + (0.3f * f), 1f);
            if (view.ExpGaugeSliderWhiteMask is { } mask) mask.Color = Color.White.WithAlpha(0.37f * f);
        }
        Set(0f);
        for (var t = 0f; t < PulseSeconds; t += Time.DeltaTime)
        {
            Set(t / PulseSeconds);
            yield return null;
        }
        Set(1f);
        for (var t = 0f; t < PulseSeconds; t += Time.DeltaTime)
        {
            Set(1f - (t / PulseSeconds));
            yield return null;
        }
        Set(0f);
        _playGaugeAnimation = null;
    }
}
