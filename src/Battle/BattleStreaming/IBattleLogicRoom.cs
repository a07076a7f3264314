using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The members of a battle room that the battle rules read: its master data, logger, generator and
/// id counter, and the settings of the battle it runs. The room owns the battle state built on it.
/// </summary>
public interface IBattleLogicRoom
{
    IBattleMasterManager MasterManager { get; }

    IBattleLogger Logger { get; }

    /// <summary>The room's one seeded generator; every random draw of the rules comes from it.</summary>
    BattleLogicRandomizer Randomizer { get; }

    BattleLogicUniqueIdMgr UniqueIdMgr { get; }

    BattleLogicDefine.BattleType BattleType { get; }

    int ChampionshipDeckType { get; }

    bool IsFriendMatch { get; }

    /// <summary>The quest stage script; null outside quest battles.</summary>
    QuestBattleParameter? QuestBattleParameter { get; }

    bool Is2v2Battle =>
        BattleType is >= BattleLogicDefine.BattleType.Arena_2v2 and <= BattleLogicDefine.BattleType.Replay_2v2;

    bool IsQuestBattle => BattleType == BattleLogicDefine.BattleType.QuestBattle;
}
