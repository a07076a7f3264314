namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "passive_filter_m".</summary>
public interface IPassiveFilterMaster
{
    int PassiveFilterId { get; }
    int SortId { get; }
}
