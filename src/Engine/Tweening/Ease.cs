namespace Quorin.Engine.Tweening;

/// <summary>
/// The easing curves, numbered as the game's data stores them. The Power curves are the identity;
/// overshoot 1.70158, bounce factor 7.5625 and elastic period 0.3.
/// </summary>
public enum Ease
{
    InBack = 0,
    InBounce = 1,
    InCirc = 2,
    InCubic = 3,
    InElastic = 4,
    InOutBack = 5,
    InOutBounce = 6,
    InOutCirc = 7,
    InOutCubic = 8,
    InOutElastic = 9,
    InOutPower = 10,
    InOutQuad = 11,
    InOutSine = 12,
    InPower = 13,
    InQuad = 14,
    InSine = 15,
    Linear = 16,
    OutBack = 17,
    OutBounce = 18,
    OutCirc = 19,
    OutCubic = 20,
    OutElastic = 21,
    OutPower = 22,
    OutQuad = 23,
    OutSine = 24,
    Step = 25,

    /// <summary>Rises fast, flashes once past its end halfway and settles on it. Code only: its number is none the game's data stores.</summary>
    OutFlash = 100,

    /// <summary>The quartic in-out curve. Code only.</summary>
    InOutQuart = 101,
}
