namespace Quorin.ContentFormats;

/// <summary>A content file that does not follow its format or its bounds; the message names the file and the place.</summary>
public sealed class ContentFormatException : FormatException
{
    public ContentFormatException()
    {
    }

    public ContentFormatException(string message)
        : base(message)
    {
    }

    public ContentFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
