/*
 * Checks how FontManager changes language by loading a font and its material presets into one of
 * two slots and then switching to it. The fake assets hold each request until Answer completes
 * them and steps the host, so a test can look at a change halfway. The manager must be booted
 * before a change, and again after a reset. The counters tell the callback of a single change
 * apart from the registered font change action.
 */
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.UISystem.Text;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using Velloran.Quorin;
using XdScript;

namespace Quorin.Client.Tests.UISystem.Layout;

public sealed class LayoutFontManagerTests : IDisposable
{
    private const string English = "Font/FuturaSH-Round SDF";
    private const string Japanese = "Font/GenJyuuGothicXHeavy SDF";

    private readonly HeadlessHost _host = new();
    private readonly FakeGameAssets _assets = new() { Hold = true };
    private readonly FontManager _manager;
    private int _fontChanges;

    public LayoutFontManagerTests()
    {
        _assets.Assets[English] = new NamedFace("FuturaSH-Round SDF");
        _assets.Assets[Japanese] = new NamedFace("GenJyuuGothicXHeavy SDF");
        _manager = new SceneObject("FontManager").AddComponent<FontManager>();
        _manager.StartCoroutine(_manager.Boot());
        // Registered once for each test; unlike the callback of a change, it runs when the fonts
        // actually switch.
        _manager.ResisterFontChangeAction(() => _fontChanges++);
    }

