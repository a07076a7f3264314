namespace Quorin.Engine.Rendering;

/// <summary>Whether a camera draws on its own or stacked on a base camera.</summary>
public enum CameraRenderType
{
    /// <summary>Draws into its target (the screen or a texture), in order of depth with the other base cameras.</summary>
    Base,

    /// <summary>Draws only as part of a base camera's <see cref="Camera.Stack"/>, over it, into the same target, without clearing.</summary>
    Overlay,
}
