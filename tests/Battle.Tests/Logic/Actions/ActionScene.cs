using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Logic.State.SetUpRecords;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

/// <summary>
/// A battle set up the real way for the action tests: characters from formations (life 1000 +
/// 100 × formation index, attack 50, speed 10), decks, mana, and cards built per test. Player units
/// take the first unique ids. Buff stack ids of the behaviours the tests need are constants here.
/// </summary>
public sealed class ActionScene
{
    public const int MissBuff = 201;            // a stun: its kind is Miss, one use removes it
    public const int CounterBuff = 202;         // percent
    public const int GutsBuff = 203;            // fixed
    public const int DamageCapBuff = 204;       // fixed, the smaller value kept
    public const int HasteBuff = 205;
    public const int SlowBuff = 206;
    public const int ConsecutiveBuff = 207;     // fixed additions to one activation
    public const int CoverReceiveBuff = 208;
    public const int KillDisableBuff = 209;
    public const int AttackInvalidBuff = 210;
    public const int HpUpBuff = 211;            // fixed maximum life
    public const int HpDownBuff = 212;
    public const int AtkUpBuff = SampleMasterData.AtkUpFixBuff;
    public const int PoisonBuff = SampleMasterData.PoisonBuff;
    public const int ShieldBuff = SampleMasterData.ShieldBuff;
    public const int CoverSendBuff = SampleMasterData.CoverSendBuff;

    private int _nextSkillCard = 1100;

    public ActionScene(int[] playerCells, int[] enemyCells, int seed = 1, QuestBattleParameter? quest = null)
        : this(Room(quest is null ? BattleType.Arena : BattleType.QuestBattle, seed, quest))
    {
        Members = [Member(eTeam.Player, 10, [.. playerCells.Select(cell => Entry(cell))]), Member(eTeam.Enemy, 20, [.. enemyCells.Select(cell => Entry(cell))])];
        Room.PlayerDatas = Members;
        State.InitTeam(Members, quest);
    }

    /// <summary>A 2-versus-2 battle; each seat's reserve unit, when given a cell, waits in reserve.</summary>
    public ActionScene((int[] Cells, int? Reserve)[] seats) : this(Room(BattleType.Arena_2v2))
    {
        (eTeam Team, bool Second)[] order = [(eTeam.Player, false), (eTeam.Player, true), (eTeam.Enemy, false), (eTeam.Enemy, true)];
        Members = [.. order.Select((seat, i) => Member(seat.Team, 10 + i, [.. seats[i].Cells.Select(cell => Entry(cell))],
            seats[i].Reserve is { } reserve ? Entry(reserve) : null, seat.Second))];
        Room.PlayerDatas = Members;
        State.InitTagTeam(Members);
    }

    private ActionScene(TestBattleRoom room)
    {
        Room = room;
        State = NewState(room);
        (int Id, BuffBehavior Behavior)[] stacks =
        [
            (MissBuff, BuffBehavior.Stun), (CounterBuff, BuffBehavior.Counter), (GutsBuff, BuffBehavior.Guts_Fix),
            (DamageCapBuff, BuffBehavior.DamageCap_Fix), (HasteBuff, BuffBehavior.Haste), (SlowBuff, BuffBehavior.Slow),
            (ConsecutiveBuff, BuffBehavior.AddConsecutiveActivation_Fix), (CoverReceiveBuff, BuffBehavior.Covered_Damage_Receive),
            (KillDisableBuff, BuffBehavior.SkillEffectKill_Disable), (AttackInvalidBuff, BuffBehavior.OnceAttackInvalid),
            (HpUpBuff, BuffBehavior.HPUp_Fix), (HpDownBuff, BuffBehavior.HPDown_Fix),
        ];
        foreach (var (id, behavior) in stacks)
            Masters.BuffStacks.Add(new BuffStackRow { BuffStackId = id, BehaviorId = behavior, Unit1stack = 1 });
    }

    public TestBattleRoom Room { get; }

    public BattleLogicParameters State { get; }

    public List<BattleLogic.PlayerData> Members { get; private set; } = [];

    public FixtureMasterManager Masters => Room.Masters;

    public BattleLogicFacade Facade => Room.Facade;

    public UnitParam Unit(int uniqueId) => State.Units.First(unit => unit.UniqueId!.UniqueId == uniqueId);

    public List<UnitParam> Team(eTeam team) => State.GetTeamParam(team)!.Units;

    public PlayerParam Player(eTeam team, bool second = false) => State.GetPlayerParam(team, second)!;

    /// <summary>Gives the unit a buff owned by <paramref name="owner"/> (by default itself).</summary>
    public UnitParam With(UnitParam unit, int buffStackId, int strength = 1, int life = 3, UnitParam? owner = null)
    {
        unit.Buffs.AddBuff(BuffFixture.MakeBuff(buffStackId, strength, life, owner: (owner ?? unit).UniqueId!.UniqueId));
        return unit;
    }

    /// <summary>An attack skill card with the effect records in the given order; returns its one variation id.</summary>
    public int Card(params SkillCardEffRow[] effects)
    {
        var skillCardId = _nextSkillCard++;
        var variationId = skillCardId * 100 + 1;
        Masters.SkillCards.Add(new SkillCardRow { SkillCardId = skillCardId, Rarity = 1, CardKind = eCardKind.Attack });
        Masters.Variations.Add(new SkillCardVariationRow { SkillCardVariationId = variationId, BindSkillCardId = skillCardId, Cost = 1 });
        for (var order = 0; order < effects.Length; order++)
            Masters.Effects.Add(effects[order] with { BindSkillCardId = variationId, EffectOrder = order });
        return variationId;
    }

    public static SkillCardEffRow Effect(EffectType type, TargetType target, int value = 0, bool popup = true) => new()
    {
        EffectType = type,
        TargetType = target,
        EffectPopup = popup,
        ShouldPlayEffect = true,
        EffectValueType = EffectValueType.Fixed,
        EffectValue = value,
        TargetCountType = EffectValueType.Fixed,
        TargetCount = 1000,
    };

    public static BattleLogicExecuteCard.CardCalcInfo Action(UnitParam caster, int variationId, eTeam team, int cell, int lv = 1) => new()
    {
        Info = new CardInfo(caster.UniqueId!, new BattleCardParameter(variationId, lv, 0), false),
        Execute = new SelectCardInfo { CasterUniqueId = caster.UniqueId!.MakePacket(), TargetTeam = team, SelectedCell = cell },
    };

    public EffectPacketCreationParam Context() => new(State.CurrentGameTurn, [], []);

    /// <summary>Executes the card as a main card and returns the action packets it appended.</summary>
    public List<Packet_ActionInfo> Play(UnitParam caster, int variationId, eTeam team, int cell, EffectPacketCreationParam? context = null, int lv = 1)
    {
        var action = Action(caster, variationId, team, cell, lv);
        var packets = new List<Packet_ActionInfo>();
        BattleLogicExecuteCard.ExecuteCard_Skill_ShotLogic(Room, action, caster, packets, context ?? Context(), false, false);
        return packets;
    }
}
