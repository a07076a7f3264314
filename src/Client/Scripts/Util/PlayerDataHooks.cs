namespace Velloran.Quorin;

/// <summary>
/// What the texts, fonts and sound read of the player data and the live stream, asked at every use.
/// The language and the Japan-user flag come from the player data store once it exists; before
/// that the language is none (read as English) and the flag unknown. No stream runs until the
/// streaming manager puts its answer here.
/// </summary>
public static class PlayerDataHooks
{
    public static Func<LanguageModel.LanguageType> Language { get; set; } = StoreLanguage;

    /// <summary>Whether the player is registered as a Japan user; null while the player data store does not exist.</summary>
    public static bool? IsJapanUser() => UserDataManager.Exists ? UserDataManager.Ins.IsJapanUser() : null;

    public static Func<bool> IsStreaming { get; set; } = static () => false;

    /// <summary>Back to the answers of a fresh process (tests).</summary>
    public static void Reset()
    {
        Language = StoreLanguage;
        IsStreaming = static () => false;
    }

    private static LanguageModel.LanguageType StoreLanguage() =>
        UserDataManager.Exists ? UserDataManager.Ins.Language.Type : LanguageModel.LanguageType.None;
}
