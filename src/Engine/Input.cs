using System.Numerics;

namespace Quorin.Engine;

/// <summary>
/// Input of the current frame: the mouse (also as touch 0 while the touch list is on), the keyboard and typed text.
/// Positions are screen pixels from the lower-left corner.
/// </summary>
public static class Input
{
    private static InputState? State => World.Current?.Input;

    public static Vector2 MousePosition => State?.PointerPosition ?? Vector2.Zero;

    /// <summary>Wheel movement this frame (y: away from the user is positive).</summary>
    public static Vector2 MouseScrollDelta => State?.Scroll ?? Vector2.Zero;

    /// <summary>Characters typed this frame.</summary>
    public static string InputString => State?.Text ?? "";

    /// <summary>The keys that went down and the characters typed this frame, in the order they came (text editing reads them so).</summary>
    public static IReadOnlyList<KeyboardEvent> KeyboardEvents => State?.Keyboard ?? [];

    /// <summary>The text an input method is composing, shown at the caret of the focused field until it is typed.</summary>
    public static string CompositionString => State?.Composition ?? "";

    public static bool AnyKeyDown => State?.AnyPressed() ?? false;

    /// <summary>The device back key (Escape) went down this frame.</summary>
    public static bool BackKeyPressed => GetKeyDown(KeyCode.Escape);

    /// <summary>Whether the touch list (<see cref="TouchCount"/>, <see cref="GetTouch"/>) is on; off, it holds no touch. Off at the start.</summary>
    public static bool ExtendedTouchEnabled
    {
        get => State?.ExtendedTouch ?? false;
        set
        {
            if (State is { } state) state.ExtendedTouch = value;
        }
    }

    /// <summary>With the touch list on, 1 while the left button is held or in the frame it was released; else 0.</summary>
    public static int TouchCount => State is { ExtendedTouch: true } s && ((s.Buttons | s.ReleasedButtons) & 1) != 0 ? 1 : 0;

    public static bool GetMouseButton(int button) => State is { } s && (s.Buttons & Bit(button)) != 0;

    public static bool GetMouseButtonDown(int button) => State is { } s && (s.PressedButtons & Bit(button)) != 0;

    public static bool GetMouseButtonUp(int button) => State is { } s && (s.ReleasedButtons & Bit(button)) != 0;

    public static bool GetKey(KeyCode key) => State?.Held(key) ?? false;

    public static bool GetKeyDown(KeyCode key) => State?.Pressed(key) ?? false;

    public static bool GetKeyUp(KeyCode key) => State?.Released(key) ?? false;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), index, "No such touch this frame.");
        var state = State!;
        var phase = (state.PressedButtons & 1) != 0 ? TouchPhase.Began
            : (state.ReleasedButtons & 1) != 0 ? TouchPhase.Ended
            : state.PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, state.PointerPosition, state.PointerDelta, phase);
    }

    private static int Bit(int button) => button is >= 0 and < 3 ? 1 << button : 0;
}
