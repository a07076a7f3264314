namespace Quorin.AssetBundles;

/// <summary>The kinds of bundle entry the engine reads itself; kits of the engine add their own.</summary>
public static class AssetKinds
{
    /// <summary>A PNG picture.</summary>
    public const string Texture = "texture";

    /// <summary>A WAV or Ogg Vorbis sound.</summary>
    public const string Audio = "audio";

    /// <summary>UTF-8 text.</summary>
    public const string Text = "text";

    /// <summary>Bytes the engine does not read (enciphered tables, data of the game's own formats).</summary>
    public const string Binary = "binary";

    /// <summary>A TrueType or OpenType font file.</summary>
    public const string Font = "font";

    /// <summary>A view template's layout, as JSON.</summary>
    public const string Template = "template";

    /// <summary>The kind a file is packed as when none is given, by its extension.</summary>
    public static string ForFile(string path)
    {
        var name = Path.GetFileName(path).ToLowerInvariant();
        if (name.EndsWith(".template.json", StringComparison.Ordinal)) return Template;
        return Path.GetExtension(name) switch
        {
            ".png" => Texture,
            ".wav" or ".ogg" => Audio,
            ".txt" or ".json" or ".csv" => Text,
            ".ttf" or ".otf" or ".ttc" => Font,
            _ => Binary,
        };
    }
}
