using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>The game-wide arena state: the player's trophy arena record and the arena's computer-collaboration settings.</summary>
public sealed partial class ArenaManager : AbstractVlSingleton<ArenaManager>
{
    public static ArenaManager Ins => Instance;

    public TrophyArenaModel TrophyArena { get; } = new();

    public ArenaCpuCollaboModel ArenaCpuCollabo { get; } = new();

    /// <summary>A copy of the server's lower trophy bounds of the unit-class trophy ranks.</summary>
    public static List<int> UnitClassTrophyRankLowerThresholds => [.. SystemSettings.UnitClassTrophyRankLowerThresholds];

    /// <summary>One more than the last position whose bound the count reaches; 0 when it reaches none.</summary>
    public static int UnitClassTrophyRank(int trophyCount) =>
        Array.FindLastIndex(SystemSettings.UnitClassTrophyRankLowerThresholds, bound => bound <= trophyCount) + 1;
}
