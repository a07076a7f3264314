using Quorin.Engine.Rendering;

namespace Quorin.Engine.Hosting;

/// <summary>
/// What the engine needs of the platform: a clock, the screen, input and a place to draw.
/// A windowed backend draws for real; the headless one records. Only a backend calls native code.
/// </summary>
public interface IEngineBackend
{
    /// <summary>A monotonic clock in ticks of 100 ns.</summary>
    long NowTicks { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The safe area in screen pixels from the lower-left corner.</summary>
    Rect SafeArea { get; }

    float Dpi { get; }

    /// <summary>The name of the graphics device the frames are drawn with; empty for a backend that draws nothing.</summary>
    string GraphicsDeviceName => "";

    bool IsFocused { get; }

    /// <summary>The application is in the background (window minimised).</summary>
    bool IsPaused { get; }

    /// <summary>The user asked to close the window.</summary>
    bool IsCloseRequested { get; }

    /// <summary>Fills the snapshot (already cleared) with the current state of the input devices.</summary>
    void ReadInput(InputSnapshot snapshot);

    /// <summary>Draws (or records) one frame.</summary>
    void Render(DrawList drawList);

    /// <summary>
    /// Draws one frame as <see cref="Render(DrawList)"/> does; a backend that then waits until the next frame
    /// is due calls <paramref name="whileWaiting"/> again and again during the wait.
    /// </summary>
    void Render(DrawList drawList, Action whileWaiting) => Render(drawList);

    /// <summary>
    /// Compiles a program ahead of its first draw; false when it does not compile, and then what it would
    /// draw is drawn without it. A backend that draws nothing takes every program.
    /// </summary>
    bool LoadProgram(ShaderProgram program) => true;

    /// <summary>Opens the sound device; null when there is none, and the engine keeps time with a silent one.</summary>
    Audio.IAudioOutput? OpenAudioOutput() => null;
}
