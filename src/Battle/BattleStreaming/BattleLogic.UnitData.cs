namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public partial class BattleLogic
{
    /// <summary>One unit a member registered with the room: its formation entry and initial status.</summary>
    public sealed class UnitData
    {
        public BattleFormationParameter? Formation;
        public UnitStatus? InitStatus;
    }
}
