namespace Quorin.Engine.Platform.WebView;

public enum PageBlockKind
{
    Paragraph,
    Heading,
    ListItem,
    Link,
}

/// <summary>One block of a page as the panel draws it: a paragraph, a heading (level 1 to 3), a list item or a link with its address.</summary>
public sealed record PageBlock(PageBlockKind Kind, string Text, int Level = 0, string Href = "");
