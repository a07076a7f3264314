namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_resources_m".</summary>
public interface IChampionshipResourcesMaster
{
    int ChampionshipResourcesId { get; }
    int Banner { get; }
    int HomeBanner { get; }
    int RewardBanner { get; }
    int HomeBg { get; }
    int BattleBg { get; }
    int BattleBgm { get; }
}
