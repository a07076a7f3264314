using System.Globalization;

namespace Quorin.DevServer.Players;

/// <summary>
/// The names new players start with, one per player id: the list in turn, and from its second
/// round on with the round's number, so that no two players share one.
/// </summary>
internal static class SampleNames
{
    private static readonly string[] Names =
    [
        "Aldric", "Brenna", "Cassian", "Dahlia", "Eamon", "Freya", "Gideon", "Halina",
        "Ivo", "Juniper", "Kestrel", "Liora", "Marek", "Nadia", "Orrin", "Petra",
        "Quill", "Rowena", "Soren", "Tamsin", "Ulric", "Vesna", "Wren", "Yara",
    ];

    /// <summary>The name of the player with the id; ids count from <paramref name="firstId"/>.</summary>
    public static string For(long userId, long firstId)
    {
        var index = Math.Max(userId - firstId, 0);
        var name = Names[index % Names.Length];
        var round = index / Names.Length;
        return round == 0 ? name : name + " " + (round + 1).ToString(CultureInfo.InvariantCulture);
    }
}
