namespace Quorin.ContentBuilder;

/// <summary>
/// The shop's catalogue for the development server: its source tables ("Tables/Shop") copied as
/// they stand into the content folder's "shop" folder, which the game never reads.
/// </summary>
public static class ShopCatalogue
{
    public const string FolderName = "shop";
    public static readonly IReadOnlyList<string> FileNames =
        ["shop_products.csv", "shop_exchanges.csv", "shop_settings.csv", "shop_daily.csv", "shop_daily_counts.csv", "shop_product_terms.csv", "exchange_categories.csv", "exchange_products.csv", "shop_gachas.csv"];

    /// <summary>The catalogue's source tables under the builder's source folder.</summary>
    public static string SourceOf(string sourceFolder) => Path.Combine(sourceFolder, "Tables", "Shop");

    public static void Write(string sourceFolder, string contentFolder)
    {
        var target = Path.Combine(contentFolder, FolderName);
        Directory.CreateDirectory(target);
        foreach (var name in FileNames) File.Copy(Path.Combine(SourceOf(sourceFolder), name), Path.Combine(target, name), overwrite: true);
    }
}
