using System.Security.Cryptography;

namespace Quorin.Engine.Platform.Notifications;

/// <summary>
/// The push-notification service's stand-in on the desktop: there is no push server, so the
/// device token is a random value made once and kept in "push-token" in the data folder, and no
/// message ever arrives.
/// </summary>
public sealed class PushTokenService
{
    public const string FileName = "push-token";
    private const int TokenBytes = 32;

    private readonly Lock _gate = new();
    private EventHandler<PushMessageEventArgs>? _messageReceived;

    private static readonly Ambient<PushTokenService> DefaultSlot = new(static () => new PushTokenService());

    public static PushTokenService Default => DefaultSlot.Value;

    /// <summary>Push messages that reach the device; with no push server, none ever does.</summary>
    public event EventHandler<PushMessageEventArgs>? MessageReceived
    {
        add => _messageReceived += value;
        remove => _messageReceived -= value;
    }

    /// <summary>How many handlers listen for push messages.</summary>
    public int MessageListenerCount => _messageReceived?.GetInvocationList().Length ?? 0;

    public string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>The device token, made on first use; none when the data folder cannot keep it.</summary>
    /// <remarks>The data folder is the one of the call: the work on the other thread keeps to it.</remarks>
    public Task<string?> GetTokenAsync()
    {
        var path = FilePath;
        return Task.Run(() => ReadOrMake(path));
    }

    private string? ReadOrMake(string path)
    {
        lock (_gate)
        {
            try
            {
                if (File.Exists(path))
                {
                    var stored = File.ReadAllText(path).Trim();
                    if (stored.Length == TokenBytes * 2 && stored.All(char.IsAsciiHexDigitLower)) return stored;
                }
                var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenBytes));
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, token);
                return token;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"No push token: {path} cannot be kept: {error.Message}");
                return null;
            }
        }
    }
}
