using Quorin.Engine;
using Quorin.Engine.Text;
using Velloran.Quorin.Addressable;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// Keeps the fallback list of the labels' base font right for the display language: the built-in
/// fallback faces in the language's order, and for Chinese the two large downloaded Chinese faces,
/// loaded only when asked for. Every load failure is logged and still calls the caller back.
/// </summary>
public sealed class QuorinFontManager : AbstractVlSingleton<QuorinFontManager>
{
    public const string FONT_NAME_CH = "NotoSansSC-Bold SDF";
    public const string FONT_NAME_TW = "NotoSansTC-Bold SDF";

    /// <summary>Positions in <see cref="_baseFallbackFontAssets"/>.</summary>
    public enum BaseFontLanguageIndex
    {
        Japanese = 0,
        Japanese2 = 1,
        Taiwan = 2,
        Chinese = 3,
    }

    private readonly Dictionary<LanguageModel.LanguageType, List<BaseFontLanguageIndex>> _baseFallbackFontDic = [];
    private AssetLoader? _loader;

    // The fallback list ordered here; the base font draws with it and then with the faces it came
    // with that the list lacks, so that characters no ordered face has (names and chat in other
    // scripts) still draw.
    private readonly List<IFontFace> _fallbacks = [];
    private IFontFace[] _keptFallbackFontAssets = [];

    public static QuorinFontManager Ins => Instance;

    /// <summary>The font every label draws with; its fallback list is the one managed here.</summary>
    public Font? _baseFontAsset { get; set; }

    /// <summary>The fallback faces built into the application, by <see cref="BaseFontLanguageIndex"/>.</summary>
    public IFontFace?[] _baseFallbackFontAssets { get; set; } = [];

    /// <summary>The base font's fallbacks become the built-in faces of the current display language.</summary>
    public void RefreshBaseFallbackFont()
    {
        _fallbacks.Clear();
        ShowFallbacks();
        AddBaseFallbackFonts(PlayerDataHooks.Language());
    }

    /// <summary>Simplified Chinese first, then the built-in Chinese order, then traditional Chinese.</summary>
    public void LoadFontCh(Action? action) => LoadChineseFonts(FONT_NAME_CH, LanguageModel.LanguageType.Chinese, FONT_NAME_TW, action);

    /// <summary>Traditional Chinese first, then the built-in traditional Chinese order, then simplified Chinese.</summary>
    public void LoadFontTw(Action? action) => LoadChineseFonts(FONT_NAME_TW, LanguageModel.LanguageType.Taiwan, FONT_NAME_CH, action);

    /// <summary>Unless the list holds <paramref name="font"/> already: it first, then the built-in faces of the language.</summary>
    public void AddFallbackFont(LanguageModel.LanguageType language, IFontFace font, Action? action)
    {
        if (_baseFontAsset is not null && !_fallbacks.Contains(font))
        {
            _fallbacks.Clear();
            _fallbacks.Add(font);
            ShowFallbacks();
            AddBaseFallbackFonts(language);
        }
        action?.Invoke();
    }

    public void AddBaseFallbackFonts(LanguageModel.LanguageType language)
    {
        if (_baseFontAsset is null) return;
        if (language == LanguageModel.LanguageType.None) language = LanguageModel.LanguageType.English;
        if (!_baseFallbackFontDic.TryGetValue(language, out var row)) return;
        foreach (var index in row)
        {
            if ((int)index < _baseFallbackFontAssets.Length && _baseFallbackFontAssets[(int)index] is { } face) _fallbacks.Add(face);
        }
        ShowFallbacks();
    }

    /// <summary>Asks the asset system whether "Fonts/" plus the name exists; a failing lookup calls neither.</summary>
    public void IsExistFont(string fontName, Action successAction, Action failedAction) =>
        AddressableUtils.LoadResourceLocations(ResourceLoadUtil.Address.Font(fontName), locations => (locations.Count > 0 ? successAction : failedAction)());

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(SceneObject);
        _loader = new AssetLoader();
        _keptFallbackFontAssets = _baseFontAsset is { } baseFont ? [.. baseFont.Fallbacks] : [];
        _fallbacks.Clear();
        ShowFallbacks();
        BaseFontLanguageIndex[] japanese = [BaseFontLanguageIndex.Japanese, BaseFontLanguageIndex.Japanese2];
        _baseFallbackFontDic[LanguageModel.LanguageType.Japanese] = [.. japanese];
        _baseFallbackFontDic[LanguageModel.LanguageType.English] = [.. japanese];
        _baseFallbackFontDic[LanguageModel.LanguageType.Taiwan] = [BaseFontLanguageIndex.Taiwan, BaseFontLanguageIndex.Chinese, .. japanese];
        _baseFallbackFontDic[LanguageModel.LanguageType.Chinese] = [BaseFontLanguageIndex.Chinese, BaseFontLanguageIndex.Taiwan, .. japanese];
        AddBaseFallbackFonts(LanguageModel.LanguageType.Japanese);
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
        base.OnDestroy();
    }

    private void LoadChineseFonts(string first, LanguageModel.LanguageType language, string second, Action? action)
    {
        if (_baseFontAsset is null || _loader is not { } loader)
        {
            Debug.LogError("_baseFontAssetがありません");
            action?.Invoke();
            return;
        }
        IsExistFont(first, () =>
        {
            loader.Dispose();
            ResourceLoadUtil.LoadFont(loader, first, (loaded, firstFont) =>
            {
                if (!loaded)
                {
                    Failed(first, action);
                    return;
                }
                AddFallbackFont(language, firstFont!, null);
                IsExistFont(second, () => ResourceLoadUtil.LoadFont(loader, second, (secondLoaded, secondFont) =>
                {
                    if (!secondLoaded)
                    {
                        Failed(second, action);
                        return;
                    }
                    _fallbacks.Add(secondFont!);
                    ShowFallbacks();
                    action?.Invoke();
                }), () => Failed(second, action));
            });
        }, () => Failed(first, action));
    }

    private void ShowFallbacks() =>
        _baseFontAsset?.SetFallbacks([.. _fallbacks, .. _keptFallbackFontAssets.Where(face => !_fallbacks.Contains(face))]);

    private static void Failed(string fontName, Action? action)
    {
        Debug.LogError(fontName + "のロード失敗");
        action?.Invoke();
    }
}
