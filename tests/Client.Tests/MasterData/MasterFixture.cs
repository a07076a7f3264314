using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.MasterData;

/// <summary>
/// A master database of the given tables (every other table empty) opened in a fresh master
/// store, with message keys answered from a small dictionary. Everything is put back afterwards.
/// </summary>
internal sealed class MasterFixture : IDisposable
{
    private readonly MasterStoreScope _store = new();
    private int _logStart;

    public MasterFixture(params Array[] tables)
    {
        GameServices.Install(GameServices.Current with { MessageText = key => Messages.GetValueOrDefault(key, key) });
        MasterStoreScope.Open([.. tables.Select(Body)]);
    }

    /// <summary>The headless engine the store runs on.</summary>
    public Quorin.Engine.Hosting.HeadlessHost Host => _store.Host;

    /// <summary>The texts of message keys; a key without one reads as itself.</summary>
    public Dictionary<string, string> Messages { get; } = new(StringComparer.Ordinal);

    /// <summary>The error lines written since the start or the last <see cref="ClearLog"/>, without their level.</summary>
    public string[] Errors =>
        [.. _store.StderrLines.Skip(_logStart).Where(line => line.StartsWith("error: ", StringComparison.Ordinal))
            .Select(line => line["error: ".Length..])];

    /// <summary>The game log's lines of one miss report (its other copy goes to the crash-report log).</summary>
    public static string[] Reported(string message) => [message];

    public void ClearLog() => _logStart = _store.StderrLines.Length;

    public void Dispose()
    {
        _store.Dispose();
    }

    /// <summary>The table and body of an array of rows of one master kind.</summary>
    internal static (string Table, byte[] Body) Body(Array rows)
    {
        var recordType = rows.GetType().GetElementType()!;
        var table = MemoryDatabase.GetMetaDatabase().GetTableInfos().Single(info => info.RecordType == recordType);
        return (table.DbName, MasterRows.Body(recordType, rows.Cast<object>()));
    }
}
