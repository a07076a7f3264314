using System.Text.Json;
using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>
/// The developer's own settings, read from "developer.json" in the data folder: whether the developer
/// tools are on, where the error log posts (the chat webhook's host, access code and channel) and the
/// development asset storage's address and access query. All are empty by default; none is ever logged.
/// </summary>
public sealed record DeveloperSettings
{
    public const string FileName = "developer.json";

    private static readonly Ambient<DeveloperSettings> Installed = new(static () => new DeveloperSettings());

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    /// <summary>The settings in use: none set until the start installs the file's.</summary>
    public static DeveloperSettings Current
    {
        get => Installed.Value;
        set => Installed.Value = value ?? new DeveloperSettings();
    }

    /// <summary>The developer tools are on for a player of this data folder.</summary>
    public bool Developer { get; init; }

    /// <summary>The chat webhook's address, scheme and host ("https://chat-hooks.example"); empty posts nothing.</summary>
    public string WebhookHost { get; init; } = "";

    /// <summary>The webhook's access code.</summary>
    public string WebhookCode { get; init; } = "";

    /// <summary>The chat channel the error log posts to.</summary>
    public string WebhookChannel { get; init; } = "";

    /// <summary>The development asset storage's container address.</summary>
    public string AssetStorageUrl { get; init; } = "";

    /// <summary>The storage's access query, beginning with "?", added to that storage's addresses only.</summary>
    public string AssetStorageQuery { get; init; } = "";

    /// <summary>The file's settings; none when it is missing or not a settings object.</summary>
    public static DeveloperSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > 64 * 1024) return new DeveloperSettings();
            return JsonSerializer.Deserialize<DeveloperSettings>(File.ReadAllText(path), Json) ?? new DeveloperSettings();
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: {FileName} in the data folder could not be read and is left unused ({failure.GetType().Name}).");
            return new DeveloperSettings();
        }
    }

    // The access code and query are secrets: a printed record names them only.
    public override string ToString() => $"DeveloperSettings {{ Developer = {Developer}, WebhookHost = {WebhookHost}, WebhookChannel = {WebhookChannel}, AssetStorageUrl = {AssetStorageUrl} }}";
}
