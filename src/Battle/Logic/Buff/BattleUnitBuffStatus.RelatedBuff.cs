using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>
    /// Ties the buffs a passive effect granted (as snapshots) to the buff that manages them, a
    /// record held in a group of the same unit.
    /// </summary>
    public sealed class RelatedBuff(int turn, BattleLogicBuff manageBuff, List<BuffParameter> bindBuffs)
    {
        private readonly int _turn = turn;
        private readonly int _life = manageBuff.Life;

        /// <summary>The battle turn when the record was made.</summary>
        public int Turn => _turn;

        /// <summary>The managing buff's life when the record was made.</summary>
        public int Life => _life;

        public List<BuffParameter> BindBuffs => bindBuffs;

        /// <summary>Whether <paramref name="buff"/> is the managing buff, compared by content.</summary>
        public bool IsRelated(BattleLogicBuff buff) => manageBuff.IsRelated(buff.MakeBuffData());

        public bool IsManageBuffNoLife() => manageBuff.Life < 1;
    }
}
