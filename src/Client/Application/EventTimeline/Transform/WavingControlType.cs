namespace Velloran.Quorin;

/// <summary>The motion of a waving clip.</summary>
public enum WavingControlType
{
    /// <summary>A sideways sway that fades out.</summary>
    HorizontalMove = 0,

    /// <summary>A vertical bounce that rises from half height to full.</summary>
    VerticalScale = 1,
}
