using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Quorin.DevServer.Game;
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Content;

/// <summary>
/// The rivals a championship starts with once its battles have begun, so that its ranking, top three
/// and final podium are never empty: a dozen sample players of each championship, no players of the
/// server (ids of their own below the players' range), with names, icons, best wins and a fielded unit
/// of the championship's admitted units made from their ids.
/// </summary>
internal static class SampleRivals
{
    public const int PerChampionship = 12;
    public const int MostWins = 6;
    private const long FirstRivalId = 50_000;
    private const int AdmitsUnit = 1;
    private const int AdmitsClass = 2;

    public static long RivalId(int championshipId, int index) => FirstRivalId + championshipId * 100L + index + 1;

    public static IReadOnlyList<ChampionshipStanding> For(MemoryDatabase master, ChampionshipMaster cup, DateTime now) =>
        now < cup.StartTime ? [] : Made.GetValue(master, _ => new()).GetOrAdd(cup.ChampionshipId, _ => Make(master, cup));

    // The rivals depend on the master data alone: every home answer's championships take them made once.
    private static readonly ConditionalWeakTable<MemoryDatabase, ConcurrentDictionary<int, IReadOnlyList<ChampionshipStanding>>> Made = new();

    private static IReadOnlyList<ChampionshipStanding> Make(MemoryDatabase master, ChampionshipMaster cup)
    {
        var units = AdmittedUnits(master, cup);
        var icons = master.ProfileIconMasterTable.All.Select(i => i.ProfileIconId).ToList();
        return [.. Enumerable.Range(0, PerChampionship).Select(i =>
        {
            var id = RivalId(cup.ChampionshipId, i);
            return new ChampionshipStanding(id, SampleNames.For(id * 7 % 97, 0), icons.Count > 0 ? icons[i % icons.Count] : 0, 0,
                1 + (int)((id * 13 + cup.ChampionshipId * 5) % MostWins),
                units.Count > 0 ? new ChampionshipLook(units[i % units.Count], 0, []) : null);
        })];
    }

    private static List<int> AdmittedUnits(MemoryDatabase master, ChampionshipMaster cup)
    {
        var admitted = master.ChampionshipLimitedUnitMasterTable.All.Where(r => r.UnitGroupId == cup.UnitGroupId).ToList();
        var units = master.UnitMasterTable.All
            .Where(u => admitted.Count == 0 || admitted.Any(r => (r.Type == AdmitsUnit && r.UnitId == u.UnitId) || (r.Type == AdmitsClass && r.UnitClass == u.UnitClass)));
        return [.. units.Select(u => u.UnitId)];
    }
}
