/*
 * Finds a shipped font by climbing from the test binaries' folder to the nearest ancestor that
 * holds Quorin.slnx, and throws when no ancestor does.
 */
namespace Quorin.Engine.Tests;

/// <summary>The font files the content ships, in the repository.</summary>
internal static class ShippedFonts
{
    public static string PathOf(string file)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quorin.slnx"))) folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found."), "tools", "ContentBuilder", "Fonts", file);
    }
}
