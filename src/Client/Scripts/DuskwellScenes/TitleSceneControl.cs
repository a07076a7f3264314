using System.Collections;
using System.Globalization;
using AttributionSetting;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Scenes;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;
using BattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;
using TutorialStatus = Velloran.Quorin.Api.Main.Shared.TutorialRequest.STATUS;

namespace Velloran.Quorin.DuskwellScene;

/// <summary>
/// The title road, from a tap on start to the home scene or the tutorial battle: the language, the
/// access token, the login, the required assets, the terms, the store's products, the penalty and
/// settings checks, the fonts of the language, the full master reload. Each step goes on to the
/// next or shows a dialog whose answer decides; a failure enables the start button again, enters
/// the title scene anew, or returns to the title through the common routine.
/// </summary>
public sealed class TitleSceneControl : MainScneControlBase
{
    /// <summary>The wait between two looks at the master reload.</summary>
    public const float MasterPollSeconds = 0.1f;

    /// <summary>How long the title music fades out as the road leaves.</summary>
    public const float BgmFadeSeconds = 0.8f;

    private const int ProductRequestBf = (int)(ShopRequest.RequestFlg.ShopPurchaseList | ShopRequest.RequestFlg.ShopExchangeList | ShopRequest.RequestFlg.ShopPurchaseItemList);

    private readonly APiConnectComponent _apiConnect = new() { RetryMax = 3, DispErrorMessage = true, IsRetry = false };
    private readonly AssetDownloadComponent _assetDownloader = new();
    private LoginComponent? _loginComponent;
    private TitleViewController? _titleView;
    private readonly Parameter _param = new();
    private string _tempTitleBgName = "";
    private string _tempTitleBgmName = "";

