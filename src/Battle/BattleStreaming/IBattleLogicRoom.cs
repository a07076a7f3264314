using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The members of a battle room that the battle state and its set-up read, beyond what its units
/// read: the logger, the generator, the id counter and the quest script. The room owns the battle
/// state built on it.
/// </summary>
public interface IBattleLogicRoom : IBattleLogic
{
    IBattleLogger Logger { get; }

    /// <summary>The room's one seeded generator; every random draw of the rules comes from it.</summary>
    BattleLogicRandomizer Randomizer { get; }

    BattleLogicUniqueIdMgr UniqueIdMgr { get; }

    /// <summary>The quest stage script; null outside quest battles.</summary>
    QuestBattleParameter? QuestBattleParameter { get; }

    bool Is2v2Battle =>
        BattleType is >= BattleLogicDefine.BattleType.Arena_2v2 and <= BattleLogicDefine.BattleType.Replay_2v2;

    bool IsQuestBattle => BattleType == BattleLogicDefine.BattleType.QuestBattle;
}
