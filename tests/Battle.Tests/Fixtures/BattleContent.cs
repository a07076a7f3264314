using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// Content for whole battles on top of the sample master data: three character units without
/// class passives, a summon, attack, area, heal, poison, haste, mana and summon cards, two special
/// cards, and members with three units each. Every card's variation id equals its skill card id.
/// </summary>
public static class BattleContent
{
    public const int Guardian = 1101;
    public const int Psychic = 1102;
    public const int Ninja = 1103;
    public const int Familiar = 2101;

    public const int Strike = 1201;
    public const int Sweep = 1202;
    public const int Mend = 1203;
    public const int Venom = 1204;
    public const int Call = 1205;
    public const int RushCall = 1206;
    public const int Swift = 1207;
    public const int Focus = 1208;
    public const int Burst = 1301;
    public const int Sanctuary = 1302;
    public const int FamiliarBite = 1501;

    public static FixtureMasterManager Create()
    {
        var mm = SampleMasterData.Create();
        mm.Units.AddRange(
        [
            new() { UnitId = Guardian, UnitClass = UnitClass.Guardian, LevelGrowthGroupId = 11, Spd = 9 },
            new() { UnitId = Psychic, UnitClass = UnitClass.Psychic, LevelGrowthGroupId = 11, Spd = 11 },
            new() { UnitId = Ninja, UnitClass = UnitClass.Ninja, LevelGrowthGroupId = 11, Spd = 13 },
            new() { UnitId = Familiar, UnitClass = UnitClass.None, LevelGrowthGroupId = 21, Spd = 7 },
        ]);
        mm.LevelGrowths.Add(new() { GroupId = 11, Level = 1, Hp = 900, Atk = 100 });
        for (var level = 1; level <= 3; level++)
            mm.LevelGrowths.Add(new() { GroupId = 21, Level = level, Hp = 200 + 50 * level, Atk = 60 });
        mm.Summons.Add(new() { SummonUnitId = Familiar, UnitId = Familiar, ActiveSkillIId = FamiliarBite });

        AddCard(mm, Strike, 2, SelectType.EnemyUnit, [Effect(EffectType.Damage, TargetType.EnemyUnit, 120000)]);
        AddCard(mm, Sweep, 3, SelectType.EnemyUnit, [Effect(EffectType.Damage, TargetType.RowFromEnemyUnit, 80000)]);
        AddCard(mm, Mend, 2, SelectType.AllyUnit, [Effect(EffectType.Recovery, TargetType.AllyUnit, 150000)]);
        AddCard(
            mm, Venom, 1, SelectType.EnemyUnit,
            [
                Effect(EffectType.Damage, TargetType.EnemyUnit, 40000),
                Effect(EffectType.Buff, TargetType.EnemyUnit, 0) with
                {
                    BuffId = SampleMasterData.PoisonBuff, BuffStrengthType = EffectValueType.Fixed, BuffStrength = 30000, BuffTurn = 3,
                },
            ]);
        AddCard(mm, Call, 3, SelectType.AllyEmpty, [Effect(EffectType.Summon, TargetType.AllyEmpty, 0) with { SummonUnitId = Familiar }]);
        AddCard(
            mm, RushCall, 4, SelectType.AllyEmpty,
            [Effect(EffectType.Summon, TargetType.AllyEmpty, 0) with { SummonUnitId = Familiar, SummonAttribute = SummonAttribute.InstantAction }]);
        AddCard(mm, Swift, 1, SelectType.Caster, [Effect(EffectType.Haste, TargetType.Caster, 0)], coolTime: 2000);
        AddCard(mm, Focus, 2, SelectType.Caster, [Effect(EffectType.ManaRecovery, TargetType.Caster, 2000)]);
        AddCard(mm, Burst, 1, SelectType.EnemyUnit, [Effect(EffectType.Damage, TargetType.AllEnemyUnit, 150000)], special: true);
        AddCard(mm, Sanctuary, 2, SelectType.AllyUnit, [Effect(EffectType.Recovery, TargetType.AllAllyUnit, 200000)], special: true);
        AddCard(mm, FamiliarBite, 0, SelectType.EnemyUnit, [Effect(EffectType.Damage, TargetType.EnemyUnit, 60000)]);
        return mm;
    }

