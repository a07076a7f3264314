namespace Velloran.Quorin;

public enum SpineControlType
{
    /// <summary>Plays the clip's own animation.</summary>
    PlayAnimation = 0,

    /// <summary>Plays the card's skill motion the caller chose.</summary>
    PlayCardSkillMotion = 1,
}
