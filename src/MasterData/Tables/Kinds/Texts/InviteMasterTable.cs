/*
 * Typed lookups over InviteMaster rows by their int InviteId, forwarding to the primary-key search
 * of the MasterTable base.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class InviteMasterTable : MasterTable<InviteMaster>, IMasterTableOf<InviteMaster, InviteMasterTable>
{
    private static readonly MasterKey<InviteMaster, int> PrimaryKey =
        new(nameof(InviteMaster.InviteId), static row => row.InviteId);

    public InviteMasterTable(InviteMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal InviteMasterTable(MasterRows<InviteMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static InviteMasterTable IMasterTableOf<InviteMaster, InviteMasterTable>.Create(MasterRows<InviteMaster> rows) => new(rows);

    public InviteMaster FindByInviteId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// Check the returned bool first; result is declared as possibly null when it is false.
    /// </summary>
    public bool TryFindByInviteId(int key, [MaybeNullWhen(false)] out InviteMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public InviteMaster? FindClosestByInviteId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<InviteMaster> FindRangeByInviteId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Static, so the description can be made without an instance or any rows; it uses the same key
    /// as the lookups.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<InviteMaster, InviteMasterTable>(PrimaryKey);
}
