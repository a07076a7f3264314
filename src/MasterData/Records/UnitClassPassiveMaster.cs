/*
 * Pairs a unit class with a passive id in an immutable row, which MessagePack handles through the
 * named formatter.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A passive that every unit of a class carries in battle.</summary>
[MessagePackFormatter(typeof(UnitClassPassiveMasterFormatter))]
public sealed class UnitClassPassiveMaster : IUnitClassPassiveMaster
{
    public UnitClassPassiveMaster(
        int unitClassPassiveId,
        BattleLogicDefine.UnitClass unitClass,
        int passiveId)
    {
        UnitClassPassiveId = unitClassPassiveId;
        UnitClass = unitClass;
        PassiveId = passiveId;
    }

    public int UnitClassPassiveId { get; }

    /// <summary>
    /// Nothing in this type makes the class unique, so a lookup by class should allow for several
    /// rows.
    /// </summary>
    public BattleLogicDefine.UnitClass UnitClass { get; }

    public int PassiveId { get; }
}
