using System.Collections.Concurrent;
using System.Text.Json;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Players;

/// <summary>
/// The units' passive lists as the units table stores them (JSON text), each text parsed once: the text
/// written keeps the list it was written from, and a text read again is answered with the list kept for it.
/// A text stands for one list whichever row holds it, so what is kept never goes stale; the units of one
/// content share few texts, and past <see cref="Kept"/> of them the kept lists are let go and made anew.
/// </summary>
internal static class PassiveLists
{
    private const int Kept = 4096;

    private static readonly ConcurrentDictionary<string, IReadOnlyList<PassiveRow>> Parsed = new(StringComparer.Ordinal);

    // How many texts were kept since the last letting go, counted apart: the map's own count takes all its locks.
    private static int _kept;

    /// <summary>The text of the list to store; the list is kept for it.</summary>
    public static string Text(IReadOnlyList<PassiveRow> passives)
    {
        var text = JsonSerializer.Serialize(passives, DevServerJson.Default.IReadOnlyListPassiveRow);
        Keep(text, [.. passives]);
        return text;
    }

    /// <summary>The list of a stored text.</summary>
    public static IReadOnlyList<PassiveRow> Parse(string text)
    {
        if (Parsed.TryGetValue(text, out var passives)) return passives;
        PassiveRow[] parsed = [.. JsonSerializer.Deserialize(text, DevServerJson.Default.ListPassiveRow) ?? []];
        Keep(text, parsed);
        return parsed;
    }

    private static void Keep(string text, PassiveRow[] passives)
    {
        if (!Parsed.TryAdd(text, passives)) return;
        if (Interlocked.Increment(ref _kept) <= Kept) return;
        Parsed.Clear();
        Interlocked.Exchange(ref _kept, 0);
    }
}
