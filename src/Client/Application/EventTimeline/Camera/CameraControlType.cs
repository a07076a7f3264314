namespace Velloran.Quorin;

public enum CameraControlType
{
    /// <summary>From one zoom to another, centred.</summary>
    Zoom = 0,

    /// <summary>Shakes the camera about where it was, less and less.</summary>
    Vibration = 1,

    /// <summary>From a centred zoom to a zoom on the target.</summary>
    ZoomToTarget = 2,

    /// <summary>Locks the camera where it is for the rest of the scene.</summary>
    LockCameraMovement = 3,

    /// <summary>From a zoom on the target back to a centred zoom.</summary>
    ResetZoomToTarget = 4,

    /// <summary>At once to a zoom on the target.</summary>
    SetZoom = 5,

    /// <summary>At once to a centred zoom.</summary>
    ResetZoom = 6,

    /// <summary>A shake while the target exists.</summary>
    VibratioFromTargetTransform = 7,
}
