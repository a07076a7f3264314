using Quorin.AssetBundles;
using Quorin.ContentBuilder.Art;
using Quorin.ContentBuilder.Master;
using Quorin.ContentBuilder.Packing;
using Quorin.ContentBuilder.Sound;
using Quorin.ContentBuilder.Timelines;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder;

/// <summary>
/// The whole sample content from its sources: the master tables (source tables and curves)
/// enciphered for the game, placeholder art and sounds drawn by code, the event timelines with their
/// effects and sounds, and the shipped fonts, packed
/// into bundles with their location list. Nothing depends on the clock or on file order, so two
/// builds give the same bytes.
/// </summary>
public sealed class ContentBuild
{
    /// <summary>Raised by hand when the content changes in a way a reader must notice.</summary>
    public const string ContentVersion = "1";

    public const string MasterBundle = "masterdata";

    /// <summary>
    /// The bundles the game does not ship but downloads from the development server before its first
    /// play: the battle backgrounds (home shows the class's) and the playing guide's pictures.
    /// </summary>
    public static readonly IReadOnlySet<string> DeliveredBundles = new HashSet<string>(StringComparer.Ordinal) { ArtCatalogue.BattleBackgroundBundle, ArtCatalogue.PlayingGuideBundle };

    public ContentBuild(string sourceFolder, string cipherSettingsPath)
    {
        SourceFolder = sourceFolder;
        CipherSettingsPath = cipherSettingsPath;
    }

    /// <summary>The folder holding "Tables" and "Fonts"; the builder's own folder by default.</summary>
    public string SourceFolder { get; }

    public string CipherSettingsPath { get; }

    public static ContentBuild Default() => new(AppContext.BaseDirectory, Path.Combine(AppContext.BaseDirectory, "crypto-settings.json"));

    /// <summary>The master tables with every row, before they are enciphered.</summary>
    public MasterTableSet BuildTables()
    {
        var tables = new MasterTableSet();
        var messages = new MessageTable();
        SourceTables.Load(Path.Combine(SourceFolder, "Tables"), tables, messages);
        GrowthTables.AddTo(tables);
        messages.AddTo(tables);
        return tables;
    }

    /// <summary>Every file of the content, in packing order.</summary>
    public IReadOnlyList<ContentAsset> BuildAssets()
    {
        var tables = BuildTables();
        var assets = new List<ContentAsset>();
        using (var cipher = MasterCipher.FromSettings(CipherSettingsPath))
        {
            foreach (var name in tables.TableNames)
            {
                assets.Add(new ContentAsset(MasterBundle, $"MasterData/{name}.bytes", AssetKinds.Binary, cipher.Encrypt(tables.Body(name)), "MasterData/" + name));
            }
        }
        assets.AddRange(ArtCatalogue.Build(tables, ShopCatalogue.SourceOf(SourceFolder)));
        assets.AddRange(SoundCatalogue.Build());
        assets.AddRange(TimelineCatalogue.Build(tables));
        assets.Add(HomeTutorialContent.Build());
        assets.AddRange(FontCatalogue.Build(Path.Combine(SourceFolder, "Fonts")));
        return assets;
    }

    /// <summary>Writes the bundles, the location list files, the file download set and the shop catalogue into the folder.</summary>
    public void WriteTo(string folder)
    {
        ContentPacker.Write(folder, BuildAssets(), ContentVersion, DeliveredBundles);
        FileDownloadSet.Write(folder);
        ShopCatalogue.Write(SourceFolder, folder);
    }
}
