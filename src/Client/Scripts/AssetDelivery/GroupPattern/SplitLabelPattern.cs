using System.Globalization;
using System.Text.RegularExpressions;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// A bundle-build rule that labels a path by the number it captures: the replacement text with
/// (n − 1) ÷ the split unit put in place of "{0}", so ids 1 to 10 share a label with the default unit.
/// </summary>
public sealed class SplitLabelPattern
{
    public const int DefaultSplitUnit = 10;

    public string Pattern { get; set; } = "";

    public string Replacement { get; set; } = "";

    public int SplitUnit { get; set; } = DefaultSplitUnit;

    /// <summary>The label of the path; none when the pattern does not match or captures no number.</summary>
    public string? GetLabel(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (SplitUnit <= 0) throw new InvalidOperationException("The split unit must be at least 1.");
        var match = Regex.Match(path, Pattern, RegexOptions.CultureInvariant, BuildPatterns.Timeout);
        if (!match.Success || BuildPatterns.FirstNumber(match) is not { } number) return null;
        return Replacement.Replace("{0}", ((number - 1) / SplitUnit).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
