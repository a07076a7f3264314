using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One level of a battle pass experience table.</summary>
public sealed class BattlePassLevelModel
{
    public BattlePassLevelModel()
    {
    }

    public BattlePassLevelModel(BattlePassExperienceMaster master) => Master = master;

    public BattlePassExperienceMaster? Master { get; }

    public int BattlePassExperienceId => Master?.BattlePassExperienceId ?? 0;

    public int ExperienceGroupId => Master?.ExperienceGroupId ?? 0;

    public int PassLevel => Master?.PassLevel ?? 0;

    /// <summary>The battle points the level needs.</summary>
    public int PassExp => Master?.PassExp ?? 0;

    /// <summary>The tokens one battle point of the level costs when bought.</summary>
    public int LevelUpTokenNum => Master?.LevelUpTokenNum ?? 0;

    public static BattlePassLevelModel ToCopy(BattlePassLevelModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return tmp.Master is { } master ? new(master) : new();
    }
}
