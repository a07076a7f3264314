using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// A full battle room run as the on-device simulator: its members are given, the battle state is
/// set up from their teams as the room's loading phase does, and the phase moves on as a room
/// would move it. Tests and the battle runner drive its turn begin and turn end directly.
/// </summary>
public sealed class SimulatedBattleRoom : IBattleTurnRoom
{
    public SimulatedBattleRoom(
        int seed, BattleType battleType, IReadOnlyList<BattleLogic.PlayerData> members, IBattleMasterManager masters,
        QuestBattleParameter? quest = null)
    {
        BattleType = battleType;
        MasterManager = masters;
        Randomizer = new BattleLogicRandomizer(seed);
        Members = [.. members];
        QuestBattleParameter = quest;
        SelectExecuteCard = new BattleLogicSelectExecuteCard(this, ((IBattleTurnRoom)this).MaxRoomPlayerNum);
        CalculationParam = new BattleLogicCalculationParam(this);
        Facade = new BattleLogicFacade(this);
    }

    /// <summary>The fixture rows the room reads; a room over the game's own master data has none.</summary>
    public FixtureMasterManager Masters =>
        MasterManager as FixtureMasterManager ?? throw new InvalidOperationException("This room reads the game's master data, not fixture rows.");

    public List<BattleLogic.PlayerData> Members { get; }

    public RecordingBattleLogger Log { get; init; } = new();

    public IBattleMasterManager MasterManager { get; }

    public IBattleLogger Logger => Log;

    public BattleLogicRandomizer Randomizer { get; }

    public BattleLogicUniqueIdMgr UniqueIdMgr { get; } = new();

    public BattleType BattleType { get; }

    public int ChampionshipDeckType => 0;

    public bool IsFriendMatch => false;

    public QuestBattleParameter? QuestBattleParameter { get; }

    public BattleLogicParameters? Parameters { get; private set; }

    public IReadOnlyList<BattleLogic.PlayerData> PlayerDatas => Members;

    public BattleLogicSelectExecuteCard SelectExecuteCard { get; }

    public BattleLogicCalculationParam CalculationParam { get; }

    public BattleLogicFacade Facade { get; }

    public List<BattleLogic.InsertSkillInfo> InsertedSkills { get; } = [];

    public bool Is2v2ArenaCPUBattle { get; init; }

    public bool IsAuthority => true;

    public string RoomId { get; init; } = "simulated";

    public BattleLogic.Phase CurrentPhase { get; private set; } = BattleLogic.Phase.MatchingReady;

    public bool IsOfflineMode { get; init; } = true;

    public bool IsReplayMode { get; init; }

    public bool IsArenaCPU { get; init; }

    public bool IsFightingRoadGhostCpu => false;

    public bool IsFightingRoadPresetCPU => false;

    public bool Is2v2CpuBattle { get; init; }

    public bool IsDebugEnable { get; init; }

    public bool IsCPUNoneSelectCard { get; set; }

    public int ArenaClassId { get; init; } = 10;

    public int ActionPlayCount { get; set; }

    public BattleLogicParameters State => Parameters!;

    public void SetPhase(BattleLogic.Phase phase) => CurrentPhase = phase;

    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly) => Facade.FindUnitFromUniqueId(id, activeOnly);

    /// <summary>The loading phase: builds the battle state from the members' teams, then waits for the first turn begin.</summary>
    public SimulatedBattleRoom Load()
    {
        SetPhase(BattleLogic.Phase.BattleLoading);
        Parameters = new BattleLogicParameters(this);
        if (BattleType == BattleType.Tutorial)
            Parameters.InitTutorialTeam(Members);
        else if (((IBattleLogicRoom)this).Is2v2Battle)
            Parameters.InitTagTeam(Members);
        else
            Parameters.InitTeam(Members, QuestBattleParameter);
        SetPhase(BattleLogic.Phase.BattleTurnBegin);
        return this;
    }

    public PlayerParam Player(eTeam team, bool second = false) => State.GetPlayerParam(team, second)!;

    /// <summary>The unit standing on the team's cell.</summary>
    public UnitParam Unit(eTeam team, int cell) => State.FindUnitFromCell(team, cell)!;

    /// <summary>Leaves the unit dead on its cell, as a hit that took its last life does.</summary>
    public static void Kill(UnitParam unit)
    {
        unit.Fluctuance.CurrentLife = 0;
        unit.Fluctuance.Dead = true;
    }

    /// <summary>A familiar of the team's first player on the cell, on the grid or reserved to enter after the given turns.</summary>
    public UnitParam AddSummon(eTeam team, int cell, bool reserving = false, int waitTurns = 0)
    {
        var summon = MasterManager.GetSummonUnitMaster(BattleContent.Familiar)!;
        var info = new CreateUnitInfo
        {
            UniqueId = UniqueIdMgr.MakeUniqueIdPacket(),
            Team = team,
            UnitType = eUnitType.Summon,
            Formation = BattleMasterDataUtil.MakeSummonUnitFormationParamator(summon, new BattleCardParameter(BattleContent.FamiliarBite, 1, 0), cell, null),
            Status = new UnitStatus(250, 60, 7),
            SummonInfo = new SummonUnitInfo { ReservingSummon = reserving, ReservingSummonTurn = waitTurns },
        };
        return State.CreateUnitParam(new BattleLogicUnitCreateParam(info, false));
    }
}
