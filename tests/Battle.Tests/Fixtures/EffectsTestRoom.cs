/*
 * Supplies the room interface that effect code runs against, without a full battle behind it. The
 * constructor wires the state, teams, decks, members and facade together, and tests then place
 * units with AddUnit and register buff stacks with AddStack. Unit placement, lookups and effects
 * all work on the same State.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// A battle room for the effect, buff engine and facade tests: fixture master data, a seeded
/// generator, one player per team with a deck, and a battle state the tests fill unit by unit.
/// </summary>
public sealed class EffectsTestRoom : IBattleEffectsRoom
{
    /// <summary>
    /// Order matters here: the state, the selections, the calculation and the facade are handed
    /// this room while it is still being built. Seed, battle type and generator are therefore set
    /// first and the facade last. Property initializers such as Masters and UniqueIdMgr have
    /// already run by then.
    /// </summary>
    public EffectsTestRoom(int seed = 1, BattleType battleType = BattleType.Arena)
    {
        Seed = seed;
        BattleType = battleType;
        Randomizer = new BattleLogicRandomizer(seed);
        State = new BattleLogicParameters(this);
        foreach (var team in new[] { eTeam.Player, eTeam.Enemy })
        {
            // The team must be in the list before the next line, which looks it up there to add
            // its player.
            State.Teams.Add(new TeamParam(State, team));
            State.GetTeamParam(team)!.Players.Add(new PlayerParam(State, team, false));
            State.Decks.Add(new BattleLogicDeck(State) { Team = team });
            // User ids are 101 for the player team and 201 for the enemy, the same as in
            // BattleContent.OneVersusOne.
            Members.Add(new BattleLogic.PlayerData { Team = team, Profile = new UserProfile { UserId = team == eTeam.Player ? 101 : 201 } });
        }

        SelectExecuteCard = new BattleLogicSelectExecuteCard(this, 2);
        CalculationParam = new BattleLogicCalculationParam(this);
        Facade = new BattleLogicFacade(this);
    }

    public int Seed { get; }

    public FixtureMasterManager Masters { get; } = SampleMasterData.Create();

    public BattleLogicParameters State { get; }

    public List<BattleLogic.PlayerData> Members { get; } = [];

    public RecordingBattleLogger Log { get; } = new();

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

    public bool Is2v2ArenaCPUBattle => false;

    public bool IsAuthority => true;

    /// <summary>
    /// Works only once the constructor has set Facade on its last line.
    /// </summary>
    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly) => Facade.FindUnitFromUniqueId(id, activeOnly);

    /// <summary>
    /// False selects the first seat, the only one the constructor fills, even when the battle type
    /// is a 2v2 one.
    /// </summary>
    public PlayerParam Player(eTeam team) => State.GetPlayerParam(team, false)!;

    public BattleLogicDeck Deck(eTeam team) => State.GetDeck(team, false)!;

    /// <summary>A living unit on the cell with the next unique id: a character, or a summon when <paramref name="summon"/>.</summary>
    public UnitParam AddUnit(eTeam team, int cell, int life = 1000, int attack = 100, int maxLife = 1000, bool summon = false)
    {
        // life sets the current life and maxLife the status, so AddUnit(team, 0, life: 400) gives
        // a wounded unit at 400 of 1000. Neither is checked against the other. Speed is 10 for
        // each unit, so tests that depend on speed have to set it themselves.
        var unitId = summon ? SampleMasterData.SummonUnit : SampleMasterData.SamuraiUnit;
        var formation = new BattleFormationParameter { Unit = new UnitParameter { UnitId = unitId, Lv = 1 }, Cell = cell };
        var unit = new UnitParam(this, unitId, formation, new UnitStatus(maxLife, attack, 10), !summon, false)
        {
            UniqueId = UniqueIdMgr.MakeUniqueId(),
            Fluctuance = new BattleUnitFluctuanceStatus
            {
                CurrentTeam = team,
                UnitType = summon ? eUnitType.Summon : eUnitType.Chara,
                CurrentCell = BattleLogicColRow.From(cell),
                CurrentLife = life,
            },
        };
        // Summon data is added after the unit has its id, type and cell, and before the player
        // receives it. The spawn turn is 1.
        if (summon)
            unit.InitSummonUnit(new SummonUnitInfo { SpawnTurn = 1 });
        Player(team).AddUnit(unit);
        return unit;
    }

    /// <summary>Adds a buff stack row naming a built-in behaviour and returns its id.</summary>
    public int AddStack(int id, BuffBehavior behavior, int unit1Stack = 1, Func<BuffStackRow, BuffStackRow>? with = null)
    {
        // The row returned by the callback is the one stored, while the method returns the id
        // passed in, so a callback should leave BuffStackId alone.
        var row = new BuffStackRow { BuffStackId = id, BehaviorId = behavior, Unit1stack = unit1Stack };
        Masters.BuffStacks.Add(with is null ? row : with(row));
        return id;
    }

    /// <summary>
    /// Reads the team and cell at the time of the call, so a unit moved later needs a new
    /// TargetCell. The unit must be on a cell.
    /// </summary>
    public static TargetCell CellOf(UnitParam unit) => new(unit.CurrentTeam, unit.CurrentCell!.Index, unit);
}
