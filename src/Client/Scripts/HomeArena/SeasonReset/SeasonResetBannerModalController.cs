using System.Globalization;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The new season's notice on home: the banner, the season's name and time left. It has no
/// buttons: the first tap outside (or back key) reveals the comparison with the last season, with
/// "jingle_008"; the second closes it with the close sound.
/// </summary>
public sealed class SeasonResetBannerModalController : ModalPrefabController<SeasonResetBannerModal>
{
    public const string RevealSe = "jingle_008";

    private Parameter? _param;
    private AssetLoader? _loader;
    private SeasonResetWindowModalController? _seasonResetWindowModalController;
    private bool _isShowWindow;
    private Action? _onClosed;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
    }

    public override string Name => SeasonResetBannerModal.TemplateName;

    public bool IsShowWindow => _isShowWindow;

    public SeasonResetWindowModalController? Window => _seasonResetWindowModalController;

    /// <summary>Opens the notice; <paramref name="onClosed"/> runs when it closes.</summary>
    public static void Open(Action? onClosed)
    {
        VlDataManager.SetData(Key.Init, new Parameter());
        VlSceneManager.OpenModal(new SeasonResetBannerModalController { _onClosed = onClosed }, null);
    }

    /// <summary>The time left in the season: minutes up to 60 of them, hours up to 24, else days, each cut to whole units.</summary>
    public static (string Key, int Count) Term(TimeSpan left) =>
        left.TotalMinutes <= 60 ? ("SEASON_RESET_TERM_MINUTES", (int)left.TotalMinutes)
        : left.TotalHours <= 24 ? ("SEASON_RESET_TERM_HOURS", (int)left.TotalHours)
        : ("SEASON_RESET_TERM", (int)left.TotalDays);

    /// <summary>The sound of an outside tap: the reveal's jingle first, the close sound once the comparison shows.</summary>
    public static string? OutsideTapSe(bool isShowWindow) => isShowWindow ? null : RevealSe;

    protected override IVlPrefabController? WrapController
    {
        get
        {
            VlDataManager.SetData(ModalBlockerViewController.Key.Settings, new ModalBlockerViewController.Settings
            {
                color = IsBlockView ? BlockColor : global::Quorin.Engine.Color.Clear,
                closeOnTap = CloseOnOutsideTouch ? OnOutsideTap : null,
                useBlur = UseBlur,
            });
            return new ModalBlockerViewController();
        }
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        SetupView();
    }

    protected override void ShowView()
    {
    }

    /// <summary>The notice has no buttons: taps beside it reveal and close.</summary>
    public void RegisterButtons()
    {
    }

    /// <summary>The notice is drawn once, when it opens.</summary>
    public void UpdateView()
    {
    }

    private void SetupView()
    {
        if (PrefabScript is not { } view || UserDataManager.Ins.Season is not { SeasonNow: { } now } season) return;
        _loader?.Dispose();
        _loader = new AssetLoader(view.SceneObject);
        season.LoadBannerImage(_loader, sprite =>
        {
            if (PrefabScript?.SeasonBanner is not { } banner) return;
            banner.Image.Sprite = sprite;
            banner.Image.Enabled = true;
        });
        VlDataManager.SetData(SeasonResetWindowModalController.Key.Init, new SeasonResetWindowModalController.Parameter());
        _seasonResetWindowModalController = new SeasonResetWindowModalController();
        CreateChild(view.SeasonResetWindow, _seasonResetWindowModalController);
        view.SeasonNameText?.SetText(vlText.GetTextByKeyFormat("SEASON_RESET_NAME", now.SeasonId.ToString(CultureInfo.InvariantCulture)) ?? "");
        var (key, count) = Term(season.EndTime - VlUtil.UtcNowDateTime);
        view.SeasonTermText?.SetText(vlText.GetTextByKeyFormat(key, count.ToString(CultureInfo.InvariantCulture)) ?? "");
    }

    /// <summary>Reveals the comparison first; closes once it shows.</summary>
    public override void Close()
    {
        if (_isShowWindow)
        {
            base.Close();
            return;
        }
        _seasonResetWindowModalController?.Anim();
        _isShowWindow = true;
    }

    private void OnOutsideTap()
    {
        if (OutsideTapSe(_isShowWindow) is { } jingle) SoundManager.Ins.PlaySe(jingle);
        else UIServices.Current.PlaySe(OnCloseSE);
        Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
        _onClosed?.Invoke();
    }
}
