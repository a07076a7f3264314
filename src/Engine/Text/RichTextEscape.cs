namespace Quorin.Engine.Text;

/// <summary>Makes outside text (a player's name, a comment) safe to put into rich text: every tag it holds shows as written.</summary>
public static class RichTextEscape
{
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("<", RichText.NoParseOpen + "<" + RichText.NoParseClose, StringComparison.Ordinal);
}
