using System.Text;

namespace Quorin.ContentBuilder.Master;

/// <summary>
/// A source table: a header line of field names, then one line per row. Fields are separated by
/// commas; a field holding a comma, a quote or a line break is quoted, a quote inside doubled.
/// Blank lines and lines starting with '#' are notes for the reader and are skipped.
/// </summary>
public static class CsvTable
{
    public static List<Dictionary<string, object?>> Read(string path)
    {
        var lines = Records(File.ReadAllText(path, Encoding.UTF8)).ToList();
        if (lines.Count == 0) throw new InvalidDataException($"{path} has no header line.");
        var header = lines[0];
        var rows = new List<Dictionary<string, object?>>();
        for (var i = 1; i < lines.Count; i++)
        {
            var fields = lines[i];
            if (fields.Count != header.Count)
            {
                throw new InvalidDataException($"{Path.GetFileName(path)} row {i}: {fields.Count} fields where the header names {header.Count}.");
            }
            var row = new Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase);
            for (var f = 0; f < header.Count; f++) row[header[f]] = fields[f];
            rows.Add(row);
        }
        return rows;
    }

    private static IEnumerable<List<string>> Records(string text)
    {
        var at = 0;
        while (at < text.Length)
        {
            if (text[at] is '\r' or '\n')
            {
                at++;
                continue;
            }
            if (text[at] == '#')
            {
                while (at < text.Length && text[at] != '\n') at++;
                continue;
            }
            yield return Record(text, ref at);
        }
    }

    private static List<string> Record(string text, ref int at)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        for (; at < text.Length; at++)
        {
            var c = text[at];
            if (quoted)
            {
                if (c != '"') field.Append(c);
                else if (at + 1 < text.Length && text[at + 1] == '"') field.Append(text[++at]);
                else quoted = false;
            }
            else if (c == '"') quoted = true;
            else if (c == ',')
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else if (c is '\r' or '\n') break;
            else field.Append(c);
        }
        fields.Add(field.ToString());
        return fields;
    }
}
