using MessagePack;
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.MasterData;

/// <summary>
/// A master database of the given tables (every other table empty) opened as the current one, the
/// game log caught from standard error, and message keys answered from a small dictionary.
/// Everything is put back afterwards.
/// </summary>
internal sealed class MasterFixture : IDisposable
{
    private readonly DataFolderScope _folder = new();
    private readonly TextWriter _savedError = Console.Error;
    private readonly Func<string, string> _savedLookup = MessageKeyText.Lookup;
    private StringWriter _log = new();

    public MasterFixture(params Array[] tables)
    {
        Console.SetError(_log);
        MasterMemoryManager.Reset();
        MessageKeyText.Lookup = key => Messages.GetValueOrDefault(key, key);
        // The first open of a process takes the message table alone; the second takes them all.
        MasterMemoryManager.Initialize([]);
        MasterMemoryManager.Initialize([.. tables.Select(Body)]);
    }

    /// <summary>The texts of message keys; a key without one reads as itself.</summary>
    public Dictionary<string, string> Messages { get; } = new(StringComparer.Ordinal);

    /// <summary>The error lines written since the start or the last <see cref="ClearLog"/>, without their level.</summary>
    public string[] Errors =>
        [.. _log.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line.StartsWith("error: ", StringComparison.Ordinal)).Select(line => line["error: ".Length..])];

    /// <summary>The lines of one miss report: it goes to the game log and to the crash-report log.</summary>
    public static string[] Reported(string message) => [message, message];

    public void ClearLog()
    {
        _log = new StringWriter();
        Console.SetError(_log);
    }

    public void Dispose()
    {
        MasterMemoryManager.Reset();
        MessageKeyText.Lookup = _savedLookup;
        Console.SetError(_savedError);
        _folder.Dispose();
    }

    private static KeyValuePair<string, byte[]> Body(Array rows)
    {
        var recordType = rows.GetType().GetElementType()!;
        var table = MemoryDatabase.GetMetaDatabase().GetTableInfos().Single(info => info.RecordType == recordType);
        return KeyValuePair.Create(table.DbName, MessagePackSerializer.Serialize(rows.GetType(), rows, MessagePackSerializer.DefaultOptions));
    }
}
