using System.Numerics;

namespace Quorin.Engine;

/// <summary>This frame's and last frame's input, from which the presses and releases follow.</summary>
internal sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private bool[] _held = new bool[KeyCount];
    private bool[] _previous = new bool[KeyCount];
    private int _previousButtons;
    private Vector2 _previousPointer;
    private bool _hadFrame;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public int Buttons { get; private set; }
    public int PressedButtons { get; private set; }
    public int ReleasedButtons { get; private set; }
    public Vector2 Scroll { get; private set; }
    public string Text { get; private set; } = "";

    public void Update(InputSnapshot snapshot)
    {
        (_previous, _held) = (_held, _previous);
        Array.Clear(_held);
        foreach (var key in snapshot.Keys) _held[(int)key] = true;
        _previousButtons = Buttons;
        Buttons = snapshot.Buttons;
        PressedButtons = Buttons & ~_previousButtons;
        ReleasedButtons = _previousButtons & ~Buttons;
        _previousPointer = _hadFrame ? PointerPosition : snapshot.PointerPosition;
        PointerPosition = snapshot.PointerPosition;
        PointerDelta = PointerPosition - _previousPointer;
        Scroll = snapshot.Scroll;
        Text = snapshot.Text.ToString();
        _hadFrame = true;
    }

    public bool Held(KeyCode key) => _held[(int)key];

    public bool Pressed(KeyCode key) => _held[(int)key] && !_previous[(int)key];

    public bool Released(KeyCode key) => !_held[(int)key] && _previous[(int)key];

    public bool AnyPressed()
    {
        for (var i = 0; i < _held.Length; i++)
        {
            if (_held[i] && !_previous[i]) return true;
        }
        return PressedButtons != 0;
    }
}
