namespace Quorin.ContentBuilder.Master;

/// <summary>
/// Reads the source tables of a folder: "messages.csv" and the "messages_*.csv" of single screens
/// (key, English and Japanese text, optionally the simplified and traditional Chinese ones) and one
/// "&lt;db name&gt;.csv" per master table. A table column "En:F" or "Jp:F" is no field of the record:
/// it gives the English or Japanese text of the message whose key the row's field F holds, so a
/// row's names stand beside it.
/// </summary>
public static class SourceTables
{
    public const string MessagesFile = "messages.csv";

    private const string EnglishPrefix = "En:";
    private const string JapanesePrefix = "Jp:";

    public static void Load(string folder, MasterTableSet tables, MessageTable messages)
    {
        var messageFiles = Directory.GetFiles(folder, "messages_*.csv").Order(StringComparer.Ordinal).Prepend(Path.Combine(folder, MessagesFile)).ToList();
        foreach (var path in messageFiles)
        {
            var file = Path.GetFileName(path);
            foreach (var row in CsvTable.Read(path))
            {
                messages.Add(Text(row, "SearchKey"), Text(row, "TextEn"), Text(row, "TextJp"), file, OptionalText(row, "TextCh"), OptionalText(row, "TextTw"));
            }
        }
        var known = tables.TableNames.ToHashSet(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (messageFiles.Contains(path)) continue;
            if (!known.Contains(name)) throw new InvalidDataException($"{path} names no master table.");
            tables.Add(name, CsvTable.Read(path).Select(row => SplitMessages(row, messages, name)).ToList());
        }
    }

    /// <summary>The row's record fields; its message columns go to the message table.</summary>
    private static Dictionary<string, object?> SplitMessages(Dictionary<string, object?> row, MessageTable messages, string table)
    {
        var fields = new Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase);
        foreach (var (column, value) in row)
        {
            if (!column.StartsWith(EnglishPrefix, StringComparison.Ordinal) && !column.StartsWith(JapanesePrefix, StringComparison.Ordinal)) fields[column] = value;
        }
        foreach (var keyField in row.Keys.Where(c => c.StartsWith(EnglishPrefix, StringComparison.Ordinal)).Select(c => c[EnglishPrefix.Length..]))
        {
            var key = Text(row, keyField);
            if (key.Length > 0) messages.Add(key, Text(row, EnglishPrefix + keyField), Text(row, JapanesePrefix + keyField), table);
        }
        return fields;
    }

    private static string OptionalText(Dictionary<string, object?> row, string column) => row.ContainsKey(column) ? Text(row, column) : "";

    private static string Text(Dictionary<string, object?> row, string column) =>
        row.TryGetValue(column, out var value) && value is string text ? text : throw new InvalidDataException($"A row lacks the column {column}.");
}
