using System.Globalization;
using System.Text.RegularExpressions;

namespace Velloran.Quorin.Addressable;

/// <summary>What the bundle-build rules share.</summary>
internal static class BuildPatterns
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    /// <summary>The first captured group read as a decimal number; none when there is no such group or it is not one.</summary>
    public static int? FirstNumber(Match match) =>
        match.Groups.Count > 1 && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
