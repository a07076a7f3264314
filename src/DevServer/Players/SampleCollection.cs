using Velloran.Quorin.MasterData;
using Velloran.Quorin.Logic;

namespace Quorin.DevServer.Players;

/// <summary>
/// The units a new player holds beside the starter units, so that the unit screens have a collection
/// to show: every playable unit of the master data in turn (normal, NFT and genesis ones), at levels
/// spread over 1 to 50, every twelfth of them on the market.
/// </summary>
internal static class SampleCollection
{
    /// <summary>With the three starter units, forty.</summary>
    public const int Size = 37;

    private const int MaxLevel = 50;
    private const int Listing = 1;

    public static void GrantTo(Holdings holdings, MemoryDatabase master)
    {
        var units = master.UnitMasterTable.All.Where(u => u.UnitClass != BattleLogicDefine.UnitClass.None).OrderBy(u => u.UnitId).ToList();
        if (units.Count == 0) return;
        for (var i = 0; i < Size; i++)
        {
            var unit = units[i % units.Count];
            var level = 1 + i * 13 % MaxLevel;
            holdings.AddUnit(unit.UnitId, level, UnitGrants.DefaultSpecialCard(master, unit), 1, [], i % 12 == 11 ? Listing : 0);
        }
    }
}
