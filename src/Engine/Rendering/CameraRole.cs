namespace Quorin.Engine.Rendering;

/// <summary>Where a camera looks from.</summary>
public enum CameraRole
{
    /// <summary>At its object's position: the middle of its view shows that world point.</summary>
    World,

    /// <summary>At the screen: unmoved and at zoom 1 it shows screen pixels as they are; its object's position shifts the view from there.</summary>
    UI,
}
