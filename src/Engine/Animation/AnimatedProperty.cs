namespace Quorin.Engine.Animation;

/// <summary>What an animation track changes on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>The transform's local position (x, y, z).</summary>
    LocalPosition,

    /// <summary>The rectangle's anchored position (x, y).</summary>
    AnchoredPosition,

    /// <summary>The transform's local scale (x, y, z).</summary>
    LocalScale,

    /// <summary>The local angles in degrees about x, y and z.</summary>
    LocalRotation,

    /// <summary>The colour of the object's <see cref="Tweening.IColorTarget"/> (r, g, b, a).</summary>
    Color,

    /// <summary>The opacity of the object's <see cref="Tweening.IAlphaTarget"/>, else the alpha of its colour.</summary>
    Alpha,

    /// <summary>The fill amount of the object's <see cref="Tweening.IFillTarget"/>.</summary>
    FillAmount,
}
