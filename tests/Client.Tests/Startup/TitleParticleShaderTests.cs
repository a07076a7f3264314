/*
 * Writes a one-asset bundle and its location list into the built-in folder, walks the road from
 * the title and looks at ParticleShaders where it stops. The file must be shipped before
 * TapToTheEndOfTheRoad, which launches the game. The terms are left unaccepted, so their dialog
 * marks that the shader step was passed; a file that does not read leads to a new title instead.
 */
using System.Text;
using Quorin.AssetBundles;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Quorin.Engine.Assets;
using Quorin.Engine.Particles;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Startup;

/// <summary>The title road's particle shader step, after the login and before the terms, over a shipped particle shader file.</summary>
public sealed class TitleParticleShaderTests(LoopbackApiServer api, LoopbackHttpServer login)
    : TitleRoadTest(api, login), IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    private const string Bundle = "particleshaders";

    /// <summary>Ships the file in a bundle of the built-in content, the one asset it lists.</summary>
    private static void ShipShaderFile(string json)
    {
        var folder = AssetSystem.BuiltInFolder;
        var path = ParticleShaders.Address + ".json";
        var bytes = new BundleWriter().Add(path, AssetKinds.Text, Encoding.UTF8.GetBytes(json)).ToBytes();
        File.WriteAllBytes(Path.Combine(folder, Bundle + ".bundle"), bytes);
        var list = new AssetLocationDataList();
        // Hash and size come from the very bytes written above, so the list agrees with the bundle
        // on disk.
        list.AddBundle(new BundleLocationData
        {
            Url = "{BuiltIn}/" + Bundle + ".bundle", Key = Bundle, BundleHash = ContentHash.Of(bytes), BundleSize = bytes.Length, BundleName = Bundle,
            ProviderId = EngineAssetTypes.BundleProvider,
        });
        foreach (var kind in EngineAssetTypes.For(AssetKinds.Text))
        {
            // The dependency names the bundle by its Key, which ties the asset to the entry added
            // above. The asset is listed once for each engine type a text can be loaded as.
            list.AddAsset(new AssetLocationData { Id = path, Key = ParticleShaders.Address, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = [Bundle] }, kind);
        }
        LocationListJson.SaveAll(folder, list, new RemoteBundleLocationDataList());
    }

    private void TapToTheEndOfTheRoad(Func<bool> ended)
    {
        SetInt(DATA_KEY.LANGUAGE_TYPE, (int)LanguageModel.LanguageType.English, immediate: true);
        SetInt(DATA_KEY.ACCEPT_TERMS, 0, immediate: true);
        LaunchToTitle();
        // Shows that the launch alone loads no shaders, so a later true comes from the road after
        // the tap.
        Assert.False(ParticleShaders.IsLoaded);
        TapStart();
        RunUntil(ended, "the end of the road");
    }

    private static TitleTermsModalController? Terms => VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false);

    [Theory]
    [InlineData((int)Velloran.Quorin.Api.Main.Shared.TutorialRequest.STATUS.Title)]
    [InlineData((int)Velloran.Quorin.Api.Main.Shared.TutorialRequest.STATUS.Finish)]
    public void ThePlayersRoadLoadsTheShippedParticleShadersBeforeTheTerms(int tutorial)
    {
        Game.TutorialStatus = tutorial;
        ShipShaderFile("""{ "shaders": [ { "name": "glow", "fragment": "void main() { finalColor = fragColor; }" } ] }""");

        TapToTheEndOfTheRoad(() => Terms is not null);

        Assert.True(ParticleShaders.IsLoaded);
        Assert.Equal(["glow"], ParticleShaders.Names);
        // The road is halted at the terms, and the products are asked for only beyond them.
        Assert.DoesNotContain("ShopRequest", Game.Calls);
    }

    [Fact]
    public void AShaderFileThatDoesNotReadEntersTheTitleAnewWithoutTheTerms()
    {
        // The entry has a name but no fragment, unlike the one that loads in the other test.
        ShipShaderFile("""{ "shaders": [ { "name": "glow" } ] }""");
        var title = (TitleViewController?)null;

        TapToTheEndOfTheRoad(() =>
        {
            // The launch happens inside the helper, so the old title is caught on the first poll
            // that finds one; the end then needs a different view.
            title ??= TitleView;
            return VlSceneManager.CurrentScene is SceneTitle && !ReferenceEquals(TitleView, title) && TitleView is not null && !SceneUtil.IsMoveScene && StartEnabled;
        });

        Assert.False(ParticleShaders.IsLoaded);
        Assert.Null(Terms);
        // Login made but no terms and no products: the road broke off at the step between.
        Assert.Contains("LoginRequest", Game.Calls);
        Assert.DoesNotContain("ShopRequest", Game.Calls);
    }
}
