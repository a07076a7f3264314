/*
 * Looks up ReportFraudReasonMaster rows by their integer ReportFraudReasonId, forwarding the work
 * to the protected searches of the base class. The set of rows is fixed at construction, so
 * threads can share a table without locks. A table made from MasterRows knows its row count at
 * once but decodes the rows at the first lookup.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ReportFraudReasonMasterTable : MasterTable<ReportFraudReasonMaster>, IMasterTableOf<ReportFraudReasonMaster, ReportFraudReasonMasterTable>
{
    private static readonly MasterKey<ReportFraudReasonMaster, int> PrimaryKey =
        new(nameof(ReportFraudReasonMaster.ReportFraudReasonId), static row => row.ReportFraudReasonId);

    public ReportFraudReasonMasterTable(ReportFraudReasonMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ReportFraudReasonMasterTable(MasterRows<ReportFraudReasonMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ReportFraudReasonMasterTable IMasterTableOf<ReportFraudReasonMaster, ReportFraudReasonMasterTable>.Create(MasterRows<ReportFraudReasonMaster> rows) => new(rows);

    public ReportFraudReasonMaster FindByReportFraudReasonId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// The base halves a cached array of ids: with ids 10, 20, 30 and key 25 it probes 20, then 30,
    /// then stops with false and a null result.
    /// </summary>
    public bool TryFindByReportFraudReasonId(int key, [MaybeNullWhen(false)] out ReportFraudReasonMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ReportFraudReasonMaster? FindClosestByReportFraudReasonId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ReportFraudReasonMaster> FindRangeByReportFraudReasonId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ReportFraudReasonMaster, ReportFraudReasonMasterTable>(PrimaryKey);
}
