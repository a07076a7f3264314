namespace Quorin.Engine;

/// <summary>One step of this frame's typing: a key that went down (<see cref="Text"/> empty) or characters typed (<see cref="Key"/> None).</summary>
public readonly record struct KeyboardEvent(KeyCode Key, string Text)
{
    public bool IsText => Key == KeyCode.None;
}
