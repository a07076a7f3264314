/*
 * Guards the repeatability of a battle: the same seed and the same cards must give identical
 * encoded packets. Run builds a fresh scene, plays five cards in a fixed order and serializes all
 * packets with the battle's MessagePack options. The plays share one scene and one context, so a
 * difference in an early card can carry on into the later ones.
 */
using MessagePack;
using Quorin.Battle.Tests.Logic.State;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Logic.Actions.ActionScene;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

public class DeterminismTests
{
    /// <summary>
    /// A short sequence of cards of several kinds, one of them drawing from the generator,
    /// encoded as the room would send it.
    /// </summary>
    private static byte[] Run(int seed)
    {
        var scene = new ActionScene([0, 1, 2], [0, 1, 2], seed);
        var deck = scene.State.GetDeck(eTeam.Enemy, false)!;
        // Fills the enemy draw pile so that the reload effect below has cards to take and shuffle;
        // with none to take, it would have nothing to order.
        deck.Deck.AddRange(deck.Cards);
        var buff = Effect(EffectType.Buff, TargetType.AllEnemyUnit) with { BuffId = PoisonBuff, BuffStrengthType = EffectValueType.Fixed, BuffStrength = 5000, BuffTurn = 2 };
        var summon = Effect(EffectType.Summon, TargetType.AllyEmpty, 0) with { SummonUnitId = SetUpRecords.Summon, SummonAttribute = SummonAttribute.InstantSummon };
        // The order matters, since each card acts on the state left by the ones before it. The
        // summon aims at player cell 4, which is empty because the units stand on cells 0 to 2.
        var cards = new (UnitParam Caster, int Card, eTeam Team, int Cell, int Lv)[]
        {
            (scene.Unit(1), scene.Card(Effect(EffectType.Damage, TargetType.AllEnemyUnit, 150000), buff), eTeam.Enemy, 0, 1),
            (scene.Unit(4), scene.Card(Effect(EffectType.Damage, TargetType.RandomFromEnemyUnit, 90000) with { TargetCount = 2000, TargetCountType = EffectValueType.Fixed }), eTeam.Player, 0, 1),
            (scene.Unit(2), scene.Card(Effect(EffectType.ReloadTargetHands, TargetType.AllEnemyUnit, 2000)), eTeam.Enemy, 0, 1),
            (scene.Unit(3), scene.Card(summon), eTeam.Player, 4, 7),
            (scene.Unit(5), scene.Card(Effect(EffectType.Kill, TargetType.EnemyUnit)), eTeam.Player, 1, 1),
        };
        var context = scene.Context();
        var packets = new List<Packet_ActionInfo>();
        foreach (var (caster, card, team, cell, lv) in cards)
            packets.AddRange(scene.Play(caster, card, team, cell, context, lv));
        return MessagePackSerializer.Serialize(packets, BattleMessagePackOptions.Default);
    }

    [Fact]
    public void The_same_seed_gives_the_same_packets_byte_for_byte()
    {
        var first = Run(3);

        Assert.Equal(first, Run(3));
        // Without this check the test would also pass if the seed had no influence on the packets.
        Assert.NotEqual(first, Run(4));
    }
}
