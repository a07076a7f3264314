/*
 * Builds the settings dialog with its two language buttons and, when opened from a battle, the
 * give-up button. Initialize takes the opener's parameter first, because OpenType decides on the
 * extra button; the parameter's callbacks are run later from _param, when a button is used.
 * ChooseLanguage stores the choice before the opener hears of it.
 */
using System.Numerics;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The settings: the display language. Choosing another language stores it and runs the opener's reload.</summary>
public sealed partial class SettingModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public enum OpenType
    {
        OutGame = 0,
        Battle = 1,
        Tutorial = 2,
    }

    public sealed class Parameter
    {
        public OpenType OpenType { get; set; }

        public Action? OnLanguageChanged { get; set; }

        public Action? OnGiveUpConfirmButtonClicked { get; set; }

        public Action? OnReplayModeExitButtonClicked { get; set; }
    }

    private Parameter? _param;

    protected override string TitleKey => "HOME_SUBMENU_SETTING";

    protected override string BodyKey => "SETTING_LANGUAGE";

    /// <summary>Makes <paramref name="language"/> the display language; the opener's reload runs only when it changed.</summary>
    public void ChooseLanguage(LanguageModel.LanguageType language)
    {
        var model = UserDataManager.Ins.Language;
        // Choosing the current language changes nothing: the dialog stays open and no callback
        // runs.
        if (model.Type == language) return;
        model.SaveLanguageType(language);
        Close();
        // Runs last, so the opener reloads with the new language saved and this dialog already
        // told to close.
        _param?.OnLanguageChanged?.Invoke();
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
        if (PrefabScript?.Panel is not { } panel) return;
        var bottom = new Vector2(0.5f, 0f);
        DialogLook.Button("EnglishButton", panel, "SETTING_LANGUAGE_EN", DialogLook.Positive, bottom, new Vector2(-120f, 90f), new Vector2(220f, 72f))
            .AddClickListener(() => ChooseLanguage(LanguageModel.LanguageType.English));
        DialogLook.Button("JapaneseButton", panel, "SETTING_LANGUAGE_JP", DialogLook.Positive, bottom, new Vector2(120f, 90f), new Vector2(220f, 72f))
            .AddClickListener(() => ChooseLanguage(LanguageModel.LanguageType.Japanese));
        // Without a parameter, or with the default OutGame, no give-up button is added.
        if (_param?.OpenType == OpenType.Battle) AddGiveUpButton(panel);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
