using System.Numerics;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Scripted input for the headless backend: what is done here is what the next frame reads, presses
/// and releases included, so a press and its release before one step make one tap in that frame.
/// </summary>
public sealed class VirtualInput
{
    private readonly InputRecorder _recorder = new();

    /// <summary>The pointer in screen pixels from the lower-left corner.</summary>
    public Vector2 PointerPosition
    {
        get => _recorder.Pointer;
        set => _recorder.Pointer = value;
    }

    /// <summary>Held mouse buttons: bit 0 left, bit 1 right, bit 2 middle.</summary>
    public int Buttons
    {
        get => _recorder.Buttons;
        set => _recorder.SetButtons(value);
    }

    public void PointerDown(Vector2 position, int button = 0)
    {
        PointerPosition = position;
        Buttons |= 1 << button;
    }

    public void PointerMove(Vector2 position) => PointerPosition = position;

    public void PointerUp(int button = 0) => Buttons &= ~(1 << button);

    public void KeyDown(KeyCode key) => _recorder.SetKey(key, true);

    public void KeyUp(KeyCode key) => _recorder.SetKey(key, false);

    /// <summary>Characters that the next frame reports as typed.</summary>
    public void Type(string text) => _recorder.Typed(text);

    /// <summary>Text an input method is composing, reported from the next frame on until changed ("" ends it).</summary>
    public void Compose(string text) => _recorder.Composition = text ?? "";

    /// <summary>Wheel movement that the next frame reports.</summary>
    public void Scroll(Vector2 delta) => _recorder.Scrolled(delta);

    internal void FillSnapshot(InputSnapshot snapshot) => _recorder.Fill(snapshot);
}
