/*
 * Sends camera permission requests through the hosted engine and steps one frame to see when the
 * answer arrives.
 */
using Quorin.Engine.Platform.Devices;

namespace Quorin.Engine.Tests.Platform;

/// <summary>The desktop's permissions: answered on the next frame by their setting, granted when there is none.</summary>
public sealed class DevicePermissionTests : HostedTest
{
    [Theory]
    [InlineData(null, DevicePermission.Granted, true)]
    [InlineData(DevicePermission.Granted, DevicePermission.Granted, true)]
    [InlineData(DevicePermission.Denied, DevicePermission.Denied, false)]
    [InlineData(DevicePermission.DeniedAndDontAskAgain, DevicePermission.DeniedAndDontAskAgain, false)]
    public void A_request_is_answered_on_the_next_frame_by_the_setting(DevicePermission? setting, DevicePermission answer, bool granted)
    {
        // The null row stores no answer, so that run shows the default.
        if (setting is { } set) DevicePermissions.SetAnswer("camera", set);
        var heard = new List<DevicePermission>();

        Host.Engine.Invoke(() => DevicePermissions.Request("camera", heard.Add));
        // Still empty here, so the callback does not run inside Request, and only the step
        // delivers it.
        Assert.Empty(heard);
        Host.Step();

        Assert.Equal([answer], heard);
        Assert.Equal(granted, DevicePermissions.IsGranted("camera"));
        // The microphone was never requested, so the camera's answer must not count for it, even
        // with the granting default.
        Assert.False(DevicePermissions.IsGranted("microphone"));
    }

    [Fact]
    public void The_desktop_offers_one_front_camera()
    {
        Assert.Equal([new CameraDevice("Desktop camera", true)], CameraDevices.All);
    }
}
