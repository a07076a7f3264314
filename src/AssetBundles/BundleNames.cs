namespace Quorin.AssetBundles;

/// <summary>
/// The names a bundle may have. A bundle's name becomes a folder of the bundle cache, so only
/// letters, digits, '_', '-' and '.' are allowed, up to 128 characters, never starting with '.'
/// (which also rules out "." and "..").
/// </summary>
public static class BundleNames
{
    public const int MaxLength = 128;

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name[0] == '.') return false;
        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return false;
        }
        return true;
    }
}
