using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorin.Engine;

/// <summary>
/// The engine's key-value preferences: strings, integers and floats kept in one file
/// ("engine-prefs.json") in <see cref="Application.PersistentDataPath"/>. Changes live in memory
/// until <see cref="Save"/> (the engine also saves when the application quits).
/// A key holds one kind of value; reading it as another kind gives the default.
/// </summary>
public static class EnginePrefs
{
    public const string FileName = "engine-prefs.json";

    private static readonly Ambient<Loaded> Current = new(static () => new Loaded());

    private static Lock Gate => Current.Value.Gate;

    private static Dictionary<string, object> Values => Current.Value.Values;

    /// <summary>The file the preferences are read from and written to.</summary>
    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            EnsureLoaded();
            return Values.ContainsKey(key);
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            EnsureLoaded();
            Values.Remove(key);
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            EnsureLoaded();
            Values.Clear();
        }
    }

    /// <summary>Writes all preferences to a temporary file and moves it over the old one.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            EnsureLoaded();
            var path = FilePath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream))
                {
                    Write(writer);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
    }

    /// <summary>Drops unsaved changes and reads the file again at the next access.</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            Current.Value.From = null;
        }
    }

    private static T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            return Values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (Gate)
        {
            EnsureLoaded();
            Values[key] = value;
        }
    }

    // Reloads when the data folder changed since the last read, so a test that points the
    // application at a fresh folder sees fresh preferences.
    private static void EnsureLoaded()
    {
        var path = FilePath;
        if (Current.Value.From == path) return;
        Values.Clear();
        Current.Value.From = path;
        if (!File.Exists(path)) return;
        try
        {
            var bytes = File.ReadAllBytes(path).AsSpan();
            if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
            if (JsonNode.Parse(bytes) is JsonObject root) Read(root);
            else Ignore(path, "it holds no JSON object");
        }
        catch (JsonException error)
        {
            // A damaged file must not stop the game; it starts from empty preferences and the
            // next save replaces the file.
            Values.Clear();
            Ignore(path, error.Message);
        }
    }

    private static void Ignore(string path, string reason) =>
        EngineLog.Error($"Engine preferences in {path} are unreadable and were ignored: {reason}");

    private static void Read(JsonObject root)
    {
        ReadSection(root, "strings", node => node.GetValue<string>());
        ReadSection(root, "ints", node => node.GetValue<int>());
        ReadSection(root, "floats", node => node.GetValueKind() == JsonValueKind.String
            ? float.Parse(node.GetValue<string>(), CultureInfo.InvariantCulture)
            : node.GetValue<float>());
    }

    private static void ReadSection(JsonObject root, string name, Func<JsonNode, object> convert)
    {
        if (root[name] is not JsonObject section) return;
        foreach (var (key, node) in section)
        {
            if (node is null) continue;
            try
            {
                Values[key] = convert(node);
            }
            catch (Exception error) when (error is InvalidOperationException or FormatException)
            {
                // An entry of the wrong kind is skipped; the others stay readable.
                EngineLog.Error($"The engine preference {key} is not of the kind its section \"{name}\" holds and was ignored");
            }
        }
    }

    private static void Write(Utf8JsonWriter writer)
    {
        var ordered = Values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        writer.WriteStartObject();
        writer.WriteStartObject("strings");
        foreach (var (key, value) in ordered)
        {
            if (value is string text) writer.WriteString(key, text);
        }
        writer.WriteEndObject();
        writer.WriteStartObject("ints");
        foreach (var (key, value) in ordered)
        {
            if (value is int number) writer.WriteNumber(key, number);
        }
        writer.WriteEndObject();
        writer.WriteStartObject("floats");
        foreach (var (key, value) in ordered)
        {
            // Non-finite floats have no JSON number form; they are kept as round-trip text.
            if (value is float real)
            {
                if (float.IsFinite(real)) writer.WriteNumber(key, real);
                else writer.WriteString(key, real.ToString("R", CultureInfo.InvariantCulture));
            }
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>The preferences in memory and the file they were read from.</summary>
    private sealed class Loaded
    {
        public readonly Lock Gate = new();
        public readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
        public string? From;
    }
}
