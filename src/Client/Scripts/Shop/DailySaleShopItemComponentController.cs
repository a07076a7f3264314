/*
 * Fills one cell of the daily sale from a parameter kept in the data registry. Initialize fetches
 * that parameter and wires the tap and long press; ShowView then draws through UpdateView.
 * UpdateView sets the lock, background and button states first, stops there for a locked cell, and
 * otherwise lets the offer's first prize choose between the card and the item drawing. LoadData
 * swaps the parameter without redrawing, so a caller must follow it with UpdateView for the change
 * to show.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A daily offer's cell: a skill card shown as the player holds it (or at level 1) with its copies
/// against the next level, an item or a token with its count; a locked cell names the arena class
/// that unlocks it. A tap reports the cell's transform; a long press on a card opens its detail.
/// </summary>
public sealed class DailySaleShopItemComponentController : ShopCellController<DailySaleShopItemComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>Absent for a locked cell.</summary>
        public ShopExchangeDisplayModel? ExchangeDisplayModel { get; init; }

        public bool IsLocked { get; init; }

        public string UnlockArenaName { get; init; } = "";

        public Action<Transform>? ClickCallback { get; init; }
    }

    public override string Name => DailySaleShopItemComponent.TemplateName;

    public Parameter? Param => _param;

    /// <summary>An offer is free when it has a cost and the cost is zero: a token's amount, any other's count.</summary>
    public static bool IsFree(ShopExchangeDisplayModel? offer) => offer?.CostData is { } cost && cost.ProtoShopPrizeData is not null
        && (cost.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Token ? cost.PrizeTokenNum == 0m : cost.PrizeNum == 0);

    protected override void Initialize()
    {
        // The registry slot is the key alone, not the cell, so this cell's parameter must be
        // stored before Initialize runs. With none stored the field stays null and UpdateView
        // draws nothing until LoadData supplies one.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        // The callback is passed as a lambda so that it is looked up through the current
        // parameter, including one that LoadData put in later.
        Setup(view, view.PriceIconRoot, view.Button, () => _param?.ClickCallback);
        view.Button?.AddLongTapListener(OpenCardDetail);
    }

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public void LoadData(Parameter param) => _param = param;

    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        var offer = _param.ExchangeDisplayModel;
        var free = IsFree(offer);
        // Open means the offer can still be taken. A free offer already exchanged keeps its free
        // background, but loses the update icon and its button stops responding.
        var open = offer is not null && !offer.IsExchanged && !_param.IsLocked;
        view.LockRoot.SetActiveSafe(_param.IsLocked);
        view.FreeBackground.SetActiveSafe(free);
        view.Background.SetActiveSafe(!free);
        view.UpdateIconRoot.SetActiveSafe(free && open);
        if (view.Button != null) view.Button.Interactable = open;
        if (_param.IsLocked)
        {
            // A locked cell ends here because its offer may be absent, and the drawing below needs
            // one.
            view.UnlockText?.SetTextByKeyFormat("SHOP_DAILYSALE_UNLOCK_2", _param.UnlockArenaName);
            return;
        }
        // Only the first prize is drawn; a missing offer or an empty prize list leaves just the
        // states set above.
        if (offer?.PrizeDataList is not [var prize, ..]) return;
        if (prize.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.SkillCard) ShowCard(view, offer, prize);
        else ShowItem(view, offer, prize);
    }

    private void ShowCard(DailySaleShopItemComponent view, ShopExchangeDisplayModel offer, ShopPrizeModel prize)
    {
        view.ItemRoot.SetActiveSafe(false);
        // A card the player lacks is drawn from a temporary level 1 model, so the gauge and name
        // code below works the same for both.
        var card = OwnedCard(prize.PrizeValue) ?? new SkillCardModel(prize.PrizeValue, 1);
        if (view.SkillPosition is { } place) CreateChild(place, ShopCellIcons.NewCard(card, place, null));
        var info = EquipModelUtil.MakeExpInfo(card);
        // The gauge needs both an unexchanged offer and experience info; when the info is null,
        // its old texts are left as they were, hidden.
        view.ExpGaugeRoot.SetActiveSafe(!offer.IsExchanged && info is not null);
        view.LevelUpIcon.SetActiveSafe(!offer.IsExchanged && info is { Enough: true });
        if (info is not null)
        {
            view.ExpGaugeSlider?.SetValueWithoutNotify(info.Ratio);
            view.ExpNumberText?.SetText(info.Numerator.ToString(System.Globalization.CultureInfo.InvariantCulture));
            view.ExpMaxNumberText?.SetText("/" + info.Denominator.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        view.UpdateView(offer, false);
        // Switched after the view's own update so that the card count, not the item count, is what
        // ends up visible.
        view.SkillNumberText.SetActive(true);
        view.SkillNumberText?.SetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", prize.PrizeNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        view.ItemNumberText.SetActive(false);
        view.NameText?.SetText(card.Name);
    }

    private void ShowItem(DailySaleShopItemComponent view, ShopExchangeDisplayModel offer, ShopPrizeModel prize)
    {
        view.ItemRoot.SetActiveSafe(true);
        view.ShopIcon?.SceneObject.SetActive(false);
        // Whatever is neither a card nor an item is treated as a token from here on, for both its
        // count and its name.
        var isItem = prize.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Item;
        if (view.ItemIconRoot is { } place) PlaceIcon(place, new ItemIconComponentController.Parameter { ShopPrizeModel = prize, IsNumView = false });
        view.ExpGaugeRoot.SetActiveSafe(false);
        view.LevelUpIcon.SetActiveSafe(false);
        view.UpdateView(offer, false);
        view.ItemNumberText.SetActive(true);
        // Items count in PrizeNum and tokens in PrizeTokenNum, so reading the wrong field would
        // show the wrong amount.
        var count = isItem ? prize.PrizeNum.ToString(System.Globalization.CultureInfo.InvariantCulture) : UIUtil.CommaSeparated(prize.PrizeTokenNum);
        view.ItemNumberText?.SetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", count);
        view.SkillNumberText.SetActive(false);
        view.NameText?.SetText(isItem
            ? new ItemModel(prize.PrizeValue, prize.PrizeNum).Name
            : new FungibleTokenModel(prize.PrizeValue, prize.PrizeTokenNum, FungibleTokenModel.TokenType.EarnBonus).Name);
    }

    public static SkillCardModel? OwnedCard(int skillCardId) => UserDataManager.Ins.GetSkillCardList().Find(c => c.SkillCardId == skillCardId);

    /// <summary>The level-1 detail of the offer's card, while nothing else is under way.</summary>
    private void OpenCardDetail()
    {
        var shop = ShopManager.Ins;
        if (shop.IsFirstLoseGachaFree || shop.IsPurchaseing || shop.IsExchanging) return;
        // Matches only when the first prize is a skill card, so a long press on an item, a token
        // or a cell without an offer does nothing.
        if (_param?.ExchangeDisplayModel?.PrizeDataList is not [{ PrizeCategoryId: (int)ShopPrizeModel.CategoryType.SkillCard } prize, ..]) return;
        ShopCardDetail.Open(prize.PrizeValue);
    }
}
