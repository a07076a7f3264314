using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The typed lookups over the master database. Each lookup reads the database current at the
/// moment of the call (during a reload, the previous one) and hands out the database's own rows.
/// A missing row is never an error for the caller: the lookup reports the miss and answers null,
/// an empty view or an empty sequence.
/// </summary>
public static partial class MasterDataManager
{
    private static readonly Ambient<bool> IsMasterLoadingSlot = new();

    /// <summary>True once a load started through <see cref="TryLoad"/> has completed; false while a forced reload runs.</summary>
    public static bool IsMasterLoading
    {
        get => IsMasterLoadingSlot.Value;
        private set => IsMasterLoadingSlot.Value = value;
    }

    private static MemoryDatabase Db => MasterMemoryManager.Database;

    /// <summary>
    /// Loads the master data: the first load opens the message table, later forced loads all
    /// tables; without a forced reload nothing is done while a database exists. A failed load
    /// reaches the caller and leaves <see cref="IsMasterLoading"/> as it was.
    /// </summary>
    public static async Task TryLoad(bool isForceReload)
    {
        if (isForceReload)
        {
            IsMasterLoading = false;
        }
        await MasterMemoryManager.InitializeFromAssetsAsync(isForceReload);
        IsMasterLoading = true;
    }

    /// <summary>Back to the state of a fresh process, for tests.</summary>
    internal static void Reset() => IsMasterLoading = false;

    /// <summary>Writes a miss report to the game log and to the crash-report log.</summary>
    private static void CrashReportLog(string message)
    {
        Debug.LogError(message);
        CrashReportManager.CrashLog(message);
    }

    /// <summary>Reports a miss as "{table}に{keyWord}={key}のデータがない".</summary>
    private static void ReportMiss(string tableName, string keyWord, object key) =>
        ReportMissFormat(tableName + "に" + keyWord + "={0}のデータがない", key);

    /// <summary>Integers in plain decimal, enumerations by their names.</summary>
    private static void ReportMissFormat(string template, params object[] keys) =>
        CrashReportLog(string.Format(CultureInfo.InvariantCulture, template, keys));

    private static TRow? Found<TRow>(bool found, TRow? row, string tableName, string keyWord, int key)
        where TRow : class
    {
        if (found)
        {
            return row;
        }
        ReportMiss(tableName, keyWord, key);
        return null;
    }

    /// <summary>The view, after reporting the miss when it is empty.</summary>
    private static RangeView<TRow> Reported<TRow>(RangeView<TRow> view, string tableName, string keyWord, object key)
    {
        if (view.Count == 0)
        {
            ReportMiss(tableName, keyWord, key);
        }
        return view;
    }

    /// <summary>
    /// The rows of the view that satisfy the condition, found anew at each iteration; the miss is
    /// reported once, at the call, when there are none.
    /// </summary>
    private static IEnumerable<TRow> Filtered<TRow>(RangeView<TRow> all, Func<TRow, bool> condition, string template,
        params object[] keys)
    {
        var rows = all.Where(condition);
        if (!rows.Any())
        {
            ReportMissFormat(template, keys);
        }
        return rows;
    }
}
