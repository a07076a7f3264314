using System.Text.Json;
using Quorin.Engine;

namespace XdScript;

/// <summary>The layout texts by id, read from the built-in resource "Text/LocalizeText".</summary>
public static class JsonManager
{
    public const string LocalizeTextAssetPath = "Text/LocalizeText";

    /// <summary>The file name the layout tool writes the table to; the running game never writes it.</summary>
    public const string SaveFileName = "LocalizeText.json";

    private static readonly Ambient<Dictionary<string, string>> DicUiLocalizeSlot = new(static () => []);

    public static Dictionary<string, string> DicUiLocalize => DicUiLocalizeSlot.Value;

    public static bool IsMasterData => DicUiLocalize.Count > 0;

    public static void LoadJson()
    {
        DicUiLocalize.Clear();
        var text = Resources.Load<TextAsset>(LocalizeTextAssetPath)?.Text;
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            foreach (var (key, value) in JsonDictionary<string, string>.FromJson(text).Dictionary) DicUiLocalize[key] = value;
        }
        catch (JsonException e)
        {
            Debug.LogError($"Unreadable layout texts: {e.Message}");
        }
    }

    /// <summary>The text of the id; an id not in the table reloads the whole table first.</summary>
    public static string GetMasterData(string key)
    {
        if (!DicUiLocalize.ContainsKey(key)) LoadJson();
        return DicUiLocalize.GetValueOrDefault(key, "");
    }

    public static void Add(string key, string value) => DicUiLocalize.TryAdd(key, value);

    /// <summary>Does nothing: the table is built in and read only while the game runs.</summary>
    public static void SaveJson()
    {
    }

    public static void GenerateLocalizeMaster(string key, string value)
    {
        if (!IsMasterData) LoadJson();
        Add(key, value);
    }

    /// <summary>The layout texts as an array of pairs, the table's other form; the game reads the dictionary form.</summary>
    public sealed record JsonData(LocalizeInfo[] localizeInfos);

    /// <summary>One layout text by its id.</summary>
    public sealed record LocalizeInfo(string key, string value);
}
