using System.Collections;
using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using Quorin.Engine.Routines;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The offer after a new arena class: the sale's banner and the time left, refreshed every
/// second. The shop button opens the shop's arena packs on the offered banner and ends the home
/// pop-ups (<see cref="IsGotoShop"/>); the close button forgets the banner and lets them go on.
/// </summary>
public sealed class ArenaRankupSaleModalController : ModalPrefabController<ArenaRankupSaleModal>
{
    private Parameter? _param;
    private AssetLoader? _loader;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopPurchaseDisplayModel? ArenaRankupSaleItem { get; init; }
    }

    public override string Name => ArenaRankupSaleModal.TemplateName;

    /// <summary>The player chose the shop.</summary>
    public bool IsGotoShop { get; private set; }

    /// <summary>Stores the sale and opens the offer; <paramref name="closed"/> runs with the offer when it has closed.</summary>
    public static void Open(ShopPurchaseDisplayModel sale, Action<ArenaRankupSaleModalController>? closed)
    {
        VlDataManager.SetData(Key.Init, new Parameter { ArenaRankupSaleItem = sale });
        var modal = new ArenaRankupSaleModalController();
        VlSceneManager.OpenModal(modal, _ => closed?.Invoke(modal));
    }

    /// <summary>The time-left text: none for a sale without a time limit or deadline; the one-minute text up to a minute (or past the close); else hours, minutes and seconds of two digits at least.</summary>
    public static string? RestText(ShopPurchaseDisplayModel sale, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(sale);
        if (sale.LimitType == 0 || UIUtil.ShowNoneDeadLineYear(sale.CloseDateTime)) return null;
        var rest = sale.CloseDateTime - now;
        if (rest <= TimeSpan.FromMinutes(1)) return vlText.GetTextByKey("ARENA_RANKUP_SALE_TIME_MINUTE");
        string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
        return vlText.GetTextByKeyFormat("ARENA_RANKUP_SALE_TIME", Two((int)Math.Floor(rest.TotalHours)), Two(rest.Minutes), Two(rest.Seconds));
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is null || PrefabScript is not { } view) return;
        view.CloseButtonText?.SetTextByKey("ARENA_RANKUP_SALE_CLOSE");
        view.ShopButtonText?.SetTextByKey("ARENA_RANKUP_SALE_GOTO_SHOP");
        _loader = new AssetLoader(view.SceneObject);
        if (_param.ArenaRankupSaleItem is { } sale)
        {
            ResourceLoadUtil.LoadArenaRankupSaleBanner(_loader, sale, (ok, sprite) =>
            {
                if (ok && sprite is not null && PrefabScript?.SaleImage is { } image) image.Sprite = sprite;
            }, UserDataManager.Ins.Language.LanguageKey);
        }
        view.TitleText?.SetText("");
        UpdateRestTime();
        view.StartCoroutine(EverySecond());
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, OnClose);
        UIUtil.AddClickListenerForvlButton(view.ShopButton, OnShop);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    private void OnClose()
    {
        ShopManager.BannerIndex = 0;
        Close();
    }

    private void OnShop()
    {
        ShopViewController.StoreFirstTab(ShopViewController.Tab.ArenaPack);
        SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Shop)!);
        IsGotoShop = true;
        Close();
    }

    private void UpdateRestTime()
    {
        if (_param?.ArenaRankupSaleItem is not { } sale || PrefabScript?.SaleTimeText is not { } text) return;
        var rest = RestText(sale, VlUtil.UtcNowDateTime);
        text.SetActive(rest is not null);
        if (rest is not null) text.SetText(rest);
    }

    private IEnumerator EverySecond()
    {
        yield return null;
        while (true)
        {
            UpdateRestTime();
            yield return new WaitForSeconds(1f);
        }
    }
}
