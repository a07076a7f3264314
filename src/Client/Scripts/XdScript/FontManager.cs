using System.Collections;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using VlPkg.Singleton;

namespace XdScript;

/// <summary>
/// Switches the imported layouts between the fonts of two display languages. Each language's font and
/// its material presets ("Font/FuturaSH-Round SDF - OutlineBlack", by material type) load into one of two
/// slots while the other slot stays in use, so labels keep a font until the new one is there; the
/// registered font-change actions then run.
/// </summary>
public sealed class FontManager : AbstractVlSingleton<FontManager>
{
    public const string FontPath = "Font/";
    public const string FontAssetNameIdentification = " SDF";

    public static readonly IReadOnlyDictionary<LocalizeMode, string> FontNameDictionary = new Dictionary<LocalizeMode, string>
    {
        [LocalizeMode.English] = "FuturaSH-Round",
        [LocalizeMode.Japanease] = "GenJyuuGothicXHeavy",
    };

    public static readonly IReadOnlyDictionary<LocalizeMode, int> MasterTextLanguageId = new Dictionary<LocalizeMode, int>
    {
        [LocalizeMode.English] = 9103,
        [LocalizeMode.Japanease] = 9104,
    };

    public static readonly IReadOnlyList<string> MaterialTypeList =
    [
        "OutlineBlack", "OutlineBlue", "OutlinePink", "OutlineRed", "OutlineVividPink", "OutlineWhite", "OutlineYellow",
        "StatusAP", "StatusAR", "StatusAS", "StatusMS", "UnderlayBlack", "RarityRare", "RarityEpic", "RarityLegendary",
    ];

    public static readonly int fontCount = FontNameDictionary.Count;

    private readonly List<Action> localizeTextFontChangeAction = [];
    private readonly AssetLoader[] _slotLoaders = [.. Enumerable.Range(0, fontCount).Select(_ => new AssetLoader())];
    private LocalizeMode currentLoadedLocalizeMode = LocalizeMode.None;
    private bool isInitialized;

    /// <summary>Per slot, the loaded material presets by material type; the slots exist once booted.</summary>
    public Dictionary<string, Material>?[] materialTypeLookup { get; } = new Dictionary<string, Material>?[fontCount];

    /// <summary>Per slot, the loaded font.</summary>
    public IFontFace?[] fontLookup { get; } = new IFontFace?[fontCount];

    public LocalizeMode CurrentLocalizeMode { get; private set; } = LocalizeMode.None;

    public bool IsLocalizing { get; private set; }

    public bool IsAssetLoaded { get; private set; }

    /// <summary>The slot in use, 0 or 1.</summary>
    public int curAssetIndex { get; private set; }

    public IEnumerator Boot()
    {
        if (!isInitialized)
        {
            for (var slot = 0; slot < fontCount; slot++) materialTypeLookup[slot] = [];
            isInitialized = true;
        }
        yield break;
    }

    public void ReBoot() => localizeTextFontChangeAction.Clear();

    public void Reset()
    {
        localizeTextFontChangeAction.Clear();
        Unload(OtherSlot);
        Unload(curAssetIndex);
        IsLocalizing = false;
        IsAssetLoaded = false;
        isInitialized = false;
        curAssetIndex = 0;
        CurrentLocalizeMode = LocalizeMode.None;
        currentLoadedLocalizeMode = LocalizeMode.None;
    }

    public void ChangeLocalize(LocalizeMode mode, Action? onFinished)
    {
        if (mode == CurrentLocalizeMode || IsLocalizing)
        {
            onFinished?.Invoke();
            return;
        }
        CurrentLocalizeMode = mode;
        IsLocalizing = true;
        LoadAsset(mode, OtherSlot, () =>
        {
            IsAssetLoaded = true;
            ChangeFont();
            Unload(OtherSlot);
            IsLocalizing = false;
            onFinished?.Invoke();
        });
    }

    /// <summary>
    /// Loads the mode's font and its material presets into the slot; the slot is in use once every load has
    /// ended (a failed load is logged and counts as ended).
    /// </summary>
    public void LoadAsset(LocalizeMode mode, int slot, Action? onFinished)
    {
        if (mode == currentLoadedLocalizeMode)
        {
            onFinished?.Invoke();
            return;
        }
        currentLoadedLocalizeMode = mode;
        var address = FontPath + FontNameDictionary.GetValueOrDefault(mode, "") + FontAssetNameIdentification;
        var loader = _slotLoaders[slot];
        var pending = 1 + MaterialTypeList.Count;
        void Ended()
        {
            if (--pending > 0) return;
            curAssetIndex = slot;
            onFinished?.Invoke();
        }
        loader.Load<IFontFace>(address, (loaded, face) =>
        {
            if (loaded) fontLookup[slot] = face;
            Ended();
        });
        foreach (var type in MaterialTypeList)
        {
            loader.Load<Material>(address + " - " + type, (loaded, material) =>
            {
                if (loaded && materialTypeLookup[slot] is { } lookup) lookup[MaterialType(material!.Name)] = material;
                Ended();
            });
        }
    }

    /// <summary>Empties the slot and drops its loads still running.</summary>
    public void Unload(int slot)
    {
        _slotLoaders[slot].Dispose();
        materialTypeLookup[slot]?.Clear();
        fontLookup[slot] = null;
    }

    public void ChangeFont()
    {
        foreach (var action in localizeTextFontChangeAction.ToArray()) action();
    }

    public void ResisterFontChangeAction(Action action) => localizeTextFontChangeAction.Add(action);

    public void UnResisterFontChangeAction(Action action) => localizeTextFontChangeAction.Remove(action);

    /// <summary>"Font - OutlineBlack (Instance)" is "OutlineBlack"; a name without " - " is "default".</summary>
    public static string MaterialType(string materialName)
    {
        var at = materialName.IndexOf(" - ", StringComparison.Ordinal);
        return at < 0 ? "default" : materialName[(at + 3)..].Replace(" (Instance)", "", StringComparison.Ordinal);
    }

    /// <summary>A mode without a language text id counts as English.</summary>
    public static int GetMasterTextId(LocalizeMode mode) => MasterTextLanguageId.GetValueOrDefault(mode, MasterTextLanguageId[LocalizeMode.English]);

    protected override void OnDestroy()
    {
        Unload(OtherSlot);
        Unload(curAssetIndex);
        base.OnDestroy();
    }

    private int OtherSlot => 1 - curAssetIndex;
}
