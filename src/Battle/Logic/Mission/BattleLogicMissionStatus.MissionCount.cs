using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicMissionStatus
{
    /// <summary>Three skill card ids, compared by value.</summary>
    public readonly record struct MultiKey(int Key1, int Key2, int Key3);

    /// <summary>One team's counters; the first group is counted from packets, the last closed at the battle end.</summary>
    public sealed class MissionCount
    {
        public int SoloTargetCount { get; set; }
        public int DiscardHand { get; set; }
        public int Heal { get; set; }
        public int ManaHeal { get; set; }
        public int SpecialActivationCount { get; set; }
        public int EnemyTotalPoisonDamage { get; set; }
        public int SummonActivationCount { get; set; }
        public int CriticalCount { get; set; }
        public int PoisonAppliedCount { get; set; }
        public int StunAppliedCount { get; set; }
        public int SilenceAppliedCount { get; set; }
        public int BurnAppliedCount { get; set; }
        public int ElectricShockAppliedCount { get; set; }
        public int FreezeAppliedCount { get; set; }
        public int DarknessAppliedCount { get; set; }
        public int EnemyMissByStun { get; set; }

        /// <summary>Activations per skill id.</summary>
        public Dictionary<int, int> SpecifiedSkillActivationCount { get; set; } = [];

        /// <summary>Turn steps in which one caster used every card of a set.</summary>
        public Dictionary<MultiKey, int> Specified3SkillActivationCount { get; set; } = [];

        public int CharaKillCount { get; set; }
        public int CollaboCharaKillCount { get; set; }

        /// <summary>Kills by the killed unit's class, one entry per <see cref="UnitClass"/> value.</summary>
        public int[] ClassKillCountList { get; set; } = NewClassKillCountList();

        public int EnemyUnitKillCountByCounter { get; set; }
        public int AllyUnitDeathCountByMagnetArmorCover { get; set; }
        public int AllyCharaCount { get; set; }
        public int AllyCharaHealth { get; set; }

        /// <summary>The winner's average card cost in thousandths, rounded to hundreds.</summary>
        public int AllyTeamCardCostAverage { get; set; }

        public HashSet<int> FormationUnits { get; set; } = [];

        internal static int[] NewClassKillCountList() => new int[Enum.GetNames<UnitClass>().Length];
    }
}
