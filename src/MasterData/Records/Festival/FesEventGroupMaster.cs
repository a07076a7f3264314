/*
 * Describes one stage of a festival and the three times that bound it. The constructor stores the
 * times as given and does not check their order. MessagePack uses FesEventGroupMasterFormatter to
 * read and write the row.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One stage (group) of a festival with its window and grace period.</summary>
[MessagePackFormatter(typeof(FesEventGroupMasterFormatter))]
public sealed class FesEventGroupMaster : IFesEventGroupMaster
{
    public FesEventGroupMaster(
        int fesEventGroupId,
        int fesEventId,
        string? fesEventGroupNameKey,
        int guildMissionExecCategoryId,
        DateTime openDateTime,
        DateTime closeDateTime,
        DateTime endDateTime)
    {
        FesEventGroupId = fesEventGroupId;
        FesEventId = fesEventId;
        FesEventGroupNameKey = fesEventGroupNameKey;
        GuildMissionExecCategoryId = guildMissionExecCategoryId;
        OpenDateTime = openDateTime;
        CloseDateTime = closeDateTime;
        EndDateTime = endDateTime;
    }

    public int FesEventGroupId { get; }

    public int FesEventId { get; }

    public string? FesEventGroupNameKey { get; }

    public int GuildMissionExecCategoryId { get; }

    public DateTime OpenDateTime { get; }

    /// <summary>
    /// The stage's window ends here, but its grace period runs on to EndDateTime: with a close at
    /// 12:00 and an end at 18:00, the grace period lasts six hours.
    /// </summary>
    public DateTime CloseDateTime { get; }

    /// <summary>End of the grace period that follows CloseDateTime.</summary>
    public DateTime EndDateTime { get; }
}
