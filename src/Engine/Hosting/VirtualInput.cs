using System.Numerics;
using System.Text;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Scripted input for the headless backend: the state set here is what the next frame reads.
/// A press and its release must be at least one frame apart to be seen.
/// </summary>
public sealed class VirtualInput
{
    private readonly HashSet<KeyCode> _keys = [];
    private readonly StringBuilder _text = new();
    private Vector2 _scroll;

    /// <summary>The pointer in screen pixels from the lower-left corner.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Held mouse buttons: bit 0 left, bit 1 right, bit 2 middle.</summary>
    public int Buttons { get; set; }

    public void PointerDown(Vector2 position, int button = 0)
    {
        PointerPosition = position;
        Buttons |= 1 << button;
    }

    public void PointerMove(Vector2 position) => PointerPosition = position;

    public void PointerUp(int button = 0) => Buttons &= ~(1 << button);

    public void KeyDown(KeyCode key) => _keys.Add(key);

    public void KeyUp(KeyCode key) => _keys.Remove(key);

    /// <summary>Characters that the next frame reports as typed.</summary>
    public void Type(string text) => _text.Append(text);

    /// <summary>Wheel movement that the next frame reports.</summary>
    public void Scroll(Vector2 delta) => _scroll += delta;

    internal void FillSnapshot(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = PointerPosition;
        snapshot.Buttons = Buttons;
        snapshot.Scroll = _scroll;
        snapshot.Keys.UnionWith(_keys);
        snapshot.Text.Append(_text);
        _scroll = Vector2.Zero;
        _text.Clear();
    }
}
