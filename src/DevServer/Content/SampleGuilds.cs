using System.Globalization;
using Quorin.AssetBundles;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Content;

/// <summary>
/// The guilds the server starts with: every entry type with every entry condition, each listed to
/// players looking for a guild but the last; guild 1 is full, guild 2 shows an uploaded picture.
/// Their members are no players of the server: sample members with ids of their own below the
/// players' range and names and trophies made from their ids.
/// </summary>
internal static class SampleGuilds
{
    public const int Count = 46;
    public const int FullGuildId = 1;
    public const int PictureGuildId = 2;
    public const int MemberLimit = 30;

    private static readonly string[] Adjectives = ["Iron", "Silver", "Crimson", "Azure", "Golden", "Shadow", "Storm", "Ember", "Frost"];
    private static readonly string[] Nouns = ["Wolves", "Lanterns", "Falcons", "Oaths", "Tides"];

    public static IReadOnlyList<(GuildRow Guild, int MemberCount)> All { get; } = [.. Enumerable.Range(1, Count).Select(Make)];

    /// <summary>The sample member's id: the guild's hundred and the member's place in it.</summary>
    public static long MemberId(int guildId, int index) => guildId * 100L + index + 1;

    public static string MemberName(long memberId) => SampleNames.For(memberId % 100 - 1, 0);

    public static int MemberTrophies(long memberId) => (int)(memberId * 37 % 3900) + 600;

    /// <summary>The uploaded picture of guild 2: rings of colour, 256 pixels a side large, 64 small.</summary>
    public static byte[] Picture(bool large)
    {
        var size = large ? 256 : 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var ring = (int)(Math.Sqrt(Math.Pow(x - size / 2.0, 2) + Math.Pow(y - size / 2.0, 2)) * 8 / size);
                var at = (y * size + x) * 4;
                pixels[at] = (byte)(ring % 2 == 0 ? 240 : 40);
                pixels[at + 1] = (byte)(60 + ring * 24);
                pixels[at + 2] = (byte)(ring % 3 == 0 ? 200 : 90);
                pixels[at + 3] = 255;
            }
        }
        return PngEncoder.Encode(size, size, pixels);
    }

    private static (GuildRow, int) Make(int id)
    {
        var name = Adjectives[(id - 1) % Adjectives.Length] + " " + Nouns[(id - 1) / Adjectives.Length % Nouns.Length];
        var entryType = (id - 1) % 3;
        var condition = (id - 1) / 3 % 5;
        var members = id == FullGuildId ? MemberLimit : 1 + id * 7 % 20;
        var row = new GuildRow(id, name, "A guild of the development server (" + id.ToString(CultureInfo.InvariantCulture) + ").",
            id == PictureGuildId ? 0 : 1 + id % 4, entryType, id == FullGuildId || id == PictureGuildId ? 0 : condition, id == Count ? 1 : 0);
        return (row, members);
    }
}
