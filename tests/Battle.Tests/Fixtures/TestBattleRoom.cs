using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// A battle room for rules tests: fixture master data, a recording logger, a seeded generator and
/// the services the effects reach through the room; the test builds the battle state.
/// </summary>
public sealed class TestBattleRoom : IBattleEffectsRoom
{
    public TestBattleRoom(int seed = 1, BattleLogicDefine.BattleType battleType = BattleLogicDefine.BattleType.Arena)
    {
        Randomizer = new BattleLogicRandomizer(seed);
        BattleType = battleType;
        SelectExecuteCard = new BattleLogicSelectExecuteCard(this, 2);
        CalculationParam = new BattleLogicCalculationParam(this);
        Facade = new BattleLogicFacade(this);
    }

    public FixtureMasterManager Masters { get; init; } = SampleMasterData.Create();

    public IBattleMasterManager MasterManager => Masters;

    public RecordingBattleLogger Log { get; } = new();

    public IBattleLogger Logger => Log;

    public BattleLogicRandomizer Randomizer { get; }

    public BattleLogicUniqueIdMgr UniqueIdMgr { get; } = new();

    public BattleLogicDefine.BattleType BattleType { get; }

    public int ChampionshipDeckType { get; init; }

    public bool IsFriendMatch { get; init; }

    public QuestBattleParameter? QuestBattleParameter { get; init; }

    /// <summary>The battle state the room answers unit lookups from; set by the test that builds one.</summary>
    public BattleLogicParameters? Parameters { get; set; }

    public IReadOnlyList<BattleLogic.PlayerData> PlayerDatas { get; set; } = [];

    public BattleLogicSelectExecuteCard SelectExecuteCard { get; }

    public BattleLogicCalculationParam CalculationParam { get; }

    public BattleLogicFacade Facade { get; }

    public List<BattleLogic.InsertSkillInfo> InsertedSkills { get; } = [];

    public bool Is2v2ArenaCPUBattle => false;

    public bool IsAuthority => true;

    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly) =>
        id is null ? null : Parameters?.Units.FirstOrDefault(u => u.UniqueId?.UniqueId == id.UniqueId && (!activeOnly || u.IsActivation));
}

/// <summary>Keeps every debug, warning and error line a battle writes.</summary>
public sealed class RecordingBattleLogger : IBattleLogger, IBattleDebugLogOption
{
    public List<string> Debug { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>Whether debug lines are asked for and kept (they are unless a room's owner says no).</summary>
    public bool IsDebugEnabled { get; init; } = true;

    public void LogDebug(string message)
    {
        if (IsDebugEnabled)
            Debug.Add(message);
    }

    public void LogInformation(string message)
    {
    }

    public void LogWarning(string message) => Warnings.Add(message);

    public void LogError(string message) => Errors.Add(message);

    public void LogError(Exception ex, string message) => Errors.Add(message);
}
