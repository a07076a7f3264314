/*
 * Offers rule code the room interface it expects, over a battle state that a test fills by hand
 * instead of through joins and turns. The constructor builds the teams, then a player, deck and
 * member per seat, then the rule helpers, each handed this room. Units come next, since a card
 * needs its caster's unique id and seat. AddCard writes the master rows, AddHandCard or
 * AddSpecialCard puts the card in the caster's deck, and Choice describes playing it.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// A battle room for the selection, targeting, condition and calculation tests: fixture master
/// data, a seeded generator, one member per team seat (user ids 101, 102 for the Player team and
/// 201, 202 for the Enemy team), and a battle state whose grids the tests fill unit by unit.
/// </summary>
public sealed class RulesTestRoom : IBattleEffectsRoom
{
    public RulesTestRoom(BattleType battleType = BattleType.Arena, int seed = 1, bool twoVersusTwo = false, FixtureMasterManager? masters = null)
    {
        BattleType = battleType;
        // The room keeps the manager it is given, so rows added by AddCard also show up for
        // whoever else holds it; without one, the room gets sample data of its own.
        Masters = masters ?? SampleMasterData.Create();
        Randomizer = new BattleLogicRandomizer(seed);
        (eTeam Team, bool Second)[] seats = twoVersusTwo
            ? [(eTeam.Player, false), (eTeam.Player, true), (eTeam.Enemy, false), (eTeam.Enemy, true)]
            : [(eTeam.Player, false), (eTeam.Enemy, false)];
        // The room is passed on while still being built, so battle type, masters and randomizer
        // are set first. SelectExecuteCard, CalculationParam and Facade are still null here.
        State = new BattleLogicParameters(this);
        foreach (var team in new[] { eTeam.Player, eTeam.Enemy })
            State.Teams.Add(new TeamParam(State, team));
        // The teams must exist before this loop, because each player joins the team looked up
        // here. Player, deck and member share one team and seat flag, which is how they are
        // matched later.
        foreach (var (team, second) in seats)
        {
            var userId = (team == eTeam.Player ? 101 : 201) + (second ? 1 : 0);
            State.GetTeamParam(team)!.Players.Add(new PlayerParam(State, team, second) { UserId = userId });
            State.Decks.Add(new BattleLogicDeck(State) { Team = team, IsSecondPlayerIn2v2 = second });
            Members.Add(new BattleLogic.PlayerData { Team = team, IsSecondPlayerIn2v2 = second, Profile = new UserProfile { UserId = userId } });
        }

        SelectExecuteCard = new BattleLogicSelectExecuteCard(this, twoVersusTwo ? 4 : 2);
        CalculationParam = new BattleLogicCalculationParam(this);
        Facade = new BattleLogicFacade(this);
    }

    public FixtureMasterManager Masters { get; }

    public BattleLogicParameters State { get; }

    public List<BattleLogic.PlayerData> Members { get; } = [];

    public RecordingBattleLogger Log { get; } = new();

    /// <summary>
    /// Rule code reads through the interface, while tests reach the same object as Masters and can
    /// edit its rows; Logger and Log are paired likewise.
    /// </summary>
    public IBattleMasterManager MasterManager => Masters;

    public IBattleLogger Logger => Log;

    public BattleLogicRandomizer Randomizer { get; }

    public BattleLogicUniqueIdMgr UniqueIdMgr { get; } = new();

    public BattleType BattleType { get; }

    public int ChampionshipDeckType => 0;

    public bool IsFriendMatch => false;

    public QuestBattleParameter? QuestBattleParameter => null;

    public BattleLogicParameters? Parameters => State;

    public IReadOnlyList<BattleLogic.PlayerData> PlayerDatas => Members;

    public BattleLogicSelectExecuteCard SelectExecuteCard { get; }

    public BattleLogicCalculationParam CalculationParam { get; }

    public BattleLogicFacade Facade { get; }

    public List<BattleLogic.InsertSkillInfo> InsertedSkills { get; } = [];

    public bool Is2v2ArenaCPUBattle { get; set; }

    public bool IsAuthority { get; set; } = true;

    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly) => Facade.FindUnitFromUniqueId(id, activeOnly);

    /// <summary>
    /// The seat must exist: asking for the second one needs a room built with twoVersusTwo. The
    /// same holds for Deck.
    /// </summary>
    public PlayerParam Player(eTeam team, bool second = false) => State.GetPlayerParam(team, second)!;

    public BattleLogicDeck Deck(eTeam team, bool second = false) => State.GetDeck(team, second)!;

    /// <summary>A unit on the cell with the next unique id: a character unless a summon's spawn turn is given.</summary>
    public UnitParam AddUnit(
        eTeam team, int cell, int life = 1000, int unitId = SampleMasterData.SamuraiUnit, int? spawnTurn = null,
        bool second = false, int maxLife = 1000)
    {
        var formation = new BattleFormationParameter { Unit = new UnitParameter { UnitId = unitId, Lv = 1 }, Cell = cell };
        // Only a null spawnTurn makes a character, so turn 0 still makes a summon. Life and
        // maximum are independent arguments: passing maxLife 500 alone leaves CurrentLife at 1000,
        // so set both.
        var unit = new UnitParam(this, unitId, formation, new UnitStatus(maxLife, 100, 10), spawnTurn is null, false)
        {
            UniqueId = UniqueIdMgr.MakeUniqueId(),
            Fluctuance = new BattleUnitFluctuanceStatus
            {
                CurrentTeam = team,
                IsSecondPlayerIn2v2 = second,
                UnitType = spawnTurn is null ? eUnitType.Chara : eUnitType.Summon,
                CurrentCell = BattleLogicColRow.From(cell),
                CurrentLife = life,
            },
        };
        if (spawnTurn is { } turn)
            unit.InitSummonUnit(new SummonUnitInfo { SpawnTurn = turn });
        Player(team, second).AddUnit(unit);
        return unit;
    }

    /// <summary>
    /// Passes 300 as both life and maximum, equal to the Hp of the summon's growth row in the
    /// sample data.
    /// </summary>
    public UnitParam AddSummon(eTeam team, int cell, int spawnTurn = 1, bool second = false) =>
        AddUnit(team, cell, 300, SampleMasterData.SummonUnit, spawnTurn, second, 300);

    /// <summary>Gives the unit a buff of the fixture's stack rows.</summary>
    public static UnitParam With(UnitParam unit, int buffStackId, int strength = 100, int owner = 1, int life = 3)
    {
        // The unit is changed in place and returned, so calls can be nested to stack several buffs
        // on it.
        unit.Buffs.AddBuff(BuffFixture.MakeBuff(buffStackId, strength, life, owner: owner));
        return unit;
    }

    /// <summary>
    /// A skill card of its own skill card id with one variation (id × 100 + 1), rarity 100 for a
    /// special card, and one effect record per effect type, each aimed at the given target type.
    /// </summary>
    public int AddCard(
        int skillCardId, int cost, CostType costType = CostType.None, SelectType selectType = SelectType.EnemyUnit,
        bool special = false, TargetType targetType = TargetType.EnemyUnit, int costParam1 = 0, int costParam2 = 0, int costParam3 = 0,
        params EffectType[] effects)
    {
        // Card 710 gets variation 71001. Ids 601 and 602 would clash with variations 60101 and
        // 60201 of the sample data.
        var variationId = skillCardId * 100 + 1;
        Masters.SkillCards.Add(new SkillCardRow { SkillCardId = skillCardId, Rarity = special ? SkillCardSpecialRarity : 1, CardKind = eCardKind.Attack });
        Masters.Variations.Add(new SkillCardVariationRow
        {
            SkillCardVariationId = variationId, BindSkillCardId = skillCardId, Cost = cost, CostType = costType, SelectType = selectType,
            CostParam1 = costParam1, CostParam2 = costParam2, CostParam3 = costParam3,
        });
        // Effects are bound to the variation id, despite the property's name. With no effect types
        // given, the card has no effect records.
        foreach (var effect in effects)
            Masters.Effects.Add(new SkillCardEffRow { BindSkillCardId = variationId, EffectType = effect, TargetType = targetType });
        return variationId;
    }

    /// <summary>Puts a card of the unit into its player's hand (and pool); returns its hand index.</summary>
    public int AddHandCard(UnitParam caster, int variationId, int lv = 1)
    {
        var deck = Deck(caster.CurrentTeam, caster.IsSecondPlayerIn2v2);
        BattleLogicDeckFunctions.AddHandCard(deck, new BattleLogicDeckCard(caster.UniqueId!, new BattleCardParameter(variationId, lv, 0)));
        // Read after the add, so the first card in an empty hand returns 0; the value serves as
        // the tableIndex of Choice.
        return deck.Hands.Count - 1;
    }

    public void AddSpecialCard(UnitParam caster, int variationId) =>
        BattleLogicDeckFunctions.AddSpecial(Deck(caster.CurrentTeam, caster.IsSecondPlayerIn2v2), caster.UniqueId!, new BattleCardParameter(variationId, 1, 0));

    /// <summary>
    /// The target team defaults to Enemy whichever side the caster is on, so an Enemy caster aiming
    /// at its opponents must pass the Player team.
    /// </summary>
    public static SelectCardInfo Choice(UnitParam caster, int tableIndex, bool special = false, eTeam targetTeam = eTeam.Enemy, int cell = 0) => new()
    {
        CasterUniqueId = caster.UniqueId!.MakePacket(),
        TableIndex = tableIndex,
        Special = special,
        TargetTeam = targetTeam,
        SelectedCell = cell,
    };
}
