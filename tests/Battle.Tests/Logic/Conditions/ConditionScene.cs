using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Fixtures.RulesTestRoom;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using CardCalcInfo = Velloran.Quorin.Logic.BattleLogicExecuteCard.CardCalcInfo;

namespace Quorin.Battle.Tests.Logic.Conditions;

/// <summary>
/// One battle moment for the condition tests. Player team: the caster (samurai, male, cell 1,
/// full life, buff 102 of strength 3) and a summon on cell 4; 6 mana, 2 hand cards. Enemy team:
/// T, a female breaker on cell 6 at 500 of 1000 life carrying the caster's poison 104 (strength
/// 40, 2 turns left); S, a summon on cell 0; B, a breaker on cell 3; S2, a summon on cell 2. The
/// caster's side chose cards A (skill card 901, original 500, a heal effect; activated) and B
/// (902, its own original); this card dealt T 120 (shown 120) and S 30 and destroyed a summon;
/// T took 70 from card A; the consecutive activation counter is 1 and the turn counter 2; T was
/// the last to act.
/// </summary>
public sealed class ConditionScene
{
    public const int ShockBuff = 190;

    public ConditionScene(string setup = "")
    {
        Room.Masters.BuffStacks.Add(new BuffStackRow { BuffStackId = ShockBuff, BehaviorId = BuffBehavior.Shock });
        var cardA = Room.AddCard(901, 2, effects: EffectType.Recovery);
        var cardB = Room.AddCard(902, 3, effects: EffectType.Damage);
        var rowA = Room.Masters.SkillCards.FindIndex(row => row.SkillCardId == 901);
        Room.Masters.SkillCards[rowA] = Room.Masters.SkillCards[rowA] with { OriginalSkillCardId = 500 };

        Caster = With(Room.AddUnit(eTeam.Player, 1), AtkUpFixBuff, strength: 3);
        Room.AddSummon(eTeam.Player, 4);
        T = With(Room.AddUnit(eTeam.Enemy, 6, life: 500, unitId: OverrideUnit), PoisonBuff, strength: 40, owner: Caster.UniqueId!.UniqueId, life: 2);
        S = Room.AddSummon(eTeam.Enemy, 0);
        B = Room.AddUnit(eTeam.Enemy, 3, unitId: OverrideUnit);
        S2 = Room.AddSummon(eTeam.Enemy, 2);
        BattlePlayerFunctions.AddMana(Room.Player(eTeam.Player), 6);
        Room.AddHandCard(Caster, cardA);
        Room.AddHandCard(Caster, cardB);

        A = Record(cardA);
        var b = Record(cardB);
        Context = new EffectPacketCreationParam(2, [A, b], [])
        {
            CurrentConsecutiveActivation = 1,
            SummonDestructionCountByThisCard = 1,
            ActivatedCards = [A],
        };
        Context.DamageDealtByThisCard[T] = 120;
        Context.DisplayDamageByThisCard[T] = 120;
        Context.SummonDamageDealtByThisCard[S] = 30;
        T.DamageSourceCardsTable[A] = 70;
        Room.State.SetLastActionUnitParam(T, []);

        foreach (var word in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Apply(word);
    }

    public RulesTestRoom Room { get; } = new();

    public UnitParam Caster { get; }

    public UnitParam T { get; }

    public UnitParam S { get; }

    public UnitParam B { get; }

    public UnitParam S2 { get; }

    public CardCalcInfo A { get; }

    public EffectPacketCreationParam? Context { get; private set; }

    public TargetCell? Cell(string name) => name switch
    {
        "-" => null,
        "C" => new TargetCell(eTeam.Player, 1, Caster),
        "T" => new TargetCell(eTeam.Enemy, 6, T),
        "S" => new TargetCell(eTeam.Enemy, 0, S),
        "B" => new TargetCell(eTeam.Enemy, 3, B),
        "S2" => new TargetCell(eTeam.Enemy, 2, S2),
        _ => throw new ArgumentException(name),
    };

    public bool Check(ConditionType kind, int p1, int p2, string target, string selected) =>
        BattleLogicUtillity.CheckCondition(Room, Caster, Cell(selected), Cell(target), [Cell("T")!, Cell("S")!], Context, kind, p1, p2);

    public int Visual(UniqueVisualConditionType kind, int p1, int p2, string selected = "T") =>
        BattleLogicUtillity.CheckUniqueVisualCondition(Room, Caster, Cell(selected), Context, kind, p1, p2);

    private CardCalcInfo Record(int variationId) => new()
    {
        Info = new CardInfo(Caster.UniqueId!, new BattleCardParameter(variationId, 1, 0), false),
        Execute = new SelectCardInfo { CasterUniqueId = Caster.UniqueId!.MakePacket() },
    };

    private void Apply(string word)
    {
        switch (word)
        {
            case "noContext":
                Context = null;
                break;
            case "sudden":
                Room.State.SetSuddenDeathMode(true);
                break;
            case "deadT":
                T.Fluctuance.Dead = true;
                break;
            case "discardA":
                Context!.DiscardedSelectionCards.Add(A);
                break;
            case "casterHurt":
                Caster.Fluctuance.TurnTakeDamage = 1;
                break;
            case "lastIsAlly":
                Room.State.SetLastActionUnitParam(Caster, []);
                break;
            case "shock":
                With(Caster, ShockBuff);
                break;
            case "awakened":
                Room.Player(eTeam.Player).IsAwakened = true;
                break;
            case "deaths":
                foreach (var unit in new[] { B, S2 })
                {
                    unit.Fluctuance.Dead = true;
                    Room.State.RemoveUnitParam(unit);
                }

                break;
            default:
                throw new ArgumentException(word);
        }
    }
}
