/*
 * Opens dialogs through GameUIServices on a GameServicesScreen, whose recording sound device and
 * registered UICamera make the side effects visible. Opening must sound and blur the world camera;
 * closing must sound again and lift the blur once no dialog is left. Loudness is read once after
 * each phase, so the two sounds are compared separately.
 */
using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Client.Tests.UISystem.Widgets;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using TestModal = Quorin.Client.Tests.UISystem.Framework.TestModal;

namespace Quorin.Client.Tests.UISystem.Services;

public sealed class GameUIServicesTests
{
    /// <summary>
    /// Culling-mask bit of the UI layer. It is cleared on UICamera while the blur is on and set
    /// again when the blur ends.
    /// </summary>
    private static readonly int UiBit = 1 << RenderLayers.UI;

    public enum CloseBy
    {
        OutsideTap,
        BackKey,
    }

    [Fact]
    public void TheGameServicesAreTheDefault() => Assert.IsType<GameUIServices>(UIServices.Current);

    [Theory]
    [InlineData(CloseBy.OutsideTap)]
    [InlineData(CloseBy.BackKey)]
    public void ADialogSoundsThroughTheSoundManagerAndBlursTheWorldCameraWhileItIsOpen(CloseBy closeBy)
    {
        using var screen = new GameServicesScreen();
        var closed = 0;

        VlSceneManager.OpenModal(new TestModal(), _ => closed++);
        screen.Host.StepFrames(5);
        Assert.Equal(WidgetHost.Heard(SoundSettings.UI_SE.ModalOpen), screen.Host.TakeLoudest());
        Assert.True(screen.IsBlurred);
        Assert.Equal(0, screen.UICamera.CullingMask & UiBit);

        if (closeBy == CloseBy.OutsideTap) screen.TapOutside();
        else screen.PressBack();
        screen.Host.StepFrames(5);

        Assert.Equal(1, closed);
        Assert.Equal(WidgetHost.Heard(SoundSettings.UI_SE.ModalClose), screen.Host.TakeLoudest());
        Assert.False(screen.IsBlurred);
        Assert.Equal(UiBit, screen.UICamera.CullingMask & UiBit);
    }

    [Fact]
    public void TheBlurStaysOnUntilTheLastOfTwoDialogsCloses()
    {
        using var screen = new GameServicesScreen();
        var first = new TestModal();
        var second = new OtherModal();

        VlSceneManager.OpenModal(first, null);
        VlSceneManager.OpenModal(second, null);
        // Both dialogs are open, as in the test above, before one of them closes.
        screen.Host.StepFrames(5);
        // The later dialog goes first while the earlier one is still open, so a blur that ended
        // with the first close would fail here.
        second.Close();
        screen.Host.Step();
        Assert.True(screen.IsBlurred);

        first.Close();
        screen.Host.Step();
        Assert.False(screen.IsBlurred);
    }
}
