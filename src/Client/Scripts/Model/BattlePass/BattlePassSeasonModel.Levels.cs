using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The season's experience tables: the level now, the token price of buying levels and the progress.
public sealed partial class BattlePassSeasonModel
{
    public List<BattlePassLevelModel> GetBattlePassLevelModelList() => Levels(ExperienceGroupId);

    public List<BattlePassLevelModel> GetBattlePassLevelModelListEx() => Levels(ExExperienceGroupId);

    /// <summary>The normal table's row of the shown level; none at the maximum level or when no row has it.</summary>
    public BattlePassLevelModel? GetNowBattleLevelModel()
    {
        if (IsMaxLevel) return null;
        var level = PassLevel;
        return GetBattlePassLevelModelList().Find(row => row.PassLevel == level);
    }

    /// <summary>
    /// The tokens that buy the levels above the start level up to the end level, each its battle
    /// points times its token price, the battle points already gathered deducted from the first only.
    /// The EX table counts once the EX pass is bought.
    /// </summary>
    public int GetUseLevelUpTokenNum(int startLevel, int endLevel, int nowBp)
    {
        var rows = IsPurchasedPassEx ? GetBattlePassLevelModelListEx() : GetBattlePassLevelModelList();
        var total = 0;
        var bp = nowBp;
        foreach (var row in rows)
        {
            if (row.PassLevel > endLevel) break;
            if (row.PassLevel <= startLevel) continue;
            total += (row.PassExp - bp) * row.LevelUpTokenNum;
            bp = 0;
        }
        return total;
    }

    /// <summary>The share of the table's levels reached, the current level counted by its battle points; 0 below the first EX level.</summary>
    public float GetTotalBpProgressRate(bool isEx)
    {
        var rows = isEx ? GetBattlePassLevelModelListEx() : GetBattlePassLevelModelList();
        if (rows.Count == 0) return 0f;
        var level = PassLevel;
        var offset = BattlePassManager.Ins.GetLevelLapsOffset;
        if (isEx && level < rows[0].PassLevel + offset) return 0f;
        if (level >= rows[^1].PassLevel + offset) return 1f;
        var step = 1f / rows.Count;
        var sum = 0f;
        foreach (var row in rows)
        {
            if (level >= row.PassLevel + offset)
            {
                sum += step;
                continue;
            }
            var fraction = LevelUpBp == 0 ? 1f : Math.Clamp((float)Bp / LevelUpBp, 0f, 1f);
            sum += step * fraction;
            break;
        }
        return sum;
    }

    private static List<BattlePassLevelModel> Levels(int experienceGroupId) =>
        [.. MasterDataManager.GetBattlePassExperienceMasters(experienceGroupId).OrderBy(row => row.PassLevel).Select(row => new BattlePassLevelModel(row))];
}
