namespace XdScript;

/// <summary>The display languages of the imported layouts.</summary>
public enum LocalizeMode
{
    Japanease = 0,
    English = 1,
    None = 999999,
}
