namespace Velloran.Quorin.Api;

/// <summary>Where the loading overlay shows its spinner; <see cref="None"/> shows no overlay.</summary>
public enum SpinnerType
{
    None = 0,
    Bottom = 1,
    Center = 2,
    Default = 3,
    Animation = 4,
}
