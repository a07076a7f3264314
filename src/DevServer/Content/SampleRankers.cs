using Quorin.DevServer.Players;

namespace Quorin.DevServer.Content;

/// <summary>
/// The seeded players every board starts with, so that no board is ever empty: forty sample players,
/// no players of the server (ids of their own below the players' range), with names, season trophies,
/// the day's and the week's gains, trophies per unit class, championship wins and a guild, all made
/// from their ids. Every fifth has no guild; the last has no trophies at all, and so no rank.
/// </summary>
internal static class SampleRankers
{
    public const int Count = 40;
    public const long FirstId = 70_001;

    public static IReadOnlyList<Ranker> All { get; } = [.. Enumerable.Range(0, Count).Select(Make)];

    private static Ranker Make(int index)
    {
        var id = FirstId + index;
        if (index == Count - 1) return new Ranker(id, SampleNames.For(index * 3 + 1, 0) + " (new)", 0, 0, 0, new Dictionary<int, int>(), 0, 0);
        var trophies = 5200 - index * 127;
        var classes = Enumerable.Range(1, 14).ToDictionary(c => c, c => (int)((id * (c + 3) * 31) % 2400));
        return new Ranker(id, SampleNames.For(index * 3 + 1, 0), trophies, (int)(id * 7 % 90) + 10, (int)(id * 13 % 400) + 60, classes,
            (int)(id * 11 % 40), index % 5 == 4 ? 0 : 1 + index % (SampleGuilds.Count - 1));
    }
}

/// <summary>One seeded player of the boards.</summary>
internal sealed record Ranker(long UserId, string Name, int Trophies, int DayGain, int WeekGain, IReadOnlyDictionary<int, int> ClassTrophies,
    int ChampionshipWins, int GuildId);
