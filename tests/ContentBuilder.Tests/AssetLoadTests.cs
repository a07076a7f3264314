/*
 * Loads addresses of the built content through AssetSystem and checks what arrives. One test walks
 * the whole location list without asking for a type, one holds chosen addresses to an expected
 * type, and one looks into a few fonts for a glyph. The tests await their loads and release them
 * afterwards. The fixture gives the folder the list is read from.
 */
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Audio;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Quorin.ContentBuilder.Tests;

/// <summary>Every address of the built list loads through the asset system as the kind it is listed under.</summary>
[Collection(SampleContentCollection.Name)]
public class AssetLoadTests(SampleContentFixture content)
{
    /// <summary>
    /// Failures are gathered rather than thrown, so one run names every address that is missing or
    /// does not load.
    /// </summary>
    [Fact]
    public async Task Every_listed_address_loads_through_the_asset_system()
    {
        var list = LocationListJson.ReadAssets(File.ReadAllText(Path.Combine(content.BuiltIn, LocationListJson.AssetsFileName)));
        var failures = new List<string>();
        // Several entries of the list can share a key, so each key is tried once, compared by
        // exact characters.
        foreach (var key in list.AssetLocations.Select(a => a.Key).Distinct(StringComparer.Ordinal))
        {
            // Asking for object accepts a location of whatever kind, so null here means that the
            // key has none at all.
            var location = AssetSystem.Locate(key, typeof(object)).FirstOrDefault();
            if (location is null)
            {
                failures.Add(key + ": not installed");
                continue;
            }
            var load = AssetSystem.LoadAssetAsync<object>(location);
            try
            {
                await load.Task;
            }
            catch (Exception error)
            {
                failures.Add($"{key}: {error.Message}");
            }
            finally
            {
                // Runs after a failed load as well, so the loop leaves no handle held behind it.
                load.Release();
            }
        }
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData("CardIcons/cardicon_00001001", typeof(Sprite))]
    [InlineData("UnitIcons/uniticon_00001011", typeof(Sprite))]
    [InlineData("BackGround/background_00000101", typeof(Texture2D))]
    [InlineData("Bgm/bgmintro_001", typeof(AudioClip))]
    [InlineData("Se/se_002", typeof(AudioClip))]
    [InlineData("Fonts/NotoSansJP-Bold", typeof(IFontFace))]
    [InlineData("Fonts/NotoSansSC-Bold SDF", typeof(IFontFace))]
    [InlineData("UnitBodyPart/samurai_bodybase_00101", typeof(Template))]
    [InlineData("MasterData/unit_m", typeof(TextAsset))]
    [InlineData("BattleField/owner_plate_03", typeof(Sprite))]
    [InlineData("CardIcons/cardicon_00020007_seal", typeof(Sprite))]
    [InlineData("SkillCategoryIcons/skillcategoryicon_003", typeof(Sprite))]
    [InlineData("BattleEffects/summon_marker", typeof(TextAsset))]
    public async Task Addresses_the_game_builds_load_as_their_kind(string address, Type kind)
    {
        // First throws when the address has no location of this kind, so a key installed only as
        // another kind fails before anything is loaded.
        var load = AssetSystem.LoadAssetAsync<object>(AssetSystem.Locate(address, kind).First());
        try
        {
            Assert.IsAssignableFrom(kind, await load.Task);
        }
        finally
        {
            load.Release();
        }
    }

    [Fact]
    public async Task A_shipped_face_draws_the_scripts_of_its_language()
    {
        foreach (var (address, sample) in new[] { ("Fonts/NotoSans-Bold", 'Q'), ("Fonts/NotoSansJP-Bold", '漢'), ("Fonts/NotoSansKR-Bold", '한'), ("Fonts/NotoSansArabic-Bold", 'ب'), ("Fonts/NotoSansTC-Bold SDF", '體') })
        {
            var load = AssetSystem.LoadAssetAsync<IFontFace>(address);
            // The address is the assertion's message, so a failure tells which face lacks its
            // sample glyph.
            Assert.True((await load.Task).HasGlyph(sample), address);
            load.Release();
        }
    }
}
