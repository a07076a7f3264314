/*
 * Plays one-effect cards through an ActionScene and checks both what the resulting packet shows
 * and what the battle state holds afterwards. On builds the effect row, PlayOn registers it as a
 * card, lets unit 1 play it on a cell and returns the single target entry, which each test
 * compares with mana, life, hand or cool times. Most effect values are in thousandths, so 3000
 * acts as 3. State that matters to an effect, such as special points, shield or running cool
 * times, has to be set before the play.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Logic.Actions.ActionScene;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

// Player unit 1 on cell 0 with cards 80101 and 80201; enemy unit 2 on cell 0. Both players start with 5 mana.
public class EffectStepTests
{
    private readonly ActionScene _scene = new([0], [0]);

    private UnitParam Caster => _scene.Unit(1);

    private UnitParam Enemy => _scene.Unit(2);

    /// <summary>
    /// Single throws when the effect reaches more or fewer than one target, so this helper suits
    /// effects with exactly one entry; the heal test reads its packet itself.
    /// </summary>
    private Packet_ActionInfo.TargetInfo PlayOn(UnitParam target, SkillCardEffRow effect)
    {
        var packet = _scene.Play(Caster, _scene.Card(effect), target.CurrentTeam, target.CurrentCell!.Index).First();
        return packet.EffectPackets!.Single().EffectTargets!.Single();
    }

    private static SkillCardEffRow On(EffectType type, int value, bool self = false) =>
        Effect(type, self ? TargetType.Caster : TargetType.EnemyUnit, value);

    /// <summary>
    /// Starting from 5 mana, damage of 3000 leaves 2 and recovery of 3000 gives 8. Negative damage
    /// is shown as -2 but does not raise the mana, which stays at 5.
    /// </summary>
    [Theory]
    [InlineData(EffectType.ManaDamage, 3000, 2, 3, EffResultAttribute.ManaDamage)]
    [InlineData(EffectType.ManaDamage, -2000, 5, -2, EffResultAttribute.ManaDamage)]
    [InlineData(EffectType.ManaRecovery, 3000, 8, 3, EffResultAttribute.ManaHeal)]
    public void Mana_of_the_targets_player(EffectType type, int value, int mana, int shown, EffResultAttribute attribute)
    {
        var entry = PlayOn(Enemy, On(type, value));

        Assert.Equal((shown, attribute), (entry.Value, entry.Attribute));
        Assert.Equal(mana, _scene.Facade.GetPlayerMana(eTeam.Enemy, false));
    }

    /// <summary>
    /// Here the value is the new mana itself and is not divided by 1000. The direction comes from
    /// comparing it with the 5 held before: 2 counts as damage, 9 as a heal, and an unchanged 5
    /// also as a heal. The attribute is set even with EffectPopup off.
    /// </summary>
    [Theory]
    [InlineData(2, EffResultAttribute.ManaDamage)]
    [InlineData(5, EffResultAttribute.ManaHeal)]
    [InlineData(9, EffResultAttribute.ManaHeal)]
    public void Setting_mana_reports_the_special_points_and_always_shows_the_direction(int value, EffResultAttribute attribute)
    {
        _scene.Facade.SetSpecialPoint(eTeam.Enemy, false, 140);

        var entry = PlayOn(Enemy, On(EffectType.ChangeTeamMana, value) with { EffectPopup = false });

        Assert.Equal((140, attribute), (entry.Value, entry.Attribute));
        Assert.Equal(value, _scene.Facade.GetPlayerMana(eTeam.Enemy, false));
    }

    /// <summary>
    /// 30000 takes 30 points, and the entry carries the remaining 100 - 30 = 70 rather than the
    /// loss.
    /// </summary>
    [Fact]
    public void Special_point_damage_reports_the_points_left()
    {
        _scene.Facade.SetSpecialPoint(eTeam.Enemy, false, 100);

        var entry = PlayOn(Enemy, On(EffectType.SpecialPointDamage, 30000));

        Assert.Equal((70, EffResultAttribute.SpecialGaugeUpdate), (entry.Value, entry.Attribute));
    }

    /// <summary>
    /// A unit at 0 life receives nothing, so the entry is 0 and the life stays 0. From 500 the life
    /// rises by the reported value but ends at 1100 at most. A separate scene is needed because the
    /// target is a second unit on the caster's own team.
    /// </summary>
    [Theory]
    [InlineData(500, 1)]
    [InlineData(0, 0)]
    public void A_heal_reports_what_the_unit_could_take(int life, int healed)
    {
        var scene = new ActionScene([0, 1], [0]);
        var target = scene.Unit(2);
        target.Fluctuance.CurrentLife = life;

        var packet = scene.Play(scene.Unit(1), scene.Card(Effect(EffectType.Recovery, TargetType.AllyUnit, 100000)), eTeam.Player, 1).Single();

        var entry = packet.EffectPackets!.Single().EffectTargets!.Single();
        Assert.Equal(healed, Math.Sign(entry.Value));
        Assert.Equal(Math.Min(1100, life + entry.Value), target.CurrentLife);
        Assert.Equal(EffResultAttribute.Heal, entry.Attribute);
    }

    /// <summary>
    /// The shield stays at 50 and the whole reported value comes off the 1000 life, although both
    /// the shield buff and the shield amount are present.
    /// </summary>
    [Fact]
    public void Damage_without_reaction_on_the_caster_itself_passes_its_shield()
    {
        _scene.With(Caster, ShieldBuff, 50);
        Caster.Fluctuance.CurrentShield = 50;

        var entry = PlayOn(Caster, On(EffectType.NoReactDamage, 100000, self: true));

        Assert.True(entry.Value > 0);
        Assert.Equal((50, 1000 - entry.Value), (Caster.CurrentShield, Caster.CurrentLife));
    }

    /// <summary>
    /// Returns the live deck, so a test that holds it sees the hand as the effect leaves it.
    /// </summary>
    private BattleLogicDeck EnemyHand()
    {
        var deck = _scene.State.GetDeck(eTeam.Enemy, false)!;
        foreach (var variation in new[] { 90101, 90201, 90301, 90401 })
            deck.Hands.Add(new BattleLogicDeckCard(Enemy.UniqueId!, new BattleCardParameter(variation, 1, 0)));
        return deck;
    }

    /// <summary>
    /// The limit is in thousandths and inclusive, as the names say: 3000 removes the last two cards
    /// and 1000 removes just 90101. The shown number is not always the number removed, for the last
    /// row shows 4 while one card leaves.
    /// </summary>
    [Theory]
    [InlineData(EffectType.DiscardAllHands, 0, 4, new int[0])]
    [InlineData(EffectType.DiscardHandsThatCostNOrMore, 3000, 2, new[] { 90101, 90201 })]
    [InlineData(EffectType.DiscardHandsThatCostNOrLess, 1000, 4, new[] { 90201, 90301, 90401 })]
    public void Discarding_hand_cards_by_cost(EffectType type, int value, int shown, int[] left)
    {
        var deck = EnemyHand();

        var entry = PlayOn(Enemy, On(type, value));

        Assert.Equal(shown, entry.Value);
        Assert.Equal(left, deck.Hands.Select(card => card.CardVariationId));
    }

    /// <summary>
    /// The rows are records, so the changed copy must be stored back at its index. This alters the
    /// scene's master data for every later play, and a test must call it before the play that
    /// depends on it.
    /// </summary>
    private void MakeAttackCards()
    {
        var rows = _scene.Masters.SkillCards;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].SkillCardId is 801 or 802)
                rows[i] = rows[i] with { CardKind = eCardKind.Attack };
        }
    }

    /// <summary>
    /// A card without an entry gets the full 2, while the running 3 becomes 4 and not 5. The entry
    /// reports 2 in both respects, as it describes the effect and not a single card.
    /// </summary>
    [Fact]
    public void Adding_cool_time_starts_it_or_extends_a_running_one()
    {
        var table = Caster.Fluctuance.CoolTimeTable;
        table[80201] = 3;

        var entry = PlayOn(Caster, On(EffectType.AddCoolTime, 2000, self: true));

        Assert.Equal((2, EffResultAttribute.AddCoolTime), (entry.Value, entry.Attribute));
        Assert.Equal((2, 4), (table[80101], table[80201]));
    }

    /// <summary>
    /// The first play must leave no entry at all, since neither card is an attack card yet. The
    /// same effect then starts both at 2 after the kind is changed, and the reset brings them to 0.
    /// </summary>
    [Fact]
    public void Attack_cool_times_change_only_for_attack_cards()
    {
        var table = Caster.Fluctuance.CoolTimeTable;
        PlayOn(Caster, On(EffectType.AddAttackCoolTimeButIgnoreSpecial, 2000, self: true));
        Assert.False(table.ContainsKey(80101) || table.ContainsKey(80201));

        MakeAttackCards();
        PlayOn(Caster, On(EffectType.AddAttackCoolTimeButIgnoreSpecial, 2000, self: true));
        Assert.Equal((2, 2), (table[80101], table[80201]));

        PlayOn(Caster, On(EffectType.ResetAttackCoolTimeButIgnoreSpecial, 0, self: true));
        Assert.Equal((0, 0), (table[80101], table[80201]));
    }

    /// <summary>
    /// The table holds keys of two kinds here. The 3 under skill card 801 is read, lowered by 1 and
    /// written under variation 80101 as 2, while 801 keeps its 3. Card 802 has no entry of its own,
    /// so the 5 under 80201 is left alone.
    /// </summary>
    [Fact]
    public void Reducing_attack_cool_time_reads_the_skill_card_entry_and_writes_the_variation_entry()
    {
        MakeAttackCards();
        var table = Caster.Fluctuance.CoolTimeTable;
        table[801] = 3;
        table[80201] = 5;

        PlayOn(Caster, On(EffectType.DiscountAttackCoolTimeButIgnoreSpecial, 0, self: true));

        Assert.Equal((2, 5, 3), (table[80101], table[80201], table[801]));
    }

    [Fact]
    public void A_created_card_waits_for_the_next_turn_begin_and_an_excluded_card_leaves_the_deck()
    {
        var deck = _scene.State.GetDeck(eTeam.Player, false)!;
        // The value is the card variation times 1000, so 80201000 creates 80201. The new card
        // takes level 2 from the card that was played.
        var create = _scene.Card(Effect(EffectType.CreateCardToHand, TargetType.Caster, 80201000));
        _scene.Play(Caster, create, eTeam.Player, 0, lv: 2);
        var reserved = Assert.Single(deck.HandCardAdditionalReservations);
        Assert.Equal((1, 80201, 2), (reserved.CasterUniqueId.UniqueId, reserved.CardVariationId, reserved.Level));

        var exclude = _scene.Card(Effect(EffectType.ExcludeThisCard, TargetType.Caster));
        // The card is put in the hand before it is played, so that its absence afterwards shows
        // the effect removed it.
        BattleLogicDeckFunctions.AddHandCard(deck, new BattleLogicDeckCard(Caster.UniqueId!, new BattleCardParameter(exclude, 1, 0)));
        _scene.Play(Caster, exclude, eTeam.Player, 0);
        Assert.DoesNotContain(deck.Hands, card => card.CardVariationId == exclude);
        Assert.DoesNotContain(deck.Cards, card => card.CardVariationId == exclude);
    }
}
