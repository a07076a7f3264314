/*
 * Builds buff records with defaults, so that a test spells out only the values it is about;
 * MakeBuff wraps the record from Snapshot in the live buff object.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>Buff records and snapshots for tests.</summary>
public static class BuffFixture
{
    /// <summary>
    /// The owner is given as a plain number and wrapped in a new Packet_UniqueId on each call.
    /// </summary>
    public static BuffParameter Snapshot(
        int stackId, int strength = 100, int life = 3, BuffStackFlag flag = BuffStackFlag.None,
        BattleCardParameter? card = null, int owner = 1, int passiveId = 0) => new()
    {
        BuffStackId = stackId,
        Strength = strength,
        RemainTurn = life,
        BuffStackFlag = flag,
        BindSkillCard = card,
        OwnerUniqueId = new Packet_UniqueId { UniqueId = owner },
        BindPassiveId = passiveId,
    };

    /// <summary>
    /// Arguments are passed on by position, and several are ints, so reordering the parameters of
    /// Snapshot would compile and silently swap values such as strength and life.
    /// </summary>
    public static BattleLogicBuff MakeBuff(
        int stackId, int strength = 100, int life = 3, BuffStackFlag flag = BuffStackFlag.None,
        BattleCardParameter? card = null, int owner = 1, int passiveId = 0) =>
        new(Snapshot(stackId, strength, life, flag, card, owner, passiveId));

    public static BattleCardParameter Card(int variationId, int lv = 1, int weaponLv = 0) => new(variationId, lv, weaponLv);
}
