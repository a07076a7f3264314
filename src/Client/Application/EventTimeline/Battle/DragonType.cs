namespace Velloran.Quorin;

/// <summary>Which of a Dragoon's two dragons is mounted.</summary>
public enum DragonType
{
    GroundRider = 0,
    SkyRider = 1,
}
