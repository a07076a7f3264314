/*
 * Checks how the battle pass tables group and order master rows, and that they are kept per master
 * database. Each test builds small masters through TestMaster, with prizes in group 7 and levels
 * in group 3, and reads them back through BattlePassTables.Of.
 */
using Quorin.DevServer.Game.BattlePass;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Tests;

/// <summary>The battle pass's tables are grouped once for each master data, and each master's are its own.</summary>
public sealed class BattlePassTablesTests
{
    private const int Free = 1;
    private const int Paid = 2;

    /// <summary>
    /// The two experience rows are given with level 2 before level 1, so a result in level order
    /// proves sorting.
    /// </summary>
    private static MemoryDatabase Master(params (int Id, int Type, int Level)[] prizes) => TestMaster.Of(
        prizes.Select(p => TestMaster.Row<BattlePassPrizeMaster>(p.Id, ("PrizeGroupId", 7), ("PrizeType", p.Type), ("PassLevel", p.Level))).ToArray(),
        new[] { TestMaster.Row<BattlePassExperienceMaster>(1, ("ExperienceGroupId", 3), ("PassLevel", 2)), TestMaster.Row<BattlePassExperienceMaster>(2, ("ExperienceGroupId", 3), ("PassLevel", 1)) });

    [Fact]
    public void A_groups_tracks_are_in_level_order_and_its_prizes_in_the_masters()
    {
        var tables = BattlePassTables.Of(Master((1, Free, 2), (2, Paid, 1), (3, Free, 1)));

        var tracks = tables.TracksOf(7);
        // Prize 3 is at level 1 and prize 1 at level 2, so the track reads 3, 1, while Prizes
        // keeps 1, 2, 3.
        Assert.Equal([3, 1], tracks.Free.Select(p => p.BattlePassPrizeId));
        Assert.Equal([2], tracks.Paid.Select(p => p.BattlePassPrizeId));
        Assert.Equal([1, 2, 3], tables.Prizes(7).Select(p => p.BattlePassPrizeId));
        Assert.Equal([1, 2], tables.Levels(3).Select(l => l.PassLevel));
        // A group without rows yields an empty track, not an exception.
        Assert.Empty(tables.TracksOf(8).Free);
    }

    [Fact]
    public void Each_master_data_has_tables_of_its_own_made_once()
    {
        var first = Master((1, Free, 1));
        var second = Master((1, Free, 1), (2, Free, 2));

        // Same compares references, so a second call must return the kept object and not an equal
        // rebuild.
        Assert.Same(BattlePassTables.Of(first), BattlePassTables.Of(first));
        Assert.Equal([1], BattlePassTables.Of(first).TracksOf(7).Free.Select(p => p.BattlePassPrizeId));
        Assert.Equal([1, 2], BattlePassTables.Of(second).TracksOf(7).Free.Select(p => p.BattlePassPrizeId));
    }
}
