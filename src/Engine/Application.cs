using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quorin.Engine;

/// <summary>Application-wide information and events: data folder, version, platform, focus, pause and quit.</summary>
public static class Application
{
    private static readonly Ambient<RunState> State = new(static () => new RunState());

    /// <summary>
    /// The folder where the game keeps its files: $XDG_DATA_HOME/Quorin, else ~/.local/share/Quorin.
    /// Tests and the command line may point it elsewhere; null restores the default.
    /// </summary>
    [AllowNull]
    public static string PersistentDataPath
    {
        get => State.Value.PersistentDataPath ??= DefaultDataPath();
        set => State.Value.PersistentDataPath = value;
    }

    /// <summary>The application version sent to the servers; the entry assembly's version unless set.</summary>
    public static string Version
    {
        get => State.Value.Version ??= EntryVersion();
        set => State.Value.Version = value;
    }

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static bool IsFocused => State.Value.IsFocused;

    public static bool IsPaused => State.Value.IsPaused;

    /// <summary>True once <see cref="Quit"/> was asked; the frame loop ends after the current frame.</summary>
    public static bool IsQuitRequested => State.Value.IsQuitRequested;

    /// <summary>True once the application has begun to end: its loop has stopped, and the waits of its work end cancelled.</summary>
    public static bool IsQuitting => State.Value.IsQuitting;

    /// <summary>Raised with true when the application goes to the background (window minimised), false when it returns.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => State.Value.PauseChanged += value;
        remove => State.Value.PauseChanged -= value;
    }

    /// <summary>Raised with false when the window loses the input focus, true when it regains it.</summary>
    public static event Action<bool>? FocusChanged
    {
        add => State.Value.FocusChanged += value;
        remove => State.Value.FocusChanged -= value;
    }

    /// <summary>Raised once when the application ends, after the behaviours heard OnApplicationQuit.</summary>
    public static event Action? Quitting
    {
        add => State.Value.Quitting += value;
        remove => State.Value.Quitting -= value;
    }

    /// <summary>Asks the application to end at the end of the current frame.</summary>
    public static void Quit() => State.Value.IsQuitRequested = true;

    internal static void SetFocus(bool focused)
    {
        var state = State.Value;
        if (state.IsFocused == focused) return;
        state.IsFocused = focused;
        state.FocusChanged?.Invoke(focused);
    }

    internal static void SetPaused(bool paused)
    {
        var state = State.Value;
        if (state.IsPaused == paused) return;
        state.IsPaused = paused;
        state.PauseChanged?.Invoke(paused);
    }

    internal static void RaiseQuitting() => State.Value.Quitting?.Invoke();

    internal static void BeginQuitting() => State.Value.IsQuitting = true;

    /// <summary>Clears the per-run state when a new engine starts in the same process.</summary>
    internal static void ResetRunState()
    {
        var state = State.Value;
        state.IsFocused = true;
        state.IsPaused = false;
        state.IsQuitRequested = false;
        state.IsQuitting = false;
        state.PauseChanged = null;
        state.FocusChanged = null;
        state.Quitting = null;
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

    private sealed class RunState
    {
        public string? PersistentDataPath;
        public string? Version;
        public bool IsFocused = true;
        public bool IsPaused;
        public bool IsQuitRequested;
        public bool IsQuitting;
        public Action<bool>? PauseChanged;
        public Action<bool>? FocusChanged;
        public Action? Quitting;
    }
}