    /// <summary>One effect record at order 0 with a fixed value in thousandths.</summary>
    public static SkillCardEffRow Effect(EffectType type, TargetType target, int value) => new()
    {
        EffectType = type, TargetType = target, EffectValueType = EffectValueType.Fixed, EffectValue = value, ShouldPlayEffect = true,
    };

    /// <summary>A card whose variation id is its skill card id; the effects take the orders 0, 1, ... as listed.</summary>
    public static void AddCard(
        FixtureMasterManager mm, int id, int cost, SelectType selectType, SkillCardEffRow[] effects, int coolTime = 0, bool special = false)
    {
        mm.SkillCards.Add(new() { SkillCardId = id, Rarity = special ? SkillCardSpecialRarity : 1, CardKind = eCardKind.Attack });
        mm.Variations.Add(new()
        {
            SkillCardVariationId = id, BindSkillCardId = id, Cost = cost, SelectType = selectType,
            CoolTimeType = coolTime > 0 ? EffectValueType.Fixed : EffectValueType.None, CoolTime = coolTime,
        });
        for (var order = 0; order < effects.Length; order++)
            mm.Effects.Add(effects[order] with { BindSkillCardId = id, EffectOrder = order });
    }

    /// <summary>A unit of the formation on a cell with its hand cards and special card.</summary>
    public static BattleFormationParameter Entry(int unitId, int cell, int special, params int[] cards) => new()
    {
        Unit = new UnitParameter { UnitId = unitId, Lv = 1 },
        Cell = cell,
        Cards = [.. cards.Select(card => new CardParameter(card, 1))],
        Special = new CardParameter(special, 1),
    };

    /// <summary>The three units every member brings, on the cells given (front column first).</summary>
    public static BattleFormationParameter[] ThreeUnits(int firstCell = 0) =>
    [
        Entry(Guardian, firstCell, Sanctuary, Strike, Mend, Call, Swift),
        Entry(Psychic, firstCell + 1, Burst, Venom, Sweep, Focus, Strike),
        Entry(Ninja, firstCell + 2, Burst, Strike, RushCall, Venom, Sweep),
    ];

    /// <summary>A member with its formation, an optional reserve unit, and a status per unit.</summary>
    public static BattleLogic.PlayerData Member(
        eTeam team, long userId, BattleFormationParameter[] formations, BattleFormationParameter? reserve = null, bool second = false)
    {
        var statuses = formations.Concat(reserve is null ? [] : [reserve])
            .Select(f => new UnitStatus(900, 100, f.Unit!.UnitId switch { Guardian => 9, Psychic => 11, _ => 13 }))
            .ToArray();
        return new BattleLogic.PlayerData
        {
            Team = team,
            IsSecondPlayerIn2v2 = second,
            Phase = BattleLogic.PlayerPhase.BattleActionWait,
            Profile = new UserProfile { UserId = userId },
            InitData = new PlayerFormInfo { Team = new BattleTeamParameter { Formations = formations, ReserveUnit = reserve }, Statuses = statuses },
            UnitDatas = [.. formations.Select((f, i) => new BattleLogic.UnitData { Formation = f, InitStatus = statuses[i] })],
        };
    }

    /// <summary>The two members of a one-versus-one battle, user ids 101 and 201.</summary>
    public static BattleLogic.PlayerData[] OneVersusOne() =>
        [Member(eTeam.Player, 101, ThreeUnits()), Member(eTeam.Enemy, 201, ThreeUnits())];

    /// <summary>
    /// The four members of a two-versus-two battle: each brings units on the front and middle
    /// columns of its team's grid and one reserve unit.
    /// </summary>
    public static BattleLogic.PlayerData[] TwoVersusTwo() =>
    [
        Member(eTeam.Player, 101, TagUnits(0), Entry(Guardian, 6, Sanctuary, Strike, Mend, Venom)),
        Member(eTeam.Player, 102, TagUnits(3), Entry(Psychic, 7, Burst, Strike, Sweep, Focus), second: true),
        Member(eTeam.Enemy, 201, TagUnits(0), Entry(Guardian, 6, Sanctuary, Strike, Mend, Venom)),
        Member(eTeam.Enemy, 202, TagUnits(3), Entry(Psychic, 7, Burst, Strike, Sweep, Focus), second: true),
    ];

    private static BattleFormationParameter[] TagUnits(int firstCell) =>
    [
        Entry(Ninja, firstCell, Burst, Strike, RushCall, Venom),
        Entry(Psychic, firstCell + 1, Sanctuary, Sweep, Mend, Call),
    ];
}
