using System.Numerics;

namespace Quorin.Engine;

/// <summary>
/// This frame's input: what is held, and what went down or up since the last frame, from the changes
/// the backend recorded and from the held state of the two frames (for a backend that reports no changes).
/// </summary>
internal sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _pressEvent = new bool[KeyCount];
    private readonly List<KeyboardEvent> _keyboard = [];
    private readonly bool[] _released = new bool[KeyCount];
    private bool[] _held = new bool[KeyCount];
    private bool[] _previous = new bool[KeyCount];
    private Vector2 _previousPointer;
    private bool _hadFrame;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public int Buttons { get; private set; }
    public int PressedButtons { get; private set; }
    public int ReleasedButtons { get; private set; }
    public Vector2 Scroll { get; private set; }
    public string Text { get; private set; } = "";
    public string Composition { get; private set; } = "";

    /// <summary>Whether the touch list reports the pointer.</summary>
    public bool ExtendedTouch { get; set; }

    public void Update(InputSnapshot snapshot)
    {
        (_previous, _held) = (_held, _previous);
        Array.Clear(_held);
        foreach (var key in snapshot.Keys) _held[(int)key] = true;
        for (var i = 0; i < KeyCount; i++)
        {
            _pressed[i] = _held[i] && !_previous[i];
            _released[i] = !_held[i] && _previous[i];
        }
        foreach (var (key, down, _) in snapshot.KeyEvents)
        {
            if ((uint)key >= (uint)KeyCount) continue;
            if (down) _pressed[(int)key] = true;
            else _released[(int)key] = true;
        }

        var previousButtons = Buttons;
        Buttons = snapshot.Buttons;
        PressedButtons = Buttons & ~previousButtons;
        ReleasedButtons = previousButtons & ~Buttons;
        foreach (var (button, down) in snapshot.ButtonEvents)
        {
            if (button is < 0 or > 2) continue;
            if (down) PressedButtons |= 1 << button;
            else ReleasedButtons |= 1 << button;
        }

        _previousPointer = _hadFrame ? PointerPosition : snapshot.PointerPosition;
        PointerPosition = snapshot.PointerPosition;
        PointerDelta = PointerPosition - _previousPointer;
        Scroll = snapshot.Scroll;
        Text = snapshot.Text.ToString();
        Composition = snapshot.Composition;
        OrderKeyboard(snapshot);
        _hadFrame = true;
    }

    /// <summary>The keys that went down and the characters typed this frame, in the order they came.</summary>
    public IReadOnlyList<KeyboardEvent> Keyboard => _keyboard;

    public bool Held(KeyCode key) => _held[(int)key];

    public bool Pressed(KeyCode key) => _pressed[(int)key];

    public bool Released(KeyCode key) => _released[(int)key];

    public bool AnyPressed() => Array.IndexOf(_pressed, true) >= 0 || PressedButtons != 0;

    // A press known only from the held state (a backend that reports no events) has no place among the
    // characters: it comes first.
    private void OrderKeyboard(InputSnapshot snapshot)
    {
        _keyboard.Clear();
        Array.Clear(_pressEvent);
        foreach (var (key, down, _) in snapshot.KeyEvents)
        {
            if (down && (uint)key < (uint)KeyCount) _pressEvent[(int)key] = true;
        }
        for (var i = 1; i < KeyCount; i++)
        {
            if (_pressed[i] && !_pressEvent[i]) _keyboard.Add(new KeyboardEvent((KeyCode)i, ""));
        }
        var typed = 0;
        foreach (var (key, down, textIndex) in snapshot.KeyEvents)
        {
            if (!down || key == KeyCode.None || (uint)key >= (uint)KeyCount) continue;
            var at = Math.Clamp(textIndex, typed, Text.Length);
            if (at > typed) _keyboard.Add(new KeyboardEvent(KeyCode.None, Text[typed..at]));
            typed = at;
            _keyboard.Add(new KeyboardEvent(key, ""));
        }
        if (typed < Text.Length) _keyboard.Add(new KeyboardEvent(KeyCode.None, Text[typed..]));
    }
}
