/*
 * Typed lookups over MessageMaster rows by their int MessageId, forwarding to the primary-key
 * search of the MasterTable base.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class MessageMasterTable : MasterTable<MessageMaster>, IMasterTableOf<MessageMaster, MessageMasterTable>
{
    private static readonly MasterKey<MessageMaster, int> PrimaryKey =
        new(nameof(MessageMaster.MessageId), static row => row.MessageId);

    /// <summary>
    /// Rows must arrive already sorted, as the parameter name states; they are passed to the base
    /// as they are.
    /// </summary>
    public MessageMasterTable(MessageMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal MessageMasterTable(MasterRows<MessageMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static MessageMasterTable IMasterTableOf<MessageMaster, MessageMasterTable>.Create(MasterRows<MessageMaster> rows) => new(rows);

    public MessageMaster FindByMessageId(int key) => FindByPrimaryKey(key);

    public bool TryFindByMessageId(int key, [MaybeNullWhen(false)] out MessageMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public MessageMaster? FindClosestByMessageId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<MessageMaster> FindRangeByMessageId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// The type arguments pair the row type with this table type, and PrimaryKey ties the
    /// description to the column the finders search.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<MessageMaster, MessageMasterTable>(PrimaryKey);
}
