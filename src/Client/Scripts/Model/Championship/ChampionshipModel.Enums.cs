namespace Velloran.Quorin;

public sealed partial class ChampionshipModel
{
    /// <summary>Where a championship stands in its publish and battle periods.</summary>
    public enum ScheduleState
    {
        PrePublish = 0,

        /// <summary>Never produced: a published championship is before, in or after its battle period.</summary>
        InSessionPublish = 1,
        PreBattle = 2,
        InSessionBattle = 3,
        EndBattle = 4,
        EndPublish = 5,
    }
}
