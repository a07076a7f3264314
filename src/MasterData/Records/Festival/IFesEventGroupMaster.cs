/*
 * Lets code read a festival stage and its three times without being able to assign them;
 * FesEventGroupMaster implements it.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fes_event_group_m".</summary>
public interface IFesEventGroupMaster
{
    int FesEventGroupId { get; }
    int FesEventId { get; }
    string? FesEventGroupNameKey { get; }
    int GuildMissionExecCategoryId { get; }
    DateTime OpenDateTime { get; }
    DateTime CloseDateTime { get; }
    DateTime EndDateTime { get; }
}
