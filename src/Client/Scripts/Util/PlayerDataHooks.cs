namespace Velloran.Quorin;

/// <summary>
/// What the texts, fonts and sound read of the player data and the live stream, asked at every use.
/// The player data store and the streaming manager put their answers here when they exist; until
/// then the language is none (read as English), the player's status is not loaded and no stream runs.
/// </summary>
public static class PlayerDataHooks
{
    public static Func<LanguageModel.LanguageType> Language { get; set; } = static () => LanguageModel.LanguageType.None;

    /// <summary>Whether the player is registered as a Japan user; null while the player's status is not loaded.</summary>
    public static Func<bool?> IsJapanUser { get; set; } = static () => null;

    public static Func<bool> IsStreaming { get; set; } = static () => false;

    /// <summary>Back to the answers of a fresh process (tests).</summary>
    internal static void Reset()
    {
        Language = static () => LanguageModel.LanguageType.None;
        IsJapanUser = static () => null;
        IsStreaming = static () => false;
    }
}
