using System.Numerics;
using System.Text;

namespace Quorin.Engine;

/// <summary>
/// What a backend reports of the input devices at the start of a frame: the state then, and every
/// change of a button or key since the last frame in the order it happened, so that a press and its
/// release between two frames both count.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>The pointer in screen pixels from the lower-left corner (y up).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Held mouse buttons: bit 0 left, bit 1 right, bit 2 middle.</summary>
    public int Buttons { get; set; }

    /// <summary>Wheel movement since the last frame.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>Held keys.</summary>
    public HashSet<KeyCode> Keys { get; } = [];

    /// <summary>The text an input method is composing (shown at the caret, not yet typed); "" for none or a backend that does not report it.</summary>
    public string Composition { get; set; } = "";

    /// <summary>Characters typed since the last frame.</summary>
    public StringBuilder Text { get; } = new();

    /// <summary>Mouse buttons that went down or up since the last frame, in order.</summary>
    public List<(int Button, bool Down)> ButtonEvents { get; } = [];

    /// <summary>
    /// Keys that went down or up since the last frame, in order, each with the number of characters of
    /// <see cref="Text"/> typed before it, so that typing and keys keep their order.
    /// </summary>
    public List<(KeyCode Key, bool Down, int TextIndex)> KeyEvents { get; } = [];

    internal void Reset()
    {
        Buttons = 0;
        Scroll = Vector2.Zero;
        Keys.Clear();
        Text.Clear();
        ButtonEvents.Clear();
        KeyEvents.Clear();
    }
}
