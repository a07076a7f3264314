namespace Quorin.Engine.Platform.Devices;

/// <summary>
/// The device's cameras in the platform's order. A desktop has no camera list of its own: it offers
/// one front camera, "Desktop camera", whose picture nothing reads.
/// </summary>
public static class CameraDevices
{
    private static readonly Ambient<IReadOnlyList<CameraDevice>> Devices = new(static () => [new CameraDevice("Desktop camera", true)]);

    public static IReadOnlyList<CameraDevice> All
    {
        get => Devices.Value;
        set => Devices.Value = value ?? [];
    }
}
