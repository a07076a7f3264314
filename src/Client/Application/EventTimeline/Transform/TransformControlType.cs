/*
 * Gives the modes that a TransformClip stores in its _controlType timeline field and exposes
 * through ControlType, next to its position, scale, easing and intensity.
 */
namespace Velloran.Quorin;

/// <summary>What a transform clip does to its object.</summary>
public enum TransformControlType
{
    Move = 0,
    MoveToTargetTransform = 1,
    Scale = 2,
    SetPosition = 3,
    SetScale = 4,
    SprineCurve = 5,
    SprineCurveToTargetTransform = 6,
    Vibration = 7,
    ForsSetScale = 8,
    SetPositionToTargetTransform = 9,
    SetScaleForIsDirectionReversal = 10,
    ActivateGameObjectFromTargetTransform = 11,
    InactivateGameObjectFromTargetTransform = 12,
}
