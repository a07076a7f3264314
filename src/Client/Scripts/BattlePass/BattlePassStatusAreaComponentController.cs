/*
 * Fills the status panel from a season model and passes banner taps on to the caller. The caller
 * stores a Parameter under Key.Init before the panel is created; Initialize reads it, connects the
 * button and draws everything, pictures included. Later changes come through UpdateView(season),
 * which swaps the model in that same Parameter and redraws texts, gauge and button but leaves the
 * pictures. The asset loader is replaced on each full draw and disposed with the panel.
 */
using System.Globalization;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The status panel of the pass screen; a tap on its banner buys the pass on offer.</summary>
public sealed class BattlePassStatusAreaComponentController : ComponentPrefabController<BattlePassStatusAreaComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattlePassSeasonModel? BattlePassSeasonModel { get; set; }

        public Action? UpdateViewCallback { get; set; }

        public Action? PassBuyCallback { get; set; }
    }

    private Parameter? _param;
    private AssetLoader? _loader;

    public override string Name => BattlePassStatusAreaComponent.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView(true);
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    /// <summary>A tap on the banner buys the pass on offer.</summary>
    public void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.PassBannerButton, () => _param?.PassBuyCallback?.Invoke());

    /// <summary>The gauge's fill: full at the top level, else the BP gathered over the BP the next level needs (full when it needs none).</summary>
    public static float GaugeValue(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        // A requirement of zero is caught here, before it would be used as a divisor. Otherwise 30
        // BP of 120 gives 0.25; the cast to float keeps the fraction.
        if (season.IsMaxLevel || season.LevelUpBp == 0) return 1f;
        return (float)season.Bp / season.LevelUpBp;
    }

    /// <summary>Whether a pass can be bought now: the pass while unbought, or the EX pass while on offer and unbought.</summary>
    public static bool CanBuy(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        return season.IsItTimeToPurchasePass
            && ((season.CanPurchasePass && !season.IsPurchasedPass) || (season.CanPurchasePassEx && !season.IsPurchasedPassEx));
    }

    public void UpdateView(BattlePassSeasonModel? season)
    {
        // A null season is stored too; the redraw then returns early and leaves the last values on
        // show.
        if (_param is not null) _param.BattlePassSeasonModel = season;
        UpdateView(false);
    }

    public void UpdateView(bool isCreate)
    {
        if (isCreate)
        {
            // The old loader goes first, so that a repeated full draw doesn't leave it undisposed.
            // Without a prefab object there is no loader, and the pictures are skipped.
            _loader?.Dispose();
            _loader = PrefabObj is { } obj ? new AssetLoader(obj) : null;
        }
        if (PrefabScript is not { } view || _param?.BattlePassSeasonModel is not { } season) return;
        var bought = season.IsPurchasedPass || season.IsPurchasedPassEx;
        var exState = season.CanPurchasePassEx || season.IsPurchasedPassEx;
        view.PassNameText?.SetText(exState ? season.ExName : season.Name);
        view.FreePassLevelIcon?.SetActive(!bought);
        view.PayPassLevelIcon?.SetActive(bought);
        view.PassLevelText?.SetText(season.PassLevel.ToString(CultureInfo.InvariantCulture));
        view.PassNumberText?.SetText(vlText.GetTextByKeyFormat("BATTLEPASS_PASS_GAUGE_NUMBER",
            season.Bp.ToString(CultureInfo.InvariantCulture), season.LevelUpBp.ToString(CultureInfo.InvariantCulture)) ?? "");
        view.GaugeSlider?.SetValueWithoutNotify(GaugeValue(season));
        view.PriceText?.SetText(season.PriceString);
        var canBuy = CanBuy(season);
        if (view.PassBannerButton is { } button) button.Interactable = canBuy;
        view.PriceTextObj?.SetActive(canBuy);
        // Pictures load on a full draw only, so ordinary refreshes don't hide and reload them.
        if (!isCreate || _loader is null) return;
        var ex = season.CanPurchasePassEx || season.IsPurchasedPassEx;
        Load(view.PassBannerImage, loaded => ResourceLoadUtil.LoadBattlePassBanner(_loader, ex ? season.ExBannerId : season.BannerId, loaded));
        Load(view.PassBgImage, loaded => ResourceLoadUtil.LoadBattlePassBgImage(_loader, ex ? season.ExImageId : season.ImageId, loaded));
    }

    private void Load(vlImage? image, Action<Action<bool, Sprite?>> load)
    {
        if (image is null) return;
        // Hidden until its picture arrives, and still hidden when the load fails, so no empty or
        // outdated image shows.
        image.SceneObject.SetActive(false);
        load((success, sprite) =>
        {
            // The load may finish after the panel is destroyed; the image must not be touched
            // then.
            if (PrefabObj == null || image == null) return;
            image.SceneObject.SetActive(success);
            if (success) image.Image.Sprite = sprite;
        });
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }
}
