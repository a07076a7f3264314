namespace Velloran.Quorin;

/// <summary>
/// The display language the player chose, kept in the preferences, and its short codes for asset
/// addresses, web paths and the access-token request.
/// </summary>
public sealed partial class LanguageModel
{
    /// <summary>The display language; none until loaded.</summary>
    public LanguageType Type { get; private set; } = LanguageType.None;

    /// <summary>The language part of localised asset addresses and web paths.</summary>
    public string LanguageKey => KeyOf(Type);

    /// <summary>The language key of a language; the Chinese scripts use the English one.</summary>
    public static string KeyOf(LanguageType type) => type switch
    {
        LanguageType.Japanese => "jp",
        LanguageType.Arabic => "ar",
        LanguageType.Korean => "ko",
        _ => "en",
    };

    /// <summary>The language field of the access-token request.</summary>
    public string LanguageTokenHeader => TokenHeaderOf(Type);

    /// <summary>The access-token request's language field for a language; the Chinese scripts use the English one.</summary>
    public static string TokenHeaderOf(LanguageType type) => type switch
    {
        LanguageType.Japanese => "jpn",
        LanguageType.Arabic => "ara",
        LanguageType.Korean => "kor",
        _ => "eng",
    };

    /// <summary>Reads the stored language; Arabic is no longer offered and reads as English.</summary>
    public void LoadLanguageType()
    {
        var stored = (LanguageType)LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.LANGUAGE_TYPE);
        Type = stored == LanguageType.Arabic ? LanguageType.English : stored;
    }

    /// <summary>Sets the language and stores it at once.</summary>
    public void SaveLanguageType(LanguageType type)
    {
        Type = type;
        LocalDataManager.SetInt(LocalDataManager.DATA_KEY.LANGUAGE_TYPE, (int)type, immediate: true);
    }
}
