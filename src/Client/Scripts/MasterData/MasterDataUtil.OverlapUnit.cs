namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    public static partial class SkillCardDiscriptionUtil
    {
        /// <summary>A summoned unit seen at a level: hit points and attack of its growth row, speed of the unit row.</summary>
        public sealed class OverlapUnit
        {
            private readonly IUnitMaster _unit;
            private readonly IUnitLevelGrowthMaster? _growth;

            public OverlapUnit(IUnitMaster unit, int level)
            {
                ArgumentNullException.ThrowIfNull(unit);
                _unit = unit;
                _growth = MasterDataManager.GetUnitLevelGrowthMaster(unit.LevelGrowthGroupId, level, checkMaxLevel: true);
            }

            /// <summary>Null when the growth group has no row of the level.</summary>
            public int? Hp => _growth?.Hp;

            public int? Atk => _growth?.Atk;

            public int Spd => _unit.Spd;
        }
    }
}
