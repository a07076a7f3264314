namespace Velloran.Quorin;

/// <summary>
/// What the texts, fonts and sound read of the player data and the live stream, asked at every use.
/// The language (<see cref="GameServices.Language"/>) and the Japan-user flag come from the player
/// data store once it exists; before that the language is none (read as English) and the flag unknown.
/// </summary>
public static class PlayerDataHooks
{
    public static Func<LanguageModel.LanguageType> Language => GameServices.Current.Language;

    /// <summary>Whether the player is registered as a Japan user; null while the player data store does not exist.</summary>
    public static bool? IsJapanUser() => UserDataManager.Exists ? UserDataManager.Ins.IsJapanUser() : null;

    public static Func<bool> IsStreaming => GameServices.Current.IsStreaming;

    public static Func<bool> IsHideCoin => GameServices.Current.IsHideCoin;

    /// <summary>The language of the player data store; none while it does not exist.</summary>
    internal static LanguageModel.LanguageType StoreLanguage() =>
        UserDataManager.Exists ? UserDataManager.Ins.Language.Type : LanguageModel.LanguageType.None;
}
