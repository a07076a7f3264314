using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The text of an upper-case message key in the player's language. The message dictionary puts
/// its lookup here when it is built; until then a key shows as itself, as a missing text does.
/// </summary>
public static class MessageKeyText
{
    public static Func<string, string> Lookup { get; set; } = key => key;

    public static string Get(string key) => Lookup(key);

    /// <summary>The text of the key with its placeholders filled, as <see cref="VlUtil.Format"/> fills them.</summary>
    public static string Format(string key, params object?[] args) => VlUtil.Format(Get(key), args);
}
