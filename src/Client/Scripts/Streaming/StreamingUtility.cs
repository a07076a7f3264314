using Quorin.Engine;
using Quorin.Engine.Platform.Devices;

namespace Velloran.Quorin;

/// <summary>The stream's access to the device: the microphone and camera permissions, and the front camera.</summary>
public static class StreamingUtility
{
    public static class RunTimePermissionAuthorization
    {
        public const string MicPermission = "android.permission.RECORD_AUDIO";
        public const string CameraPermission = "android.permission.CAMERA";

        public static bool HasMicUserAuthorization() => DevicePermissions.IsGranted(MicPermission);

        public static bool HasCameraUserAuthorization() => DevicePermissions.IsGranted(CameraPermission);

        /// <summary>Asks unless granted; ends when the platform has answered. Callers read the permission afterwards.</summary>
        public static Task RequestMicUserAuthorizationAsync() =>
            HasMicUserAuthorization() ? Task.CompletedTask : RequestPermissionAsync(MicPermission);

        public static Task RequestCameraUserAuthorizationAsync() =>
            HasCameraUserAuthorization() ? Task.CompletedTask : RequestPermissionAsync(CameraPermission);

        /// <summary>Asks once and waits, a frame at a time, for any of the three answers.</summary>
        public static async Task RequestPermissionAsync(string permission)
        {
            var done = false;
            DevicePermissions.Request(permission, _ => done = true);
            while (!done) await EngineTask.NextFrame();
        }
    }

    public static class WebCamera
    {
        /// <summary>The name of the first camera facing the player; empty when none does.</summary>
        public static string GetCameraDevice() => CameraDevices.All.FirstOrDefault(static d => d.IsFrontFacing)?.Name ?? "";
    }
}
