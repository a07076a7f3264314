namespace Velloran.Quorin;

/// <summary>Which of its dragons a Dragoon mounts.</summary>
public enum DragonType
{
    GroundRider = 0,
    SkyRider = 1,
}
