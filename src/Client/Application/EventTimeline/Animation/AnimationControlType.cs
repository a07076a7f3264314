namespace Velloran.Quorin;

public enum AnimationControlType
{
    /// <summary>Plays the animator's default clip from its start.</summary>
    PlayAnimation = 0,
}