    public void Dispose()
    {
        _assets.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Completes the held loads, then gives the manager's coroutine two frames to notice and finish
    /// the change.
    /// </summary>
    private void Answer()
    {
        _assets.CompleteAll();
        _host.StepFrames(2);
    }

    /// <summary>The font of each slot, "-" for none.</summary>
    private string SlotFonts => string.Join(",", _manager.fontLookup.Select(face => face?.Name ?? "-"));

    /// <summary>The fonts asked for, without their material presets.</summary>
    private IEnumerable<string> FontRequests => _assets.Requests.Where(address => !address.Contains(" - ", StringComparison.Ordinal));

    /// <summary>
    /// The type is what follows the first " - ", without a trailing " (Instance)": "A - B - C
    /// (Instance)" gives "B - C". A name without the separator gives "default".
    /// </summary>
    [Theory]
    [InlineData("FuturaSH-Round SDF", "default")]
    [InlineData("FuturaSH-Round SDF - OutlineBlack (Instance)", "OutlineBlack")]
    [InlineData("FuturaSH-Round SDF - StatusAP", "StatusAP")]
    [InlineData("A - B - C (Instance)", "B - C")]
    [InlineData("", "default")]
    public void Material_types_are_read_from_material_names(string materialName, string type) =>
        Assert.Equal(type, FontManager.MaterialType(materialName));

    /// <summary>
    /// None shares the text id of English, 9103.
    /// </summary>
    [Theory]
    [InlineData(LocalizeMode.English, 9103)]
    [InlineData(LocalizeMode.Japanease, 9104)]
    [InlineData(LocalizeMode.None, 9103)]
    public void Each_mode_has_its_language_text_id(LocalizeMode mode, int id) => Assert.Equal(id, FontManager.GetMasterTextId(mode));

    [Fact]
    public void A_change_loads_into_the_idle_slot_then_switches_and_empties_the_other()
    {
        var finished = 0;
        _manager.ChangeLocalize(LocalizeMode.English, () => finished++);
        Assert.True(_manager.IsLocalizing);
        Assert.Equal([English], FontRequests);

        var ignored = 0;
        // A change requested while another is running is dropped: its callback runs at once, but
        // the mode stays English and no font is requested.
        _manager.ChangeLocalize(LocalizeMode.Japanease, () => ignored++);
        Assert.Equal(1, ignored);
        Assert.Equal(LocalizeMode.English, _manager.CurrentLocalizeMode);
        Assert.Single(FontRequests);

        Answer();
        // The manager starts on slot 0, so the first change fills slot 1 and makes it current.
        Assert.Equal((1, 1, false, true, 1), (finished, _fontChanges, _manager.IsLocalizing, _manager.IsAssetLoaded, _manager.curAssetIndex));
        Assert.Equal("-,FuturaSH-Round SDF", SlotFonts);

        // Asking for the current language again runs the callback at once, without a load or a
        // font change.
        _manager.ChangeLocalize(LocalizeMode.English, () => finished++);
        Assert.Equal((2, 1), (finished, _fontChanges));
        Assert.Single(FontRequests);

        // Slot 1 is in use now, so this change loads into slot 0 and empties slot 1 after the
        // switch.
        _manager.ChangeLocalize(LocalizeMode.Japanease, () => finished++);
        Answer();
        Assert.Equal([English, Japanese], FontRequests);
        Assert.Equal((3, 2, 0), (finished, _fontChanges, _manager.curAssetIndex));
        Assert.Equal("GenJyuuGothicXHeavy SDF,-", SlotFonts);
    }

    [Fact]
    public void The_material_presets_of_a_font_load_into_its_slot_by_type()
    {
        _assets.Assets[English + " - OutlineBlack"] = new Material(Shader.UIDefault, "FuturaSH-Round SDF - OutlineBlack");
        _assets.Assets[English + " - RarityEpic"] = new Material(Shader.UIDefault, "FuturaSH-Round SDF - RarityEpic (Instance)");
        var finished = 0;
        _manager.ChangeLocalize(LocalizeMode.English, () => finished++);
        // One request for the font and one for each known material type, including presets that do
        // not exist among the assets.
        Assert.Equal(1 + FontManager.MaterialTypeList.Count, _assets.Requests.Count);
        Assert.Contains(English + " - StatusAP", _assets.Requests);

        // A single answer is not enough: the change ends after the presets are answered too.
        _assets.CompleteNext();
        _host.StepFrames(2);
        Assert.Equal(0, finished);
        Answer();

        Assert.Equal(1, finished);
        // Presets that failed to load are left out, and the keys come from the material names with
        // "(Instance)" removed.
        Assert.Equal(["OutlineBlack", "RarityEpic"], _manager.materialTypeLookup[1]!.Keys.Order());
        Assert.Equal("FuturaSH-Round SDF - OutlineBlack", _manager.materialTypeLookup[1]!["OutlineBlack"].Name);
        Assert.Empty(_manager.materialTypeLookup[0]!);

        _manager.Reset();
        Assert.Equal("-,-", SlotFonts);
        Assert.Empty(_manager.materialTypeLookup[1]!);
    }

    [Fact]
    public void A_font_that_fails_to_load_still_ends_the_change_with_an_empty_slot()
    {
        _assets.Assets.Remove(English);
        var finished = 0;
        _manager.ChangeLocalize(LocalizeMode.English, () => finished++);
        Answer();
        // The change completes in full, with callback, action and switch to slot 1, so a missing
        // font does not leave the manager localizing forever. Code reading the current slot must
        // expect null.
        Assert.Equal((1, 1, false, 1), (finished, _fontChanges, _manager.IsLocalizing, _manager.curAssetIndex));
        Assert.Equal("-,-", SlotFonts);
    }

    [Fact]
    public void A_reset_during_a_change_drops_the_load_and_forgets_the_actions()
    {
        var finished = 0;
        _manager.ChangeLocalize(LocalizeMode.English, () => finished++);
        // The reset comes while the load is still held, so the answer that follows must not run
        // the callback, fill a slot or switch the index.
        _manager.Reset();
        Answer();
        Assert.Equal((0, 0, false, false, 0, LocalizeMode.None), (finished, _fontChanges, _manager.IsLocalizing, _manager.IsAssetLoaded, _manager.curAssetIndex, _manager.CurrentLocalizeMode));

        _manager.StartCoroutine(_manager.Boot());
        _manager.ChangeLocalize(LocalizeMode.English, () => finished++);
        Answer();
        // The callback of the new change runs, but the font change action was forgotten by the
        // reset and would have to be registered again.
        Assert.Equal((1, 0), (finished, _fontChanges));
        // English is requested a second time, since the load dropped by the reset is not reused.
        Assert.Equal([English, English], FontRequests);
        Assert.Equal("-,FuturaSH-Round SDF", SlotFonts);
    }
}
