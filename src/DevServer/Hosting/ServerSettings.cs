using System.Text.Json;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// The server's settings file ("devserver-settings.json" beside the executable): the key every
/// token request must carry, and what a new player starts with.
/// </summary>
public sealed record ServerSettings
{
    public const string FileName = "devserver-settings.json";

    /// <summary>The token request key the game is built with: 64 lower-case hexadecimal digits.</summary>
    public required string TokenRequestKey { get; init; }

    /// <summary>The computer deck preset (a deck group of the master data) whose units, equipment and formation a new player gets.</summary>
    public required int StarterDeckGroupId { get; init; }

    public required string StarterTeamName { get; init; }

    /// <summary>Item id to count.</summary>
    public required IReadOnlyDictionary<int, int> StarterItems { get; init; }

    /// <summary>The serial codes a deep link may carry, each with the items (id to count) it grants once per player.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<int, int>> Serials { get; init; } = new Dictionary<string, IReadOnlyDictionary<int, int>>();

    public static ServerSettings Read(string path)
    {
        ServerSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(File.ReadAllBytes(path), DevServerJson.Default.ServerSettings);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The settings file {path} is not valid: {error.Message}", error);
        }
        if (settings is null) throw new InvalidDataException($"The settings file {path} is empty.");
        // The compiled reader sets a member the file leaves out to null, not to its initial value.
        settings = settings with { Serials = settings.Serials ?? new Dictionary<string, IReadOnlyDictionary<int, int>>() };
        if (settings.TokenRequestKey.Length != 64 || !settings.TokenRequestKey.All(char.IsAsciiHexDigitLower))
        {
            throw new InvalidDataException($"The token request key in {path} must be 64 lower-case hexadecimal digits.");
        }
        if (settings.Serials.Values.Any(items => items.Any(item => item.Value < 1)))
        {
            throw new InvalidDataException($"A serial in {path} grants a count below 1.");
        }
        if (settings.StarterItems.Any(item => item.Value < 0))
        {
            throw new InvalidDataException($"A starter item count in {path} is negative.");
        }
        return settings;
    }
}