    public enum State
    {
        Tap = 0,
        LanguageSelect = 1,
        LanguageDownLoad = 2,
        Agreement = 3,
        GetToken = 4,
        Login = 5,
        DrawingQualitySetting = 6,
        Products = 7,
        Finish = 8,
    }

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public bool IsFirstDownload { get; set; }
    }

    private static readonly Ambient<int> TitleChangeLimitSlot = new();

    /// <summary>How often the title scene was entered anew for a new background; once per process at most.</summary>
    public static int TitleChangeLimit
    {
        get => TitleChangeLimitSlot.Value;
        private set => TitleChangeLimitSlot.Value = value;
    }

    /// <summary>The step reached, for inspection.</summary>
    public State currentState { get; private set; } = State.Tap;

    public override bool IsCloseable => !_apiConnect.IsBusy;

    /// <summary>Nothing on the title road fills the parameter, so this stays false.</summary>
    public bool IsFirstDownload => _param.IsFirstDownload;

    private static TutorialStatus Tutorial => TutorialManager.Ins.MainState.TutorialStatus;

    private static UserStatusModel Player => UserDataManager.Ins.Status;

    /// <summary>1 while a large first download is still to come and the server asks for its tips.</summary>
    private static int TipsSetting => SystemSettings.IsLargeSizeDownloadTips == 1 && GetDataInt(DATA_KEY.IS_END_FIRST_LARGE_DOWNLOAD) == 0 ? 1 : 0;

    public override void Initialize()
    {
        GameChatManager.Ins.EndChat();
        VlUtil.SetSleepableDisplay(true);
        FreezeReport.SendIfStored();
        _titleView = new TitleViewController { OnTapStartPressed = OnTapStart };
        _titleView.SetTapStartEnable(false);
        VlSceneManager.OpenMainUI(_titleView);
        _loginComponent = LoginComponent.Create(_apiConnect, OnLoginSuccess, () => SetTapEnable(true));
        GetDeviceId();
        UserDataManager.Ins.Language.LoadLanguageType();
        QuorinFontManager.Ins.RefreshBaseFallbackFont();
        SetTapEnable(true);
    }

    /// <summary>Enables or disables the start button, when the title view is the main view.</summary>
    public static void SetTapEnable(bool on)
    {
        if (VlSceneManager.CurrentMainUI is TitleViewController view) view.SetTapStartEnable(on);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loginComponent?.Release();
        _loginComponent = null;
    }

    private void OnTapStart()
    {
        if (UIErrorModal.IsApiLimitCoolTime)
        {
            UIErrorModal.ShowError(UIErrorModal.APIType.GrpcAPI, VlApiStatusCode.Internal, null, null, null, null, isReconnectDialog: false);
            return;
        }
        _tempTitleBgName = GetDataString(DATA_KEY.TITLE_BG_NAME);
        _tempTitleBgmName = GetDataString(DATA_KEY.TITLE_BGM_NAME);
        CheckLanguage();
        SetTapEnable(false);
    }

    private void CheckLanguage()
    {
        currentState = State.LanguageSelect;
        if (UserDataManager.Ins.Language.Type != LanguageModel.LanguageType.None)
        {
            GetToken();
            return;
        }
        VlDataManager.SetData(LanguageSelectModalController.Key.Init, new LanguageSelectModalController.Parameter
        {
            SelectCallback = language =>
            {
                UserDataManager.Ins.Language.SaveLanguageType(language);
                GetToken();
            },
        });
        VlSceneManager.OpenModal(new LanguageSelectModalController(), null);
    }

    private void GetToken()
    {
        currentState = State.LanguageDownLoad;
        _ = TokenApiUtil.RefreshTokenAndResult(OnToken, isAuth: false);
        currentState = State.GetToken;
    }

    private void OnToken(TokenApiUtil.TokenResult result)
    {
        if (this == null) return;
        if (result.Status != VlApiStatusCode.OK)
        {
            SetTapEnable(true);
            return;
        }
        if (result.IsDataReset) return;
        _titleView?.ShowViewUserId();
        Reporter.CrashReportInit();
        _loginComponent?.Login();
        currentState = State.Login;
    }

    private void OnLoginSuccess()
    {
        if (this == null) return;
        var userId = Player.UserId.ToString(CultureInfo.InvariantCulture);
        if (CrashReportManager.IsReady) CrashReportManager.CrashSetUserId(userId);
        if (ChangesTitle()) return;
        if (Tutorial == TutorialStatus.Title)
        {
            LoadParticleShaders(CheckTerms);
        }
        else if (CommonUtil.IsArenaLockMode)
        {
            _assetDownloader.DownloadAndAssetAPI(AssetRequest.DownloadTypeBit.FirstTime, null, done =>
            {
                if (!done)
                {
                    EnterTitleAnew();
                    return;
                }
                LoadParticleShaders(() =>
                {
                    SetInt(DATA_KEY.IS_END_FIRST_LARGE_DOWNLOAD, 1, immediate: true);
                    MoveToNextScene();
                });
            }, TipsSetting, () => SetTapEnable(true));
        }
        else
        {
            _assetDownloader.Download(AssetRequest.DownloadTypeBit.Required, tips =>
            {
                if (tips) _titleView?.OnLargeSizeDownloadTipsView();
            }, done =>
            {
                if (done) LoadParticleShaders(CheckTerms);
                else EnterTitleAnew();
            }, 0);
        }
    }

    /// <summary>The particle shader step: on to <paramref name="next"/> once the shaders are loaded, else the title scene anew.</summary>
    private void LoadParticleShaders(Action next) => ParticleShaderLoad.Run(loaded =>
    {
        if (this == null) return;
        if (loaded) next();
        else EnterTitleAnew();
    });

    /// <summary>
    /// Stores a new title background or music the server names and the game carries; a new
    /// background enters the title scene anew, once per process. The music's answer comes later
    /// and only stores its name for the next start.
    /// </summary>
    private bool ChangesTitle()
    {
        var bg = SystemSettings.TitleBg;
        var bgm = SystemSettings.TitleBgm;
        var changeTitle = false;
        if (bg != _tempTitleBgName && TitleScene.IsExistBg(bg))
        {
            SetString(DATA_KEY.TITLE_BG_NAME, bg, immediate: true);
            changeTitle = true;
        }
        if (bgm != _tempTitleBgmName)
        {
            SoundManager.Ins.IsExistBGM(bgm, exists =>
            {
                if (!exists) return;
                SetString(DATA_KEY.TITLE_BGM_NAME, bgm, immediate: true);
                changeTitle = true;
            });
        }
        if (!changeTitle || TitleChangeLimit >= 1) return false;
        TitleChangeLimit++;
        EnterTitleAnew();
        return true;
    }

    private void CheckTerms()
    {
        currentState = State.Agreement;
        if (GetDataInt(DATA_KEY.ACCEPT_TERMS) >= SystemSettings.EndUserAgreementVersion)
        {
            GetProductList();
            return;
        }
        VlSceneManager.OpenModal(new TitleTermsModalController(), answer =>
        {
            if (answer.GetData(TitleTermsModalController.Yes, false))
            {
                SetInt(DATA_KEY.ACCEPT_TERMS, SystemSettings.EndUserAgreementVersion, immediate: true);
                GetProductList();
            }
            else if (answer.GetData(TitleTermsModalController.No, false))
            {
                SetTapEnable(true);
            }
        });
    }

    private void GetProductList()
    {
        currentState = State.DrawingQualitySetting;
        if (SystemSettings.SystemShop != 1)
        {
            OnProductList();
            return;
        }
        PurchaseManager.Ins.SetModeRetry();
        currentState = State.Products;
        _apiConnect.AccessApi(ShopRequestGroup.Request, new ShopRequestGroup.Parameter { ShopId = 0, RequestBf = ProductRequestBf }, _ => OnProductList(), _ => SetTapEnable(true));
    }

    private void OnProductList()
    {
        if (this == null) return;
        PurchaseManager.Ins.EnsureStarted();
        if (Tutorial != TutorialStatus.Title)
        {
            CheckFinal();
            return;
        }
        _assetDownloader.DownloadAndAssetAPI(AssetRequest.DownloadTypeBit.FirstTime, null, done =>
        {
            if (!done)
            {
                EnterTitleAnew();
                return;
            }
            SetInt(DATA_KEY.IS_END_FIRST_LARGE_DOWNLOAD, 1, immediate: true);
            CheckFinal();
        }, TipsSetting, () => SetTapEnable(true));
    }

    /// <summary>The penalty, the validity of the server's settings and the fonts of the player's language.</summary>
    private void CheckFinal()
    {
        if (Player.PenaltyLevel != 0)
        {
            var banned = Player.IsPenaltyBan;
            UIUtil.ShowPenaltyModal(() =>
            {
                if (banned) SetTapEnable(true);
                else MoveToNextScene();
            });
            return;
        }
        if (SystemSettings.IsValid == 0)
        {
            Debug.LogError("SystemSettings invalid");
            VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
            {
                Type = MessageModalController.ModalType.Confirm,
                TitleKey = "SYSTEM_SETTINGS_INVALID_TITLE",
                MessageKey = "SYSTEM_SETTINGS_INVALID_MESSAGE",
            });
            VlSceneManager.OpenModal(new MessageModalController(), static _ => UIUtil.ReturnToTitle());
            return;
        }
        switch (UserDataManager.Ins.Language.Type)
        {
            case LanguageModel.LanguageType.Chinese:
                QuorinFontManager.Ins.LoadFontCh(MoveToNextScene);
                break;
            case LanguageModel.LanguageType.Taiwan:
                QuorinFontManager.Ins.LoadFontTw(MoveToNextScene);
                break;
            default:
                MoveToNextScene();
                break;
        }
    }

    private void MoveToNextScene()
    {
        if (this == null) return;
        currentState = State.Finish;
        if (!HasKey(DATA_KEY.HOME_ARENA_RANK)) SetString(DATA_KEY.HOME_ARENA_RANK, "2", immediate: true);
        StartCoroutine(LeaveTitle());
    }

    /// <summary>
    /// Fades the music, starts attribution and the full master reload, and moves on once it is in. A
    /// reload that fails closes the spinner and tells the player, whose close enters the title scene
    /// anew, where the road can be taken again.
    /// </summary>
    private IEnumerator LeaveTitle()
    {
        SoundManager.Ins.FadeOutBgm(BgmFadeSeconds);
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
        AttributionSender.StartAttribution();
        AttributionSender.TrackEvent(AttributionTokenID.AppOpen, "");
        CrashReportManager.AnalyticsSetUserId(Player.UserId.ToString(CultureInfo.InvariantCulture));
        var reload = MasterDataManager.TryLoad(true);
        yield return null;
        while (!MasterDataManager.IsMasterLoading)
        {
            if (reload.IsFaulted)
            {
                _ = ShowReloadFailure(reload.Exception!.GetBaseException());
                yield break;
            }
            yield return new WaitForSeconds(MasterPollSeconds);
        }
        var target = SceneKey.HomeArena;
        if (Tutorial != TutorialStatus.Finish)
        {
            if (BattleLogicManager.Ins is { } battle) battle.BattleType = BattleType.Tutorial;
            UserDataManager.Ins.SetDefaultSelectTeamId(0);
            target = SceneKey.Battle;
        }
        SceneFactory.MoveScene(target);
    }

    private static async Task ShowReloadFailure(Exception error)
    {
        UIUtil.CloseLoadingOverlay();
        await MasterDataErrorDialog.ShowAsync(error);
        EnterTitleAnew();
    }

    private static void EnterTitleAnew() => SceneFactory.MoveScene(SceneKey.Title);
}
