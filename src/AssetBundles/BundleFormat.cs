namespace Quorin.AssetBundles;

/// <summary>The fixed values and limits of the bundle file; FORMAT.md beside this file describes the layout.</summary>
public static class BundleFormat
{
    /// <summary>"QBND", the first four bytes of every bundle.</summary>
    public static ReadOnlySpan<byte> Magic => "QBND"u8;

    public const ushort Version = 1;

    /// <summary>Magic, version, flags, entry count and table length.</summary>
    public const int HeaderSize = 16;

    public const int MaxEntries = 65536;

    /// <summary>Longest entry name, in UTF-8 bytes.</summary>
    public const int MaxNameBytes = 1024;

    /// <summary>Longest kind name.</summary>
    public const int MaxKindLength = 32;

    /// <summary>A kind is 1 to 32 of the characters a-z, 0-9 and '-'.</summary>
    public static bool IsValidKind(string? kind) =>
        kind is { Length: > 0 and <= MaxKindLength } && kind.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-');
}
