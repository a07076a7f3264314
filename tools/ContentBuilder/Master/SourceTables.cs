namespace Quorin.ContentBuilder.Master;

/// <summary>
/// Reads the source tables of a folder: "messages.csv" (key, English and Japanese text) and one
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
        foreach (var row in CsvTable.Read(Path.Combine(folder, MessagesFile)))
        {
            messages.Add(Text(row, "SearchKey"), Text(row, "TextEn"), Text(row, "TextJp"), MessagesFile);
        }
        var known = tables.TableNames.ToHashSet(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (Path.GetFileName(path) == MessagesFile) continue;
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

    private static string Text(Dictionary<string, object?> row, string column) =>
        row.TryGetValue(column, out var value) && value is string text ? text : throw new InvalidDataException($"A row lacks the column {column}.");
}
