using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>The game-wide arena state: the player's trophy arena record and the arena's computer-collaboration settings.</summary>
public sealed partial class ArenaManager : AbstractVlSingleton<ArenaManager>
{
    public static ArenaManager Ins => Instance;

    public TrophyArenaModel TrophyArena { get; } = new();

    public ArenaCpuCollaboModel ArenaCpuCollabo { get; } = new();
}
