namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_passive_v2_m".</summary>
public interface IChampionshipPassiveV2Master
{
    int ChampionshipPassiveV2Id { get; }
    int GroupId { get; }
    int ChampionshipPassiveBaseId { get; }
}
