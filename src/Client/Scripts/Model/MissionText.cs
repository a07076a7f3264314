namespace Velloran.Quorin;

/// <summary>
/// The title texts of missions and achievements: a message key formatted with a leading value and
/// the texts of the title parameters, counted only while they follow each other from the first.
/// </summary>
internal static class MissionText
{
    public static string Format(string? key, string value, string? param1, string? param2, string? param3)
    {
        var args = new List<object?> { value };
        foreach (var param in new[] { param1, param2, param3 })
        {
            if (string.IsNullOrEmpty(param)) break;
            args.Add(MessageKeyText.Get(param));
        }
        return MessageKeyText.Format(key ?? "", [.. args]);
    }
}
