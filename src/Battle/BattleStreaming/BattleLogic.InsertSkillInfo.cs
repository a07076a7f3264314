using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public partial class BattleLogic
{
    /// <summary>A skill a buff queued for a unit, with the buff group that queued it.</summary>
    public sealed class InsertSkillInfo
    {
        public enum InsertKind
        {
            Alive = 0,

            /// <summary>Cast by the unit as it dies.</summary>
            BeforeDead = 1,
        }

        public InsertKind Kind { get; set; }

        public UnitParam? Owner { get; set; }

        public BattleLogicExecuteCard.CardCalcInfo? CardInfo { get; set; }

        public BattleUnitBuffStatus.Stacks? Stacks { get; set; }
    }
}
