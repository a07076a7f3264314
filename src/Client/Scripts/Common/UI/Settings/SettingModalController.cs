/*
 * Runs the settings dialog from the parameter its opener stored under Key.Init. Initialize reads
 * it, fills the widgets and attaches the listeners; ShowView notes the starting language and picks
 * the buttons for the kind of opening. Each change is applied at once through the sound,
 * notification or language manager, so closing has nothing to save and does not undo anything.
 * Close reports a language change, and OnDestroy reports the end and removes the parameter. GiveUp
 * and SetUpGiveUpButton are in the battle half of this partial class.
 */
using Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Sound;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The settings: music and sound volumes, the daily-sale notification, the display language, the
/// privacy, terms and help pages from the home menu, and in a battle the give-up (or, in a replay,
/// its exit). The opener hears of a language change when the modal closes.
/// </summary>
public sealed partial class SettingModalController : ModalPrefabController<SettingModal>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// Decides the lower part of the dialog: OutGame shows the links, Battle the give-up block,
    /// Tutorial neither.
    /// </summary>
    public enum OpenType
    {
        OutGame = 0,
        Battle = 1,
        Tutorial = 2,
    }

    /// <summary>
    /// Every callback is optional; a null one is skipped.
    /// </summary>
    public sealed class Parameter
    {
        public OpenType OpenType { get; set; }

        public Action? OnLanguageChanged { get; set; }

        public Action? OnGiveUpConfirmButtonClicked { get; set; }

        /// <summary>
        /// Raised when the modal is destroyed, whether or not a setting was changed.
        /// </summary>
        public Action? OnSettingChanged { get; set; }

        /// <summary>
        /// Raised by GiveUp in a replay, after the modal was asked to close and without a
        /// confirmation.
        /// </summary>
        public Action? OnReplayModeExitButtonClicked { get; set; }
    }

    private Parameter? _param;
    /// <summary>
    /// Set by the first language change and not reset, so cycling all the way back to the starting
    /// language still counts as a change in Close.
    /// </summary>
    private bool _changeFont;

    public override string Name => SettingModal.TemplateName;

    /// <summary>The language after <paramref name="current"/>: Japanese, English, Chinese, Taiwan and round; any other value goes to its successor, past Taiwan to Japanese.</summary>
    public static LanguageModel.LanguageType NextLanguage(LanguageModel.LanguageType current)
    {
        // English goes to Chinese by name while other values step by one, so the numeric order of
        // the enum is part of this rule.
        var next = current == LanguageModel.LanguageType.English ? LanguageModel.LanguageType.Chinese : current + 1;
        // Korean and anything above it wraps round to Japanese, so the button never arrives at
        // them.
        return next >= LanguageModel.LanguageType.Korean ? LanguageModel.LanguageType.Japanese : next;
    }

    protected override void Initialize()
    {
        // Without a stored parameter the texts and controls still work, but ShowView returns early
        // and no callback is raised.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        ShowTexts();
        RegisterControls();
        SetUpGiveUpButton();
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        // The baseline that Close compares with; it must be taken before the player can change the
        // language.
        view.OriginalLanguageTypeType = UserDataManager.Ins.Language.Type;
        foreach (var button in view.OutGameButtons) button.SetActive(_param.OpenType == OpenType.OutGame);
        foreach (var button in view.BattleButtons) button.SetActive(_param.OpenType == OpenType.Battle);
        if (BattleManager.Instance is { } battle && view.Volume is { } volume)
        {
            volume.Layer = battle.SceneObject.Layer;
            UIServices.Current.BlurBackground(false);
        }
    }

    public override void Close()
    {
        // Checked before base.Close, while the view with the starting language is at hand.
        // IsCloseable holds back only the callback; base.Close is called either way.
        if (PrefabScript is { } view && IsCloseable && (UserDataManager.Ins.Language.Type != view.OriginalLanguageTypeType || _changeFont))
        {
            _param?.OnLanguageChanged?.Invoke();
        }
        base.Close();
    }

    protected override void OnDestroy()
    {
        _param?.OnSettingChanged?.Invoke();
        // Keeps a later opening that stores no parameter from picking up this one's callbacks.
        VlDataManager.RemoveData(Key.Init);
    }

    /// <summary>Every label's text, the volumes, the daily-sale switch and the first tab; the controls are not told.</summary>
    private void ShowTexts()
    {
        if (PrefabScript is not { } view) return;
        foreach (var (label, key) in new[]
        {
            (view.NowLanguageText, "LANGUAGE_SELECT"), (view.SettingText, "SETTING_TITLE"), (view.LanguageText, "SETTING_LANGUAGE"),
            (view.SoundText, "SETTING_SOUND"), (view.SoundEffectText, "SETTING_SOUND_EFFECT"), (view.PrivacyPolicyText, "SETTING_PRIVACY_POLICY"),
            (view.HelpCenterText, "SETTING_HELP_CENTER"), (view.TermsOfUseText, "SETTING_TERMS_OF_USE"), (view.GiveUpText, "SETTING_GIVE_UP"),
            (view.GiveUpDisableText, "SETTING_GIVE_UP"), (view.PushDailySaleTitleText, "SETTINGS_NOTIFICATION_DAILY_SALE_TITLE"),
            (view.PushDailySaleMessageText, "SETTINGS_NOTIFICATION_DAILY_SALE_MESSAGE"), (view.ScreenText, "SETTINGS_DISPLAY_SOUND_TAB"),
            (view.NotificationText, "SETTINGS_NOTIFICATION_TAB"),
        })
        {
            label?.SetTextByKey(key);
        }
        var sound = SoundManager.Ins;
        // A volume of 0.7 stands at 7. The setters without notify matter because this method runs
        // again after a language change, when the listeners are attached: a notifying one would
        // write the volume back and play the effect sound.
        view.BGMVolumeSlider?.SetValueWithoutNotify(sound.VolumeBGM * view.BGMVolumeSlider.MaxValue);
        view.SEVolumeSlider?.SetValueWithoutNotify(sound.VolumeSE * view.SEVolumeSlider.MaxValue);
        view.PushDailySaleToggle?.SetIsOnWithoutNotify(NotificationManager.IsOnDailySaleNotification);
        view.ScreenToggle?.SetIsOnWithoutNotify(true);
        view.NotificationToggle?.SetIsOnWithoutNotify(false);
        // The toggles were set silently, so their listeners did not switch the contents; this does
        // it. A language change therefore also ends on the first tab.
        ShowTab(screen: true);
        SetUpGiveUpButton();
    }

    private void ShowTab(bool screen)
    {
        if (PrefabScript is not { } view) return;
        view.ScreenContents?.SetActive(screen);
        view.NotificationContents?.SetActive(!screen);
    }

    /// <summary>
    /// Called once, from Initialize. It is kept apart from ShowTexts, which repeats, because each
    /// further call would add the slider and toggle listeners again.
    /// </summary>
    private void RegisterControls()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.BtnClose, Close);
        UIUtil.AddClickListenerForvlButton(view.TapScreenButton, Close);
        UIUtil.AddClickListenerForvlButton(view.GiveUpButton, GiveUp);
        UIUtil.AddClickListenerForvlButton(view.GiveUpDisableButton, ShowGiveUpCondition);
        UIUtil.AddClickListenerForvlButton(view.LanguageButton, ChangeLanguage);
        UIUtil.AddClickListenerForvlButton(view.PrivacyPolicyButton, WebViewUtil.ShowPrivacyPolicyWebView);
        UIUtil.AddClickListenerForvlButton(view.TermsOfUseButton, WebViewUtil.ShowTermsOfUseWebView);
        UIUtil.AddClickListenerForvlButton(view.HelpCenterButton, OpenHelp);
        view.BGMVolumeSlider?.ValueChanged.AddListener(value => SoundManager.Ins.ChangeVolumeBGM(value / view.BGMVolumeSlider.MaxValue));
        view.SEVolumeSlider?.ValueChanged.AddListener(value =>
        {
            SoundManager.Ins.ChangeVolumeSE(value / view.SEVolumeSlider.MaxValue);
            // Played after the new volume is set, so the player hears the level just chosen.
            SoundManager.PlaySe(SoundSettings.Se.Ok);
        });
        view.PushDailySaleToggle?.ValueChanged.AddListener(NotificationManager.SwitchDailySaleNotification);
        // A tab switch can raise both toggles, and the two listeners agree: choosing notifications
        // gives ShowTab(false) from this one going off and from the other going on, so their order
        // does not matter.
        view.ScreenToggle?.ValueChanged.AddListener(on => ShowTab(screen: on));
        view.NotificationToggle?.ValueChanged.AddListener(on => ShowTab(screen: !on));
    }

    private static void OpenHelp()
    {
        VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter());
        VlSceneManager.OpenModal(new HelpModalController(), null);
    }

    private static void ShowGiveUpCondition()
    {
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter
        {
            Message = vlText.GetTextByKeyFormat("SETTING_GIVEUP_CONDITION", SystemSettings.EnableGiveUpByTurn.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? "",
            IsMeesageAlignLeft = true,
        });
        VlSceneManager.OpenModal(new CommonInfoModalController(), null);
    }

    /// <summary>Moves to the next display language, stores it, asks for a token in it and shows the texts again, once the Chinese fonts are in.</summary>
    private void ChangeLanguage()
    {
        _changeFont = true;
        var language = NextLanguage(UserDataManager.Ins.Language.Type);
        UserDataManager.Ins.Language.SaveLanguageType(language);
        // Sent after the new language is stored, and not awaited, so the texts change without
        // waiting for the answer.
        _ = TokenApiUtil.RefreshTokenAndResult(null, isAuth: false);
        switch (language)
        {
            case LanguageModel.LanguageType.Chinese:
                QuorinFontManager.Ins.LoadFontCh(ShowTextsIfOpen);
                break;
            case LanguageModel.LanguageType.Taiwan:
                QuorinFontManager.Ins.LoadFontTw(ShowTextsIfOpen);
                break;
            default:
                ShowTexts();
                break;
        }
    }

    /// <summary>
    /// Given to the font loaders as their callback: the modal may be gone by the time a font is in,
    /// and then there is nothing to refresh.
    /// </summary>
    private void ShowTextsIfOpen()
    {
        if (PrefabScript != null) ShowTexts();
    }
}
