/*
 * Stores one passive effect row as seven ints fixed at construction, with MessagePack directed to
 * the named formatter by the attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A buff that a passive gives from a level on, in one effect slot.</summary>
[MessagePackFormatter(typeof(PassiveEffMasterFormatter))]
public sealed class PassiveEffMaster : IPassiveEffMaster
{
    public PassiveEffMaster(
        int passiveEffId,
        int bindPassiveId,
        int level,
        int effIndex,
        int buffId,
        int buffStrength,
        int buffTurn)
    {
        PassiveEffId = passiveEffId;
        BindPassiveId = bindPassiveId;
        Level = level;
        EffIndex = effIndex;
        BuffId = buffId;
        BuffStrength = buffStrength;
        BuffTurn = buffTurn;
    }

    public int PassiveEffId { get; }

    public int BindPassiveId { get; }

    /// <summary>
    /// A lower bound, not an exact match: a row with Level 3 also covers level 5, so several rows
    /// of one slot can qualify at the same passive level.
    /// </summary>
    public int Level { get; }

    public int EffIndex { get; }

    public int BuffId { get; }

    public int BuffStrength { get; }

    public int BuffTurn { get; }
}
