using Quorin.Engine;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// Every text the player reads, by its upper-case message key, in the current display language.
/// Rebuilt from the message table of each new master database; a key without a text answers itself.
/// </summary>
public static class MessageDictionary
{
    private static readonly Ambient<Dictionary<string, MessageMaster>> Messages = new(static () => new(StringComparer.Ordinal));

    public static Dictionary<string, MessageMaster> MessageLookup => Messages.Value;

    /// <summary>Rebuilds the dictionary from every database the master store opens.</summary>
    public static void Attach()
    {
        MasterMemoryManager.DatabaseOpened -= CreateMessageTable;
        MasterMemoryManager.DatabaseOpened += CreateMessageTable;
    }

    /// <summary>Refills the dictionary from the current database; of several rows with one key the lowest id wins.</summary>
    public static void CreateMessageTable()
    {
        MessageLookup.Clear();
        if (MasterMemoryManager.Database.MessageMasterTable is not { } table) return;
        foreach (var row in table.All)
        {
            if (row is null || string.IsNullOrEmpty(row.SearchKey)) continue;
            MessageLookup.TryAdd(row.SearchKey, row);
        }
    }

    public static MessageMaster? GetMessageRecord(string? key) =>
        !string.IsNullOrEmpty(key) && MessageLookup.TryGetValue(key, out var row) ? row : null;

    public static string? GetMessageOrNull(string? key) => GetMessageOrNull(key, PlayerDataHooks.Language());

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, or null when the key has none.</summary>
    public static string? GetMessageOrNull(string? key, LanguageModel.LanguageType language) =>
        GetMessageRecord(key) is { } row ? SwitchMessage(language, row.TextJp, row.TextEn, row.TextAr, row.TextKo, row.TextCh, row.TextTw) : null;

    /// <summary>The text in the current language, or the key itself when there is none.</summary>
    public static string GetMessage(string? key) => GetMessageOrNull(key) ?? key ?? "";

    /// <summary>The text the current language selects; Japanese and English as they stand, the others falling back to English when empty.</summary>
    public static string? SwitchMessage(string? jp, string? en, string? ar, string? ko, string? ch, string? tw) =>
        SwitchMessage(PlayerDataHooks.Language(), jp, en, ar, ko, ch, tw);

    private static string? SwitchMessage(LanguageModel.LanguageType language, string? jp, string? en, string? ar, string? ko, string? ch, string? tw) => language switch
    {
        LanguageModel.LanguageType.Japanese => jp,
        LanguageModel.LanguageType.Arabic => OrEnglish(ar, en),
        LanguageModel.LanguageType.Chinese => OrEnglish(ch, en),
        LanguageModel.LanguageType.Taiwan => OrEnglish(tw, en),
        LanguageModel.LanguageType.Korean => OrEnglish(ko, en),
        _ => en,
    };

    private static string? OrEnglish(string? text, string? en) => string.IsNullOrEmpty(text) ? en : text;
}
