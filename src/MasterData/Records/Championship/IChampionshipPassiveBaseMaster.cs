namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_passive_base_m".</summary>
public interface IChampionshipPassiveBaseMaster
{
    int ChampionshipPassiveBaseId { get; }
    int PassiveId { get; }
    int Display { get; }
}
