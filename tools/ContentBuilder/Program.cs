/*
 * Turns the command line into one content build: the assets are built first, then the bundles, the
 * download set and the shop tables are written under the output folder. The process exits with 0
 * on success, 1 on invalid content and 2 on wrong arguments.
 */
using Quorin.ContentBuilder;

// Usage: Quorin.ContentBuilder --out FOLDER [--settings crypto-settings.json] [--contact-sheet FILE.png]
string? output = null;
string? settings = null;
string? sheet = null;
for (var i = 0; i < args.Length; i++)
{
    // An option given last, without its value, fails its guard and lands in the default case, so a
    // trailing "--out" is reported as unknown.
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        case "--settings" when i + 1 < args.Length:
            settings = args[++i];
            break;
        case "--contact-sheet" when i + 1 < args.Length:
            sheet = args[++i];
            break;
        default:
            Console.Error.WriteLine($"Unknown argument \"{args[i]}\". Usage: Quorin.ContentBuilder --out FOLDER [--settings crypto-settings.json] [--contact-sheet FILE.png]");
            return 2;
    }
}
if (output is null)
{
    Console.Error.WriteLine("Usage: Quorin.ContentBuilder --out FOLDER [--settings crypto-settings.json] [--contact-sheet FILE.png]");
    return 2;
}
var build = settings is null ? ContentBuild.Default() : new ContentBuild(AppContext.BaseDirectory, settings);
// Only InvalidDataException becomes exit code 1; other exceptions, such as an IOException from a
// copy, end the process unhandled.
try
{
    var assets = build.BuildAssets();
    Quorin.ContentBuilder.Packing.ContentPacker.Write(output, assets, ContentBuild.ContentVersion, ContentBuild.DeliveredBundles);
    Quorin.ContentBuilder.Packing.FileDownloadSet.Write(output);
    ShopCatalogue.Write(build.SourceFolder, output);
    if (sheet is not null) File.WriteAllBytes(sheet, Quorin.ContentBuilder.Art.ContactSheet.Draw(assets));
}
catch (InvalidDataException error)
{
    Console.Error.WriteLine("The content could not be built: " + error.Message);
    return 1;
}
Console.WriteLine($"Content written to {Path.GetFullPath(output)}");
return 0;
