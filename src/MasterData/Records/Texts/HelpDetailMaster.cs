/*
 * Represents one help entry as an immutable row that MessagePack reads and writes through the
 * formatter in the attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One entry of a help topic.</summary>
[MessagePackFormatter(typeof(HelpDetailMasterFormatter))]
public sealed class HelpDetailMaster : IHelpDetailMaster
{
    public HelpDetailMaster(
        int helpDetailId,
        int helpId,
        string? subTitleJp,
        string? subTitleEn,
        string? subTitleKey,
        string? textJp,
        string? textEn,
        string? textKey,
        int sortId)
    {
        HelpDetailId = helpDetailId;
        HelpId = helpId;
        SubTitleJp = subTitleJp;
        SubTitleEn = subTitleEn;
        SubTitleKey = subTitleKey;
        TextJp = textJp;
        TextEn = textEn;
        TextKey = textKey;
        SortId = sortId;
    }

    public int HelpDetailId { get; }

    /// <summary>
    /// Links the entry to its topic by number alone. IHelpDetailMaster does not expose it, so code
    /// that groups entries by topic needs this concrete class.
    /// </summary>
    public int HelpId { get; }

    public string? SubTitleJp { get; }

    public string? SubTitleEn { get; }

    public string? SubTitleKey { get; }

    public string? TextJp { get; }

    public string? TextEn { get; }

    public string? TextKey { get; }

    /// <summary>
    /// Only stored here: the record implements no comparison, so a caller has to order the entries
    /// itself.
    /// </summary>
    public int SortId { get; }
}
