namespace Quorin.Engine.Platform.Devices;

/// <summary>A camera of the device: its name and whether it faces the player.</summary>
public sealed record CameraDevice(string Name, bool IsFrontFacing);
