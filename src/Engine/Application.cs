using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quorin.Engine;

/// <summary>Application-wide information and events: data folder, version, platform, focus, pause and quit.</summary>
public static class Application
{
    private static string? _persistentDataPath;
    private static string? _version;

    /// <summary>
    /// The folder where the game keeps its files: $XDG_DATA_HOME/Quorin, else ~/.local/share/Quorin.
    /// Tests and the command line may point it elsewhere; null restores the default.
    /// </summary>
    [AllowNull]
    public static string PersistentDataPath
    {
        get => _persistentDataPath ??= DefaultDataPath();
        set => _persistentDataPath = value;
    }

    /// <summary>The application version sent to the servers; the entry assembly's version unless set.</summary>
    public static string Version
    {
        get => _version ??= EntryVersion();
        set => _version = value;
    }

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> was asked; the frame loop ends after the current frame.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Raised with true when the application goes to the background (window minimised), false when it returns.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised with false when the window loses the input focus, true when it regains it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once when the application ends, after the behaviours heard OnApplicationQuit.</summary>
    public static event Action? Quitting;

    /// <summary>Asks the application to end at the end of the current frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    internal static void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    internal static void RaiseQuitting() => Quitting?.Invoke();

    /// <summary>Clears the per-run state when a new engine starts in the same process (tests).</summary>
    internal static void ResetRunState()
    {
        IsFocused = true;
        IsPaused = false;
        IsQuitRequested = false;
        PauseChanged = null;
        FocusChanged = null;
        Quitting = null;
    }

    private static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Quorin");
    }

    private static string EntryVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? informational : informational[..plus];
        }
        return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
