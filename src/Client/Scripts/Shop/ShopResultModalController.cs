using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// What a purchase or exchange gave: a paged list of prize cells (packs and sales), one large icon
/// with its amount (currency packs and single exchanges), or a bonus item with its own texts. The
/// opener's close callback runs when it closes; an outside tap closes it only on the last page.
/// </summary>
public sealed class ShopResultModalController : ModalPrefabController<ShopResultModal>
{
    private readonly List<Image> _pagers = [];
    private readonly List<ShopPrizeComponentController> _prizes = [];
    private Parameter? _param;
    private int _page;
    private int _maxPage = 1;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? CloseCallback { get; init; }

        public ShopPurchaseDisplayModel? PurchaseModel { get; init; }

        /// <summary>Used when there is no product.</summary>
        public ShopExchangeDisplayModel? ExchangeModel { get; init; }

        public PrizeRewardModel? BonusModel { get; init; }

        /// <summary>The paged prize list; otherwise the single icon.</summary>
        public bool IsSale { get; init; }

        /// <summary>The bonus form; it wins over <see cref="IsSale"/>.</summary>
        public bool IsBonus { get; init; }
    }

    public override string Name => ShopResultModal.TemplateName;

    public override bool CloseOnOutsideTouch => IsLastPage;

    public int Page => _page;

    public int MaxPage => _maxPage;

    public IReadOnlyList<ShopPrizeComponentController> Prizes => _prizes;

    private bool IsLastPage => _page + 1 == _maxPage;

    /// <summary>The number of pages for the prizes: one for none or up to a page's worth; one when a page holds none.</summary>
    public static int PageCount(int prizes, int perPage) => perPage < 1 ? 1 : ((prizes - 1) / perPage) + 1;

    public static void Open(Parameter param)
    {
        VlDataManager.SetData(Key.Init, param);
        VlSceneManager.OpenModal(new ShopResultModalController(), null);
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.NextButton, NextPage);
        if (_param is not null) Setup(view, _param);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public override void Close()
    {
        if (!IsCloseable) return;
        _param?.CloseCallback?.Invoke();
        base.Close();
    }

    private void Setup(ShopResultModal view, Parameter param)
    {
        if (param.IsBonus)
        {
            SetupBonus(view, param.BonusModel);
            return;
        }
        var prizes = param.PurchaseModel?.PrizeData ?? param.ExchangeModel?.PrizeDataList;
        if (prizes is null) return;
        if (param.IsSale) SetupList(view, prizes);
        else SetupSingle(view, param, prizes);
        view.MessageText?.SetTextByKeyFormat("SHOP_RESULT_MSG_1", param.PurchaseModel?.Title ?? param.ExchangeModel?.Title ?? "");
        HideOneFrame(view);
    }

    private static void SetupBonus(ShopResultModal view, PrizeRewardModel? bonus)
    {
        view.PrizeRoot.SetActiveSafe(false);
        view.CoinRoot.SetActiveSafe(true);
        if (bonus is null) return;
        view.CoinNumText?.SetText(bonus.PrizeNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var item = MasterDataManager.GetItemMaster(bonus.PrizeValue);
        view.MessageText?.SetTextByKeyFormat("ITEM_DIALOG_MSG_1", vlText.GetTextByKey(item?.NameKey));
        if (item is not null) view.ShopIcon?.LoadItemIcon(item.ImageId);
        view.UnderMessageText?.SetTextByKey("ITEM_DIALOG_MSG_2");
        view.TitleText?.SetTextByKey("ITEM_DIALOG_TITLE");
    }

    private void SetupList(ShopResultModal view, ShopPrizeModel[] prizes)
    {
        view.PrizeRoot.SetActiveSafe(true);
        view.CoinRoot.SetActiveSafe(false);
        foreach (var cell in _prizes) DestroyChild(cell);
        _prizes.Clear();
        foreach (var prize in prizes)
        {
            VlDataManager.SetData(ShopPrizeComponentController.Key.Init, new ShopPrizeComponentController.Parameter { Prize = prize });
            var cell = new ShopPrizeComponentController();
            CreateChild(view.PrizeListRoot, cell);
            _prizes.Add(cell);
        }
        _maxPage = PageCount(prizes.Length, view.ShowItemNum);
        if (_maxPage > 1 && view.PagerRoot is not null)
        {
            for (var i = 0; i < _maxPage; i++) _pagers.Add(view.NewPagerDot(i));
        }
        ShowPage(view);
    }

    private static void SetupSingle(ShopResultModal view, Parameter param, ShopPrizeModel[] prizes)
    {
        view.PrizeRoot.SetActiveSafe(false);
        view.CoinRoot.SetActiveSafe(true);
        if (param.PurchaseModel is { } product) view.ShopIcon?.Load(product);
        else if (param.ExchangeModel is { } offer) view.ShopIcon?.Load(offer);
        if (prizes.Length > 0) ShopUtil.SetPrizeNum(view.CoinNumText, prizes[0]);
    }

    private void ShowPage(ShopResultModal view)
    {
        var perPage = view.ShowItemNum;
        for (var i = 0; i < _prizes.Count; i++) _prizes[i].Transform?.SceneObject.SetActiveSafe(_page * perPage <= i && i < (_page + 1) * perPage);
        view.CloseButton?.SceneObject.SetActive(IsLastPage);
        for (var i = 0; i < _pagers.Count; i++) _pagers[i].Color = i == _page ? view.PagerEnableColor : view.PagerDisableColor;
    }

    /// <summary>The next page; nothing on the last.</summary>
    public void NextPage()
    {
        if (IsLastPage || PrefabScript is not { } view) return;
        _page++;
        ShowPage(view);
        HideOneFrame(view);
    }

    /// <summary>The content is hidden for a frame so that the player never sees it before it has settled.</summary>
    private static void HideOneFrame(ShopResultModal view)
    {
        if (view.CanvasGroup is not { } group) return;
        group.Alpha = 0f;
        view.StartCoroutine(ShowNextFrame(group));
    }

    private static System.Collections.IEnumerator ShowNextFrame(CanvasGroup group)
    {
        yield return null;
        group.Alpha = 1f;
    }
}
