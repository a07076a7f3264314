/*
 * Start wires the button, then restores the stored background and music choices, writing the
 * default name back when a stored one no longer resolves. The picture arrives through an
 * asynchronous load and the music through an existence callback, so both can appear after Start
 * has returned. Taps go through OnChangeScene to whatever OnTapStart holds at that moment, so the
 * handler may be assigned after Start.
 */
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Sound;

namespace Quorin;

/// <summary>
/// The root of the engine scene "TitleScene": the title's artwork (background picture, background
/// effect, music) and the start button, whose taps the title view hands to the title flow.
/// </summary>
public sealed class TitleScene : SceneBase
{
    public const string BgFolder = "UI/TitleBg/";
    public const string EffectFolder = "UI/TitleEffect/";
    public const string DefaultBgName = "titlebg_1001";
    public const string DefaultBgmName = "bgm_001";

    /// <summary>
    /// Created by the first ShowBg, with this scene as its owner, and reused afterwards.
    /// </summary>
    private AssetLoader? _loader;

    public GeneralButton? _startButton { get; set; }

    public Image? _bgImage { get; set; }

    public RectTransform? _effectRoot { get; set; }

    public string _defaultEffectName { get; set; } = DefaultBgName;

    /// <summary>What a tap on the start button runs; set by the title view.</summary>
    public Action? OnTapStart { get; set; }

    /// <summary>The title backgrounds the game carries, by name.</summary>
    public static bool IsExistBg(string name) => name.Length > 0 && AssetSystem.Locate(BgFolder + name, typeof(Sprite)).Count > 0;

    public void SetTapStartEnable(bool on)
    {
        if (_startButton != null) _startButton.Interactable = on;
    }

    /// <summary>
    /// Hides the effect root only; the picture in _bgImage stays.
    /// </summary>
    public void DisableBg() => _effectRoot?.SceneObject.SetActive(false);

    public void OnChangeScene()
    {
        SoundManager.Ins.PlaySe("se_001");
        // With no handler set, a tap still plays its sound and does nothing else.
        OnTapStart?.Invoke();
    }

    protected override void Start()
    {
        _startButton?.OnClick(OnChangeScene);
        var bg = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TITLE_BG_NAME);
        if (IsExistBg(bg))
        {
            ShowBg(bg);
        }
        else
        {
            LocalDataManager.SetString(LocalDataManager.DATA_KEY.TITLE_BG_NAME, DefaultBgName, immediate: true);
            if (IsExistBg(DefaultBgName)) ShowBg(DefaultBgName);
        }
        if (FightingRoadManager.Exists) FightingRoadManager.Ins.IsArenaWarningDeckDisplay = false;
        if (QuestBattleManager.Exists) QuestBattleManager.Ins.IsArenaWarningDeckDisplay = false;
        // The effect shares the background's name: "titlebg_1001" looks up
        // "UI/TitleEffect/titlebg_1001". Without such a template _defaultEffectName is tried, and
        // if that fails too the root stays empty.
        var effect = Resources.Load<Template>(EffectFolder + bg) ?? Resources.Load<Template>(EffectFolder + _defaultEffectName);
        if (effect is not null && _effectRoot != null) effect.Instantiate(_effectRoot);
        var bgm = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TITLE_BGM_NAME);
        SoundManager.Ins.IsExistBGM(bgm, exists =>
        {
            if (!exists)
            {
                bgm = DefaultBgmName;
                LocalDataManager.SetString(LocalDataManager.DATA_KEY.TITLE_BGM_NAME, DefaultBgmName, immediate: true);
            }
            // Played inside the callback because only here is the name settled; the fallback above
            // reassigns the captured bgm.
            SoundManager.Ins.PlayBgm(bgm, 1f, false, true);
        });
        if (GameManager.Instance is { } manager) manager.IsFadeComplete = true;
        Time.TimeScale = 1f;
    }

    protected override void OnDestroy()
    {
        // Drops the view's handler, so the destroyed scene neither runs nor retains it.
        OnTapStart = null;
        base.OnDestroy();
    }

    private void ShowBg(string name)
    {
        _loader ??= new AssetLoader(this);
        ResourceLoadUtil.LoadAsync<Sprite>(_loader, BgFolder + name, (loaded, sprite) =>
        {
            // A failed load leaves the current picture in place, without an error dialog.
            if (loaded && _bgImage != null) _bgImage.Sprite = sprite;
        }, ignoreErrorModal: true);
    }
}
