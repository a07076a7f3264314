/*
 * Represents one battle pass level as an immutable row, which its attribute ties to a formatter.
 * Rows of one track are separate objects that share an ExperienceGroupId.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One level of a battle pass track.</summary>
[MessagePackFormatter(typeof(BattlePassExperienceMasterFormatter))]
public sealed class BattlePassExperienceMaster : IBattlePassExperienceMaster
{
    public BattlePassExperienceMaster(
        int battlePassExperienceId,
        int experienceGroupId,
        int passLevel,
        int passExp,
        int levelUpTokenNum)
    {
        BattlePassExperienceId = battlePassExperienceId;
        ExperienceGroupId = experienceGroupId;
        PassLevel = passLevel;
        PassExp = passExp;
        LevelUpTokenNum = levelUpTokenNum;
    }

    public int BattlePassExperienceId { get; }

    public int ExperienceGroupId { get; }

    /// <summary>
    /// Meaningful together with ExperienceGroupId, since different tracks can each have a row for
    /// the same level; nothing here checks that the levels of a group are unique or without gaps.
    /// </summary>
    public int PassLevel { get; }

    public int PassExp { get; }

    public int LevelUpTokenNum { get; }
}
