using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>
/// The fonts the game ships, loaded through the asset system: the Latin base face, then the faces
/// of the other scripts in the order the display language prefers, and the machine's own fonts
/// last, so that text draws whether or not the machine has fonts of its own.
/// </summary>
public static class GameFonts
{
    /// <summary>The shipped face of each script, by address.</summary>
    public static readonly IReadOnlyDictionary<FontLanguage, string> Addresses = new Dictionary<FontLanguage, string>
    {
        [FontLanguage.Latin] = ResourceLoadUtil.Address.Font("NotoSans-Bold"),
        [FontLanguage.Japanese] = ResourceLoadUtil.Address.Font("NotoSansJP-Bold"),
        [FontLanguage.ChineseSimplified] = ResourceLoadUtil.Address.Font(QuorinFontManager.FONT_NAME_CH),
        [FontLanguage.ChineseTraditional] = ResourceLoadUtil.Address.Font(QuorinFontManager.FONT_NAME_TW),
        [FontLanguage.Korean] = ResourceLoadUtil.Address.Font("NotoSansKR-Bold"),
        [FontLanguage.Arabic] = ResourceLoadUtil.Address.Font("NotoSansArabic-Bold"),
    };

    private static readonly Ambient<Dictionary<FontLanguage, IFontFace>> FacesSlot = new(static () => []);
    private static readonly Ambient<Dictionary<FontLanguage, Font>> FontsSlot = new(static () => []);

    private static Dictionary<FontLanguage, IFontFace> Faces => FacesSlot.Value;

    private static Dictionary<FontLanguage, Font> Fonts => FontsSlot.Value;

    /// <summary>True once a Latin face has loaded.</summary>
    public static bool IsLoaded => Faces.ContainsKey(FontLanguage.Latin);

    /// <summary>
    /// Loads every shipped face of the installed location list; a face that does not load is
    /// logged and left to the machine's fonts. The loads are held for the life of the game.
    /// </summary>
    public static async Task LoadAsync()
    {
        // The faces load side by side.
        var loads = Addresses.Where(face => !Faces.ContainsKey(face.Key))
            .Select(face => (Language: face.Key, Address: face.Value, Load: AssetLoads.Start<IFontFace>(face.Value))).ToList();
        foreach (var (language, address, load) in loads)
        {
            try
            {
                Faces[language] = await load;
            }
            // Whatever stops one face, the others and the machine's fonts still serve.
            catch (Exception error)
            {
                Debug.LogError($"The font {address} could not be loaded: {error.Message}");
            }
        }
        Fonts.Clear();
    }

    /// <summary>
    /// Places the font manager over the labels' base font once the shipped faces have loaded: the
    /// Japanese and the two Chinese faces are its built-in fallbacks (the one Japanese face stands for
    /// both Japanese places), and the base font's other faces stay behind them. Nothing when the faces
    /// have not loaded or a manager exists.
    /// </summary>
    public static void PlaceFontManager()
    {
        if (!IsLoaded || QuorinFontManager.Exists || Label.DefaultFont is not { } baseFont) return;
        // Built as a template, so the manager has its fonts before it wakes.
        new Template(nameof(QuorinFontManager), () =>
        {
            var owner = new SceneObject(nameof(QuorinFontManager));
            var manager = owner.AddComponent<QuorinFontManager>();
            manager._baseFontAsset = baseFont;
            manager._baseFallbackFontAssets =
                [Faces.GetValueOrDefault(FontLanguage.Japanese), null, Faces.GetValueOrDefault(FontLanguage.ChineseTraditional), Faces.GetValueOrDefault(FontLanguage.ChineseSimplified)];
            return owner;
        }).Instantiate();
    }

    /// <summary>The font for a display language; the machine's font when no shipped face has loaded.</summary>
    public static Font? For(FontLanguage language = FontLanguage.Latin)
    {
        if (!Faces.TryGetValue(FontLanguage.Latin, out var latin)) return SystemFonts.For(language);
        if (Fonts.TryGetValue(language, out var font) && !font.IsDestroyed) return font;
        var shipped = SystemFonts.ChainFor(language).Select(Faces.GetValueOrDefault).OfType<IFontFace>();
        var machine = SystemFonts.For(language);
        IEnumerable<IFontFace> machineFaces = machine is null ? [] : [machine.Primary, .. machine.Fallbacks];
        font = new Font($"Game {language}", latin, [.. shipped, .. machineFaces]);
        Fonts[language] = font;
        return font;
    }
}
