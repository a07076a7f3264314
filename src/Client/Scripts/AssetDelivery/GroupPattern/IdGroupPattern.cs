using System.Text.RegularExpressions;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// A bundle-build rule: a path belongs to the group when one of the expressions matches it and the
/// first number it captures is one of the ids.
/// </summary>
public sealed class IdGroupPattern
{
    public List<string> Patterns { get; set; } = [];

    public List<int> Ids { get; set; } = [];

    public bool IsMatch(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var pattern in Patterns)
        {
            var match = Regex.Match(path, pattern, RegexOptions.CultureInvariant, BuildPatterns.Timeout);
            if (match.Success && BuildPatterns.FirstNumber(match) is { } id && Ids.Contains(id)) return true;
        }
        return false;
    }
}
