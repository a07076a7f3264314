namespace Velloran.Quorin.MasterData;

/// <summary>
/// The message texts that master rows name, in the player's language. Keys are read through the
/// message dictionary's lookup hook; a row's own per-language texts are chosen by
/// <see cref="MessageDictionary.SwitchMessage"/>.
/// </summary>
internal static class MasterText
{
    /// <summary>The text of a message key; the key itself when the table lacks it, null for a null key.</summary>
    public static string? GetMessage(string? key) => key is null ? null : MessageKeyText.Get(key);

    /// <summary>The text of a message key with the arguments put in as {0}, {1}...; null for a null or empty key. A text that is no valid format shows as it stands.</summary>
    public static string? GetTextByKeyFormat(string? key, params object?[] args) =>
        string.IsNullOrEmpty(key) ? null : MessageKeyText.Format(key, args);
}
