/*
 * Fills the two-draw banner from a parameter handed over through the data manager. Initialize
 * reads the parameter once into a field and wires the buttons; ShowView then writes the name, draw
 * counts and prices, and ends with UpdateItemNumber for the held tickets. Price icons are created
 * on first use and reused afterwards, so showing the view again only updates them. The parameter
 * has to be stored under Key.Init before Initialize runs, otherwise the banner stays unwired and
 * unfilled.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>An equipment or ticket box's banner of a single and a multiple draw; a ticket cost shows how many tickets the player holds.</summary>
public sealed class ShopEquipBoxBannerComponentController : ComponentPrefabController<ShopEquipBoxBannerComponent>
{
    /// <summary>
    /// Slot 0 is the single draw's price icon, slot 1 the multiple draw's, slot 2 the icon beside
    /// the held count. A slot is null until its icon is first needed.
    /// </summary>
    private readonly ItemIconComponentController?[] _priceIcons = new ItemIconComponentController?[3];
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayModel? ExchangeDisplayModelSingle { get; init; }

        /// <summary>
        /// ShowView draws nothing unless both this and the single model are set, while
        /// UpdateItemNumber needs only the single one.
        /// </summary>
        public ShopExchangeDisplayModel? ExchangeDisplayModelMulti { get; init; }

        /// <summary>
        /// Zero means there is no information to open, and hides the information button.
        /// </summary>
        public int GachaInformationGroupId { get; init; }

        public Action? OnClick1 { get; init; }

        public Action? OnClick11 { get; init; }
    }

    public override string Name => ShopEquipBoxBannerComponent.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The picture under which the reward effect starts.</summary>
    public Transform? BannerTransform => PrefabScript?.ShopBanner?.Transform;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not { } param || PrefabScript is not { } view) return;
        view.InfoButton.SetActive(param.GachaInformationGroupId != 0);
        // The callback is looked up at the time of the click, and a null one makes the button do
        // nothing.
        UIUtil.AddClickListenerForvlButton(view.GachaButton1.Button, () => param.OnClick1?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.GachaButton11.Button, () => param.OnClick11?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.InfoButton, () => ShopBoxComponentController.OpenInformation(param.GachaInformationGroupId, "SHOP_SPECIAL_TICKET_GACHA_INFO_TITLE"));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    protected override void ShowView()
    {
        if (_param is not { ExchangeDisplayModelSingle: { } single, ExchangeDisplayModelMulti: { } multiple } || PrefabScript is not { } view) return;
        view.ShopBanner?.Load(single, false);
        view.GachaNameText?.SetText(single.Title);
        // Switches the name's plate, the text's parent, so that no empty plate is left on the
        // picture for the mission ticket box.
        view.GachaNameText?.SceneObject.Transform.Parent?.SceneObject.SetActive(single.ShopId != (int)ShopManager.ShopId.MissionTicketGacha);
        view.GachaButton1.Text?.SetTextByKey("COMMON_COUNT_ONCE");
        // The count comes from the offer itself, so despite the button's name it need not be 11.
        view.GachaButton11.Text?.SetTextByKeyFormat("COMMON_COUNT", ShopCollaboGachaBannerComponentController.ChestsOf(multiple).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Price(view.GachaButton1, 0, single);
        Price(view.GachaButton11, 1, multiple);
        UpdateItemNumber();
    }

    private void Price(ShopEquipBoxBannerComponent.GachaButton button, int slot, ShopExchangeDisplayModel entry)
    {
        ShopUtil.SetPriceText(button.UcoinNumberText, entry.CostData, false);
        // Creates the icon only while the slot is empty; without this test each call would add
        // another child icon to the button.
        _priceIcons[slot] ??= ExchangeItemComponentController.PriceIcon(button.ItemIcon, CreateChild);
        ShopUtil.SetPriceIcon(_priceIcons[slot], entry.CostData);
    }

    /// <summary>A mission or special ticket cost shows the player's count of the ticket.</summary>
    public void UpdateItemNumber()
    {
        if (_param?.ExchangeDisplayModelSingle is not { } single || PrefabScript is not { } view) return;
        // The shop test covers both ids before the category test applies: a special ticket box
        // with an item cost shows the count, one with any other cost category does not, and
        // neither does a box of another shop.
        var shown = single.ShopId is (int)ShopManager.ShopId.MissionTicketGacha or (int)ShopManager.ShopId.SpecialTicket && single.CostData.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Item;
        view.ItemNumberText?.SceneObject.Transform.Parent?.SceneObject.SetActive(shown);
        if (!shown) return;
        // Reads the player's count at the time of the call, so this method has to run again after
        // the tickets change.
        view.ItemNumberText?.SetText(UIUtil.CommaSeparated(UserDataManager.Ins.GetItemNum(single.CostData.PrizeValue)));
        _priceIcons[2] ??= ExchangeItemComponentController.PriceIcon(view.ItemIcon, CreateChild);
        ShopUtil.SetPriceIcon(_priceIcons[2], single.CostData);
    }
}
