namespace Quorin.Engine.Platform.Devices;

/// <summary>The platform's answer to a permission request.</summary>
public enum DevicePermission
{
    Denied = 0,
    Granted = 1,

    /// <summary>Denied, and the player asked not to be asked again.</summary>
    DeniedAndDontAskAgain = 2,
}
