/*
 * Checks the numbers that the room's CalculationParam gives for questions about the game, a team,
 * a unit, a card, a buff or an effect. Ask borrows a pooled QuestionParam, sets the kind, lets the
 * caller fill in the subject, reads the value and hands the record back. Some tests use the
 * overload that takes kind, owner and buff stack directly. Because a returned record keeps some of
 * its fields, one question can influence the next within a test, and the last test pins down which
 * fields survive.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Fixtures.RulesTestRoom;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using C = Velloran.Quorin.Logic.CalcStatusKind;

namespace Quorin.Battle.Tests.Logic.Calculation;

public class CalculationParamTests
{
    /// <summary>
    /// A new room per test case also means a new record pool, so no owner carries over from another
    /// test.
    /// </summary>
    private readonly RulesTestRoom _room = new();

    /// <summary>
    /// The fill action runs after the kind is set and before the value is read. Leaving out the
    /// owner, the second-player flag or the status kind does not mean "none": the record may still
    /// hold them from an earlier Ask in the same test.
    /// </summary>
    private int Ask(C kind, Action<QuestionParam>? fill = null)
    {
        var param = _room.CalculationParam.UseParam();
        param.Kind = kind;
        fill?.Invoke(param);
        var value = _room.CalculationParam.GetStatusValue(param);
        _room.CalculationParam.UnuseParam(param);
        return value;
    }

    [Fact]
    public void Game_turns_count_from_one_and_down_from_ten()
    {
        Assert.Equal((1, 10), (Ask(C.GameStatus_CurrentTurn), Ask(C.GameStatus_RemainingTurn)));
        // The turn counter starts from zero: 9 is asked as turn 10 with 1 remaining. The turn in
        // progress counts as remaining, so both pairs sum to 11.
        _room.State.SyncTurn(9);
        Assert.Equal((10, 1), (Ask(C.GameStatus_CurrentTurn), Ask(C.GameStatus_RemainingTurn)));
    }

    [Fact]
    public void Team_questions_read_the_players_state_and_deck()
    {
        var player = _room.Player(eTeam.Enemy);
        BattlePlayerFunctions.AddMana(player, 7);
        // Special points are answered in whole hundreds, so 250 gives 2.
        BattlePlayerFunctions.SetSpecialPoint(player, 250);
        var chara = _room.AddUnit(eTeam.Enemy, 0);
        _room.AddSummon(eTeam.Enemy, 1);
        // The dead unit must not count, which leaves two units: one character and one summon.
        _room.AddUnit(eTeam.Enemy, 2).Fluctuance.Dead = true;
        var deck = _room.Deck(eTeam.Enemy);
        for (var i = 0; i < 6; i++)
            BattleLogicDeckFunctions.AddCard(deck, chara.UniqueId!, new BattleCardParameter(60101, 1, 0));
        // Three of the six cards go to the deck and one to the hand. Nothing is put in a discard
        // list; the expected discard count of 2 is what remains, 6 - 3 - 1.
        deck.Deck.AddRange(deck.Cards.Take(3));
        deck.Hands.Add(deck.Cards[3]);

        int Team(C kind) => Ask(kind, q => q.SpecifyTeam = eTeam.Enemy);
        // The expected numbers stand in the same order as the kinds below, so a new kind needs its
        // number at the matching position.
        Assert.Equal(
            [7, 2, 2, 1, 1, 3, 2, 1],
            new[] { C.TeamStatus_Energy, C.TeamStatus_SpecialPoiunt, C.TeamStatus_UnitCount, C.TeamStatus_QuorinUnitCount,
                C.TeamStatus_SummonUnitCount, C.TeamStatus_CardNum_Deck, C.TeamStatus_CardNum_Discard, C.TeamStatus_CardNum_Hand }.Select(Team));

        // The dead count is capped by the buff stack's condition value, and is 0 without a buff stack.
        for (var i = 0; i < 5; i++)
            player.DeadUnitCountUp();
        Assert.Equal(2, Ask(C.TeamStatus_DeadCount, q => (q.SpecifyTeam, q.BuffStack) = (eTeam.Enemy, new BuffStackRow { ConditionParam = 2 })));
        Assert.Equal(0, Team(C.TeamStatus_DeadCount));
        // A seat without a player answers 0.
        Assert.Equal(0, Ask(C.TeamStatus_Energy, q => (q.SpecifyTeam, q.IsSecondPlayerIn2v2) = (eTeam.Enemy, true)));
    }

    [Fact]
    public void Unit_bits_life_and_status()
    {
        // The percent answer is per thousand: 333 of 1000 life gives 333.
        var samurai = _room.AddUnit(eTeam.Player, 4, life: 333);
        var summon = _room.AddSummon(eTeam.Player, 3);
        Assert.Equal((2, 1), (Ask(C.UnitStatus_Type, q => q.OwnerUnit = samurai), Ask(C.UnitStatus_Type, q => q.OwnerUnit = summon)));
        Assert.Equal(2, Ask(C.UnitStatus_Clss, q => q.OwnerUnit = samurai));
        Assert.Equal(2, Ask(C.UnitStatus_Gender, q => q.OwnerUnit = samurai));
        Assert.Equal((333, 1000, 333), (Ask(C.UnitStatus_HP, q => q.OwnerUnit = samurai), Ask(C.UnitStatus_MaxHP, q => q.OwnerUnit = samurai),
            Ask(C.UnitStatus_HP_Percent, q => q.OwnerUnit = samurai)));

        // Status buffs change base and total status alike; the percent is of the buffed life.
        With(samurai, AtkUpFixBuff, strength: 25);
        _room.Masters.BuffStacks.Add(new BuffStackRow { BuffStackId = 151, BehaviorId = BuffBehavior.HPUp_Fix });
        // Maximum life rises from 1000 to 2000 while current life stays 333, so the share falls to
        // 333 × 1000 / 2000 = 166.5, cut to 166.
        With(samurai, 151, strength: 1000);
        Assert.Equal(125, Ask(C.UnitStatus_BaseStatus, q => (q.OwnerUnit, q.UnitStatusKind) = (samurai, UnitBattleStatusKind.ATK)));
        Assert.Equal(125, Ask(C.UnitStatus_TotalStatus, q => (q.OwnerUnit, q.UnitStatusKind) = (samurai, UnitBattleStatusKind.ATK)));
        // The attack buff leaves speed at 10, and the status kind None answers 0.
        Assert.Equal(10, Ask(C.UnitStatus_TotalStatus, q => (q.OwnerUnit, q.UnitStatusKind) = (samurai, UnitBattleStatusKind.SPD)));
        Assert.Equal(0, Ask(C.UnitStatus_TotalStatus, q => (q.OwnerUnit, q.UnitStatusKind) = (samurai, UnitBattleStatusKind.None)));
        Assert.Equal((2000, 166), (Ask(C.UnitStatus_MaxHP, q => q.OwnerUnit = samurai), Ask(C.UnitStatus_HP_Percent, q => q.OwnerUnit = samurai)));
        Assert.Equal((int)BuffBehaviorMasterTable.BuffTagStatusUpBuff, Ask(C.UnitStatus_BuffTag, q => q.OwnerUnit = samurai));

        // A maximum life of 0 has to answer 0 instead of dividing by it.
        var empty = _room.AddUnit(eTeam.Player, 5, life: 10, maxLife: 0);
        Assert.Equal(0, Ask(C.UnitStatus_HP_Percent, q => q.OwnerUnit = empty));
    }

    /// <summary>
    /// 16 is the bit of cell index 4, where the unit stands. Against its own cell, same line (512)
    /// and same lane (4096) are added, together 4608. Against the first cell the unit is one line
    /// behind (2048) and one lane nearer (8192). With no specified place only the cell bit remains.
    /// </summary>
    [Theory]
    [InlineData(UnitLocationBit.None, 16)]
    [InlineData(UnitLocationBit.Cell5, 16 + 4608)]
    [InlineData(UnitLocationBit.Cell1, 16 + 2048 + 8192)]
    public void Location_is_the_cell_bit_with_its_relation_to_the_specified_place(UnitLocationBit specified, int expected)
    {
        var unit = _room.AddUnit(eTeam.Player, 4);
        Assert.Equal(expected, Ask(C.UnitStatus_Location, q => (q.OwnerUnit, q.SpecifyLocation) = (unit, specified)));
        // A pooled record keeps its owner: the asker clears it to ask without one.
        Assert.Equal(expected, Ask(C.UnitStatus_Location, q => q.SpecifyLocation = specified));
        Assert.Equal(0, Ask(C.UnitStatus_Location, q => (q.OwnerUnit, q.SpecifyLocation) = (null, specified)));
    }

    [Fact]
    public void Adjacent_allies_are_the_owners_players_active_units_beside_it()
    {
        // A separate two-versus-two room is needed so that the team has a second player to own a
        // unit.
        var room = new RulesTestRoom(twoVersusTwo: true);
        var owner = room.AddUnit(eTeam.Player, 4);
        // Only this unit counts. Of the others, cell 5 holds a dead unit, cell 3 belongs to the
        // second player, and cell 8 touches cell 4 only diagonally.
        room.AddUnit(eTeam.Player, 1);
        room.AddUnit(eTeam.Player, 5).Fluctuance.Dead = true;
        room.AddUnit(eTeam.Player, 3, second: true);
        room.AddUnit(eTeam.Player, 8);
        Assert.Equal(1, room.CalculationParam.GetStatusValue(C.UnitStatus_AdjacentTeamUnitCount, owner, null));
    }

    [Fact]
    public void Damage_figures_cards_in_hand_and_selected_cards()
    {
        var owner = _room.AddUnit(eTeam.Player, 0);
        var attacker = _room.AddUnit(eTeam.Enemy, 0);
        owner.Fluctuance.TurnInflictedDamage = 40;
        owner.Fluctuance.InflictedDamage = 15;
        _room.Masters.BuffStacks.Add(new BuffStackRow { BuffStackId = 152, BehaviorId = BuffBehavior.Poison });
        // The buff records which card and which unit it came from, and the skill damage question
        // depends on both.
        owner.Buffs.AddBuff(BuffFixture.MakeBuff(152, card: BuffFixture.Card(60101), owner: attacker.UniqueId!.UniqueId));
        // Each of the first two entries differs from the buff's source in one part, the caster or
        // the card. Only the third matches both, so 33 is the expected answer and the entries are
        // not summed.
        owner.DamageSourceCardsTable[Record(owner, 60101)] = 11;
        owner.DamageSourceCardsTable[Record(attacker, 60201)] = 22;
        owner.DamageSourceCardsTable[Record(attacker, 60101)] = 33;
        _room.AddHandCard(owner, 60101);
        _room.AddHandCard(attacker, 60101);
        _room.AddHandCard(owner, 60201);
        // The attacker's card is among the choices to show that selected cards, like hand cards,
        // are counted per unit: two of three belong to the owner.
        _room.SelectExecuteCard.PlayerDatas[0].ExecuteCards.AddRange([Choice(owner, 0), Choice(attacker, 1), Choice(owner, 2)]);

        int Of(C kind) => _room.CalculationParam.GetStatusValue(kind, owner, _room.MasterManager.GetBuffStackMaster(152));
        Assert.Equal([40, 33, 15, 2, 2], new[] { C.UnitStatus_DamageDealtSelfCurrentTurn, C.UnitStatus_DamageDealtBySkill,
            C.UnitStatus_DamageDealt, C.UnitStatus_CardNum_Hand, C.UnitStatus_SetCardNum }.Select(Of));
        // Without a buff stack there is no source card to look up, so the answer is 0 and not an
        // error.
        Assert.Equal(0, _room.CalculationParam.GetStatusValue(C.UnitStatus_DamageDealtBySkill, owner, null));
    }

    /// <summary>
    /// Builds a key for the damage table, naming the caster both in the card info and in the
    /// selection packet.
    /// </summary>
    private static BattleLogicExecuteCard.CardCalcInfo Record(UnitParam caster, int variationId) => new()
    {
        Info = new CardInfo(caster.UniqueId!, new BattleCardParameter(variationId, 1, 0), false),
        Execute = new SelectCardInfo { CasterUniqueId = caster.UniqueId!.MakePacket() },
    };

    [Fact]
    public void Skill_card_buff_and_effect_questions()
    {
        var special = _room.AddCard(801, 4, special: true, effects: [EffectType.Damage, EffectType.BuffedSummon]);
        var skillCard = _room.Masters.SkillCards.FindIndex(row => row.SkillCardId == 801);
        // The master row is replaced in the list by a changed copy, before the card's variation
        // master is fetched for the questions.
        _room.Masters.SkillCards[skillCard] = _room.Masters.SkillCards[skillCard] with { CardKind = eCardKind.Unique, UnitClass = UnitClass.Guardian };
        var card = _room.MasterManager.GetSkillCardVariationMaster(special);
        // The kind answer is 4 with the bit 0x100000 added, while the plain heal card below
        // answers just 2. Both effects of this card are folded into one number.
        Assert.Equal([4, 4 + 0x100000, 13, 8], new[] { C.SkillCard_Cost, C.SkillCard_Kind, C.SkillCard_EffectKind, C.SkillCard_Class }
            .Select(kind => Ask(kind, q => q.SkillCard = card)));

        var heal = _room.MasterManager.GetSkillCardVariationMaster(_room.AddCard(802, 1, effects: EffectType.Recovery));
        Assert.Equal((2, 2), (Ask(C.SkillCard_Kind, q => q.SkillCard = heal), Ask(C.SkillCard_EffectKind, q => q.SkillCard = heal)));

        // The answer is masked because a buff's tag may hold further bits besides Stun.
        Assert.Equal((int)BuffTag.Stun, Ask(C.BuffStatus_Tag, q => q.BuffStack = _room.MasterManager.GetBuffStackMaster(StunBuff)) & (int)BuffTag.Stun);
        Assert.Equal(19, Ask(C.SkillEffect_TargetType, q => q.SkillEffect = new SkillCardEffRow { TargetType = TargetType.ColumnFromEnemyUnit }));
    }

    /// <summary>
    /// Card, buff and effect questions throw when their subject was not filled in, unlike the dead
    /// count, which answers 0 without a buff stack. The value 34 has no enum name, so the message
    /// shows the bare number.
    /// </summary>
    [Theory]
    [InlineData(C.None, "None")]
    [InlineData(C.SkillCard_Cost, "SkillCard_Cost")]
    [InlineData(C.BuffStatus_Tag, "BuffStatus_Tag")]
    [InlineData(C.SkillEffect_TargetType, "SkillEffect_TargetType")]
    [InlineData((C)34, "34")]
    public void Unanswerable_questions_raise_the_out_of_range_error(C kind, string name)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Ask(kind));
        // The whole message is found in ParamName, because the exception's one-string constructor
        // takes its argument as the parameter name.
        Assert.Equal($"ParamKind of[{name}] does not correspond!", error.ParamName);
    }

    [Fact]
    public void Pooled_records_keep_the_owner_the_player_flag_and_the_status_kind()
    {
        var unit = _room.AddUnit(eTeam.Player, 0);
        var first = _room.CalculationParam.UseParam();
        (first.Kind, first.OwnerUnit, first.IsSecondPlayerIn2v2, first.UnitStatusKind) = (C.UnitStatus_HP, unit, true, UnitBattleStatusKind.ATK);
        (first.SpecifyTeam, first.SpecifyLocation, first.TargetTurn, first.BuffStack) = (eTeam.Enemy, UnitLocationBit.Cell1, 3, new BuffStackRow());
        // Handing the record back is what makes the next UseParam return the same object, with
        // part of its fields cleared.
        _room.CalculationParam.UnuseParam(first);

        var again = _room.CalculationParam.UseParam();
        Assert.Same(first, again);
        Assert.Equal((C.None, eTeam.Player, UnitLocationBit.None, 0), (again.Kind, again.SpecifyTeam, again.SpecifyLocation, again.TargetTurn));
        Assert.Null(again.BuffStack);
        // These three fields outlive the return to the pool, so a caller that needs other values
        // must set them itself.
        Assert.Equal((unit, true, UnitBattleStatusKind.ATK), (again.OwnerUnit, again.IsSecondPlayerIn2v2, again.UnitStatusKind));
        // The first record is still in use here, so the pool has to supply a different one.
        Assert.NotSame(again, _room.CalculationParam.UseParam());
    }
}
