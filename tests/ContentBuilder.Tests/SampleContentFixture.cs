using Quorin.Engine;
using Quorin.Engine.Assets;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The sample content built once into a temporary folder, installed as the built-in asset folder
/// with the bundles the game downloads beside the ones it ships, and loaded into the master store the way the game's start does (with the view templates' components
/// registered): the message table first, then every table.
/// </summary>
public sealed class SampleContentFixture : IDisposable
{
    public SampleContentFixture()
    {
        Folder = Directory.CreateTempSubdirectory("quorin-content-").FullName;
        Application.PersistentDataPath = Path.Combine(Folder, "data");
        ContentBuild.Default().WriteTo(Path.Combine(Folder, "BuiltInAssets"));
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = Path.Combine(Folder, "BuiltInAssets");
        AssetSystem.CacheFolder = Path.Combine(Folder, "cache");
        MessageDictionary.Attach();
        UnitFigureTemplateComponents.Register();
        BattleUnitTemplateComponents.Register();
        Velloran.Quorin.UISystem.JackpotDirection.Register();
        Velloran.Quorin.NftBoxOpenLooks.Register();
        SoundAbSetting.Register();
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        // The bundles the game downloads are installed from the folder, where the development server reads them.
        ResourceLocationList.UpdateFromJsonAsync(BuiltIn, "").GetAwaiter().GetResult();
        MasterMemoryManager.InitializeFromAssetsAsync(false).GetAwaiter().GetResult();
        MasterMemoryManager.InitializeFromAssetsAsync(true).GetAwaiter().GetResult();
    }

    public string Folder { get; }

    public string BuiltIn => Path.Combine(Folder, "BuiltInAssets");

    public static MemoryDatabase Database => MasterMemoryManager.Database;

    public void Dispose()
    {
        MasterMemoryManager.Release();
        AssetSystem.Reset();
        Application.PersistentDataPath = null;
        Directory.Delete(Folder, recursive: true);
    }
}

[CollectionDefinition(Name)]
public sealed class SampleContentCollection : ICollectionFixture<SampleContentFixture>
{
    public const string Name = "Sample content";
}
