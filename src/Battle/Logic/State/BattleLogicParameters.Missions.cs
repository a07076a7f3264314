namespace Velloran.Quorin.Logic;

public partial class BattleLogicParameters
{
    public BattleLogicMissionStatus MissionStatus { get; } = new();
}
