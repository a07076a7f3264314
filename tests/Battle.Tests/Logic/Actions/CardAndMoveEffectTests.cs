/*
 * Plays single-effect cards and checks what they do to decks, positions, selected cards, buffs and
 * special points. Each test builds an effect row, PlayOne registers it as a card and plays it, and
 * the test then compares the returned effect packet with the state left in the scene. Many effect
 * values are written in thousandths, so 3000 means 3, while the move distances are plain cell
 * steps. A null packet from PlayOne means that the effect wrote nothing, which several tests rely
 * on.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Logic.Actions.ActionScene;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

// Player units 1 and 2 on cells 0 and 2 (X 0 and X 2 of the front column), enemy unit 3 on cell 0.
// Each character owns cards 80101 and 80201.
public class CardAndMoveEffectTests
{
    private readonly ActionScene _scene;

    /// <summary>
    /// xUnit uses the default seed for its own instances, while Reload constructs further ones to
    /// compare shuffles under a chosen seed.
    /// </summary>
    public CardAndMoveEffectTests(int seed = 1) => _scene = new([0, 2], [0], seed);

    /// <summary>
    /// Looks at the first activation only. SingleOrDefault gives null when no effect was written
    /// and throws when there is more than one, so the card must carry a single effect.
    /// </summary>
    private Packet_ActionInfo.EffectInfo? PlayOne(UnitParam caster, SkillCardEffRow effect, eTeam team, int cell, EffectPacketCreationParam? context = null) =>
        _scene.Play(caster, _scene.Card(effect), team, cell, context).First().EffectPackets!.SingleOrDefault();

    private static List<int> Order(BattleLogicDeck deck) => [.. deck.Deck.Select(card => card.CardVariationId)];

    /// <summary>
    /// Unit 1 has one card in hand and one in the pile, with a card of unit 2 behind them. The
    /// effect may take 3 cards but finds 2, hence the entry value 2. The next random number is
    /// returned as well, so that the caller can tell how many were used up.
    /// </summary>
    private static (List<int> Pile, int NextDraw) Reload(int seed)
    {
        var test = new CardAndMoveEffectTests(seed);
        var deck = test._scene.State.GetDeck(eTeam.Player, false)!;
        var own = deck.Cards.Where(card => card.CasterUniqueId.UniqueId == 1).ToList();
        deck.Hands.Add(own[0]);
        deck.Deck.Add(own[1]);
        deck.Deck.Add(deck.Cards.First(card => card.CasterUniqueId.UniqueId == 2));

        var entry = test.PlayOne(test._scene.Unit(1), Effect(EffectType.ReloadTargetHands, TargetType.Caster, 3000), eTeam.Player, 0)!.EffectTargets!.Single();

        Assert.Equal(2, entry.Value);
        Assert.Empty(deck.Hands);
        return (Order(deck), test._scene.Room.Randomizer.GetRandom(1000));
    }

    [Fact]
    public void Reloading_puts_the_units_cards_shuffled_on_top_with_one_draw_each()
    {
        var (pile, nextDraw) = Reload(7);

        var generator = new BattleLogicRandomizer(7);
        // Replays the shuffle with a second generator on the same seed: one key per card in the
        // order taken, the smaller key on top. Equal keys keep the order taken, which is why the
        // comparison below is strict.
        var keys = new[] { generator.GetRandom(1000), generator.GetRandom(1000) };
        // The unit's cards are taken newest first: 80201, then 80101; the other unit's card stays below.
        List<int> expected = keys[1] < keys[0] ? [80101, 80201] : [80201, 80101];
        Assert.Equal([.. expected, 80101], pile);
        // Both generators must now be at their third number. An extra or missing draw in the logic
        // would show here even if the pile order happened to match.
        Assert.Equal(generator.GetRandom(1000), nextDraw);
        Assert.Equal(Reload(7).Pile, pile);
    }

    /// <summary>
    /// Cells are numbered in rows of 3, so from cell 0 a dy of 1 leads to cell 3 and a dx of 1 to
    /// cell 1. Unit 2 on cell 2 cannot take dx 1, because that would leave its row instead of
    /// wrapping to cell 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 2)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 1, 0, 3)]
    [InlineData(1, -1, 0, 0)]
    public void A_move_stays_on_the_grid(int unitId, int dy, int dx, int endCell)
    {
        var unit = _scene.Unit(unitId);
        var startCell = unit.CurrentCell!.Index;

        var effect = PlayOne(unit, Effect(EffectType.MoveLocation, TargetType.Caster, dy) with { EffectValue2 = dx }, eTeam.Player, startCell);

        Assert.Equal(endCell, unit.CurrentCell!.Index);
        // A refused move may show up as no effect at all or as one without targets; both count as
        // 0 here.
        Assert.Equal(endCell == startCell ? 0 : 1, effect?.EffectTargets!.Count ?? 0);
    }

    [Fact]
    public void A_move_onto_a_dead_units_cell_succeeds_and_onto_a_living_one_does_not()
    {
        var unit = _scene.Unit(1);
        var move = Effect(EffectType.MoveLocation, TargetType.Caster, 0) with { EffectValue2 = 1 };
        var blocker = _scene.Unit(2);
        // The blocker is put straight onto cell 1, the destination of the move, without playing a
        // card for it.
        blocker.Fluctuance.CurrentCell = BattleLogicColRow.From(1);

        Assert.Null(PlayOne(unit, move, eTeam.Player, 0));
        Assert.Equal(0, unit.CurrentCell!.Index);

        blocker.Fluctuance.Dead = true;
        PlayOne(unit, move, eTeam.Player, 0);
        Assert.Equal(1, unit.CurrentCell!.Index);
    }

    /// <summary>
    /// Gives enemy unit 3 three selected cards: index 0 is special, 1 and 2 are normal. The discard
    /// cases below refer to the cards by these indexes.
    /// </summary>
    private (EffectPacketCreationParam Context, BattleLogicExecuteCard.CardCalcInfo[] Selected) Selections()
    {
        var enemy = _scene.Unit(3);
        var special = Action(enemy, 90201, eTeam.Player, 0);
        special.Info!.Special = true;
        BattleLogicExecuteCard.CardCalcInfo[] selected = [special, Action(enemy, 80101, eTeam.Player, 0), Action(enemy, 80201, eTeam.Player, 0)];
        return (new EffectPacketCreationParam(0, [], selected), selected);
    }

    /// <summary>
    /// The counted kinds report the number asked for, not the number found: 3000 shows 3 although
    /// just two normal cards exist. The kinds that discard all ignore the value and report the real
    /// count. DiscardSelectedCard also accepts the special card, so a count of 1 takes index 0.
    /// </summary>
    [Theory]
    [InlineData(EffectType.DiscardSelectedNormalCard, 2000, 2, new[] { 1, 2 })]
    [InlineData(EffectType.DiscardSelectedNormalCard, 3000, 3, new[] { 1, 2 })]
    [InlineData(EffectType.DiscardSelectedCard, 1000, 1, new[] { 0 })]
    [InlineData(EffectType.DiscardAllSelectedNormalCard, 0, 2, new[] { 1, 2 })]
    [InlineData(EffectType.DiscardAllSelectedCards, 0, 3, new[] { 0, 1, 2 })]
    public void Discarding_selected_cards_of_the_target(EffectType type, int value, int shown, int[] discarded)
    {
        var (context, selected) = Selections();

        var entry = PlayOne(_scene.Unit(1), Effect(type, TargetType.EnemyUnit, value), eTeam.Enemy, 0, context)!.EffectTargets!.Single();

        Assert.Equal(shown, entry.Value);
        Assert.Equal(discarded.Select(i => selected[i]), context.DiscardedSelectionCards);
        var attribute = type is EffectType.DiscardSelectedCard or EffectType.DiscardAllSelectedCards
            ? EffResultAttribute.DiscardSelectedCard : EffResultAttribute.DiscardSelectedNormalCard;
        Assert.Equal(attribute, entry.Attribute);
    }

    [Fact]
    public void Discarding_all_with_nothing_left_reports_0()
    {
        var (context, selected) = Selections();
        // Cards already activated can no longer be discarded. The effect still writes its entry,
        // with the value 0, instead of dropping it.
        context.ActivatedCards.AddRange(selected);

        var entry = PlayOne(_scene.Unit(1), Effect(EffectType.DiscardAllSelectedCards, TargetType.EnemyUnit), eTeam.Enemy, 0, context)!.EffectTargets!.Single();

        Assert.Equal(0, entry.Value);
        Assert.Empty(context.DiscardedSelectionCards);
    }

    /// <summary>
    /// Strength is given in thousandths, so 5000 becomes a buff of strength 5, but turns are whole
    /// numbers.
    /// </summary>
    private static SkillCardEffRow BuffEffect(int buffId, int strength, int turns = 2, bool failurePopup = false) =>
        Effect(EffectType.Buff, TargetType.Caster) with
        {
            BuffId = buffId, BuffStrengthType = EffectValueType.Fixed, BuffStrength = strength, BuffTurn = turns, FailurePopup = failurePopup,
        };

    [Fact]
    public void A_buff_without_a_stack_row_writes_no_entry()
    {
        Assert.Null(PlayOne(_scene.Unit(1), BuffEffect(999, 5000), eTeam.Player, 0));
    }

    /// <summary>
    /// Strength 0 fails only together with the failure pop; without it the buff is granted at
    /// strength 0. A failed grant still writes an entry that names the buff, and only its attribute
    /// differs.
    /// </summary>
    [Theory]
    [InlineData(0, true, EffResultAttribute.EffectFailed, false)]
    [InlineData(0, false, EffResultAttribute.None, true)]
    [InlineData(5000, true, EffResultAttribute.None, true)]
    public void A_strength_of_0_with_the_failure_pop_is_not_granted(int strength, bool failurePopup, EffResultAttribute attribute, bool granted)
    {
        var unit = _scene.Unit(1);

        var entry = PlayOne(unit, BuffEffect(AtkUpBuff, strength, failurePopup: failurePopup), eTeam.Player, 0)!.EffectTargets!.Single();

        Assert.Equal((AtkUpBuff, attribute), (entry.Value, entry.Attribute));
        Assert.Equal(granted, unit.Buffs.GetSycData().Any());
    }

    [Fact]
    public void A_buff_without_turns_is_unlimited_and_bound_to_the_card_and_caster()
    {
        var unit = _scene.Unit(1);

        PlayOne(unit, BuffEffect(AtkUpBuff, 5000, turns: 0), eTeam.Player, 0);

        var buff = unit.Buffs.GetSycData().Single().MakeBuffData();
        // Zero turns do not mean that the buff has run out: RemainTurn stays 0 and the Unlimited
        // flag carries the meaning.
        Assert.Equal((5, 0, BuffStackFlag.Unlimited, 1), (buff.Strength, buff.RemainTurn, buff.BuffStackFlag, buff.OwnerUniqueId!.UniqueId));
        Assert.NotNull(buff.BindSkillCard);
    }

    [Fact]
    public void Special_points_go_to_the_targets_player_once_per_target_unless_the_caster_gains_none()
    {
        var recovery = Effect(EffectType.SpecialPointRecovery, TargetType.AllAllyUnit, 30000);

        var entries = PlayOne(_scene.Unit(1), recovery, eTeam.Player, 0)!.EffectTargets!;

        // Two allies are targeted and each adds 30 to the same gauge, so the entries show the
        // running totals 30 and 60, not the amount gained.
        Assert.Equal([30, 60], entries.Select(entry => entry.Value));
        Assert.All(entries, entry => Assert.Equal(EffResultAttribute.SpecialGaugeUpdate, entry.Attribute));
        // The buff sits on the caster, yet it stops the gain for both targets: no effect is
        // written and the gauge stays at 60.
        _scene.With(_scene.Unit(1), SampleMasterData.DisableGainSpBuff);
        Assert.Null(PlayOne(_scene.Unit(1), recovery, eTeam.Player, 0));
        Assert.Equal(60, _scene.Facade.GetSpecialPoint(eTeam.Player, false));
    }
}
