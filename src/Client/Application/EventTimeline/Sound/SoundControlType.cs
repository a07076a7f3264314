namespace Velloran.Quorin;

public enum SoundControlType
{
    PlaySE = 0,

    /// <summary>Plays only while the target slot is bound.</summary>
    PlaySEFromTargetTransform = 1,

    /// <summary>Plays only when the skill's condition result matches.</summary>
    PlayConditionalSE = 2,
}
