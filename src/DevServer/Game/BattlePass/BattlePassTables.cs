using System.Runtime.CompilerServices;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.BattlePass;

/// <summary>
/// The battle pass's tables of one master data, grouped once: each experience group's levels in level order,
/// each prize group's prizes in the master's order, and its free and paid tracks in level order.
/// </summary>
internal sealed class BattlePassTables
{
    private const int PaidTrack = 2;

    private static readonly ConditionalWeakTable<MemoryDatabase, BattlePassTables> Made = new();

    private readonly Dictionary<int, BattlePassExperienceMaster[]> _levels;
    private readonly Dictionary<int, BattlePassPrizeMaster[]> _prizes;
    private readonly Dictionary<int, Tracks> _tracks;

    private BattlePassTables(MemoryDatabase master)
    {
        _levels = master.BattlePassExperienceMasterTable.All.GroupBy(e => e.ExperienceGroupId).ToDictionary(g => g.Key, g => g.OrderBy(e => e.PassLevel).ToArray());
        _prizes = master.BattlePassPrizeMasterTable.All.GroupBy(p => p.PrizeGroupId).ToDictionary(g => g.Key, g => g.ToArray());
        _tracks = _prizes.ToDictionary(g => g.Key, g => new Tracks(
            [.. g.Value.Where(p => !IsPaidTrack(p)).OrderBy(p => p.PassLevel)],
            [.. g.Value.Where(IsPaidTrack).OrderBy(p => p.PassLevel)]));
    }

    /// <summary>A prize group's prizes of the free track and of the paid one, each in level order.</summary>
    public sealed record Tracks(IReadOnlyList<BattlePassPrizeMaster> Free, IReadOnlyList<BattlePassPrizeMaster> Paid);

    public static BattlePassTables Of(MemoryDatabase master) => Made.GetValue(master, static m => new BattlePassTables(m));

    public static bool IsPaidTrack(BattlePassPrizeMaster prize) => prize.PrizeType == PaidTrack;

    /// <summary>The experience group's levels in level order; none for a group the master lacks.</summary>
    public IReadOnlyList<BattlePassExperienceMaster> Levels(int experienceGroupId) => _levels.GetValueOrDefault(experienceGroupId) ?? [];

    /// <summary>The prize group's prizes in the master's order.</summary>
    public IReadOnlyList<BattlePassPrizeMaster> Prizes(int prizeGroupId) => _prizes.GetValueOrDefault(prizeGroupId) ?? [];

    public Tracks TracksOf(int prizeGroupId) => _tracks.GetValueOrDefault(prizeGroupId) ?? new Tracks([], []);
}
