namespace Quorin.Engine.Rendering;

/// <summary>What a base camera does to its target before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills it with the camera's background colour.</summary>
    Color,

    /// <summary>Draws over what is there.</summary>
    Nothing,
}
