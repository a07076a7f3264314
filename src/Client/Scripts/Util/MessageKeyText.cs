using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The text of an upper-case message key in the player's language, as the installed services
/// answer it (the message dictionary's; a key without a text shows as itself).
/// </summary>
public static class MessageKeyText
{
    public static Func<string, string> Lookup => GameServices.Current.MessageText;

    public static string Get(string key) => Lookup(key);

    /// <summary>The text of the key with its placeholders filled, as <see cref="VlUtil.Format"/> fills them.</summary>
    public static string Format(string key, params object?[] args) => VlUtil.Format(Get(key), args);
}
