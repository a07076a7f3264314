using System.Numerics;
using System.Text;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Gathers what the input devices did between two frames for a backend: it is told the devices'
/// state as often as the backend looks, records each change of a button or key as an event (with where
/// it came among the typed characters), and hands the state and the events to the next frame.
/// </summary>
internal sealed class InputRecorder
{
    private readonly HashSet<KeyCode> _keys = [];
    private readonly List<(int Button, bool Down)> _buttonEvents = [];
    private readonly List<(KeyCode Key, bool Down, int TextIndex)> _keyEvents = [];
    private readonly StringBuilder _text = new();
    private Vector2 _scroll;

    public Vector2 Pointer { get; set; }

    /// <summary>Held mouse buttons as last told: bit 0 left, bit 1 right, bit 2 middle.</summary>
    public int Buttons { get; private set; }

    public void SetButtons(int held)
    {
        for (var button = 0; button < 3; button++)
        {
            var bit = 1 << button;
            if ((held & bit) != (Buttons & bit)) _buttonEvents.Add((button, (held & bit) != 0));
        }
        Buttons = held;
    }

    /// <summary>A key went down (a device may report it after it is up again).</summary>
    public void KeyPressed(KeyCode key)
    {
        _keyEvents.Add((key, true, _text.Length));
        _keys.Add(key);
    }

    public void SetKey(KeyCode key, bool held)
    {
        if (held == _keys.Contains(key)) return;
        _keyEvents.Add((key, held, _text.Length));
        if (held) _keys.Add(key);
        else _keys.Remove(key);
    }

    public void Scrolled(Vector2 delta) => _scroll += delta;

    public void Typed(string text) => _text.Append(text);

    /// <summary>The text an input method is composing, not yet typed; "" for none. It stays until changed.</summary>
    public string Composition { get; set; } = "";

    /// <summary>Hands what was gathered to the frame and starts gathering anew.</summary>
    public void Fill(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = Pointer;
        snapshot.Buttons = Buttons;
        snapshot.Scroll = _scroll;
        snapshot.Keys.UnionWith(_keys);
        snapshot.Text.Append(_text);
        snapshot.Composition = Composition;
        snapshot.ButtonEvents.AddRange(_buttonEvents);
        snapshot.KeyEvents.AddRange(_keyEvents);
        _scroll = Vector2.Zero;
        _text.Clear();
        _buttonEvents.Clear();
        _keyEvents.Clear();
    }
}
