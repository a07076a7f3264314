/*
 * Represents one help topic as an immutable row, filled by its constructor; its entries are
 * separate HelpDetailMaster objects carrying the same HelpId.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One topic of the help viewer.</summary>
[MessagePackFormatter(typeof(HelpMasterFormatter))]
public sealed class HelpMaster : IHelpMaster
{
    public HelpMaster(
        int helpId,
        string? titleJp,
        string? titleEn,
        string? titleKey,
        int sortId)
    {
        HelpId = helpId;
        TitleJp = titleJp;
        TitleEn = titleEn;
        TitleKey = titleKey;
        SortId = sortId;
    }

    public int HelpId { get; }

    public string? TitleJp { get; }

    public string? TitleEn { get; }

    public string? TitleKey { get; }

    /// <summary>
    /// Absent from IHelpMaster, so sorting topics by it requires the concrete type.
    /// </summary>
    public int SortId { get; }
}
