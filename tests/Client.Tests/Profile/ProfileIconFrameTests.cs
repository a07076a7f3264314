/*
 * Checks ProfileIconFrameComponent, which builds a frame from three pictures. A Load requests
 * frame, mask and background in that order, so the first load owns requests 0 to 2 and the second
 * 3 to 5. Tests complete these singly to see half-loaded states, and combine them with isShow and
 * Show, which decide whether an arrived part becomes visible.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Quorin.Client.Tests.Profile;

public sealed class ProfileIconFrameTests : IDisposable
{
    private readonly ProfileScope _scope = new();
    private readonly ProfileIconFrameComponent _frame;

    public ProfileIconFrameTests()
    {
        var root = new SceneObject("Icon", rect: true);
        _frame = ProfileTemplates.PlaceIcon(root, "Icon", new(100f, 100f), isSmall: false).ProfileIconFrameUI!;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The order matches the order of the requests, so index 0 is the frame, 1 the mask and 2 the
    /// background.
    /// </summary>
    private Image[] Parts => [_frame.FrameImage!, _frame.MaskImage!, _frame.FrameBgImage!];

    /// <summary>
    /// Id 0 falls back to 1, but -3 is kept and written with four digits after its sign, so the
    /// fallback is for zero and not for whatever lies below one. The small variant adds _s to frame
    /// and background while the mask address stays the same.
    /// </summary>
    [Theory]
    [InlineData(0, false, "ProfileIcons/profileicon0001_frame", "ProfileIcons/profileicon0001_mask", "ProfileIcons/profileicon0001_bg")]
    [InlineData(1, false, "ProfileIcons/profileicon0001_frame", "ProfileIcons/profileicon0001_mask", "ProfileIcons/profileicon0001_bg")]
    [InlineData(2, true, "ProfileIcons/profileicon0002_s_frame", "ProfileIcons/profileicon0002_mask", "ProfileIcons/profileicon0002_s_bg")]
    [InlineData(-3, false, "ProfileIcons/profileicon-0003_frame", "ProfileIcons/profileicon-0003_mask", "ProfileIcons/profileicon-0003_bg")]
    public void Frame_zero_is_frame_one_and_a_small_frame_has_a_small_frame_and_background_but_one_mask(int id, bool small, string frame, string mask, string bg)
    {
        _scope.OnEngine(() => _frame.Load(id, small, isShow: true));
        Assert.Equal([frame, mask, bg], _scope.Icons.Requested);
    }

    [Fact]
    public void The_frame_is_hidden_while_loading_and_each_arriving_part_shows_with_its_sprite()
    {
        // Showing the frame first makes sure that the hidden parts below are the work of Load and
        // not the state the template started in.
        _frame.Show();
        _scope.OnEngine(() => _frame.Load(2, false, isShow: true));
        Assert.All(Parts, part => Assert.False(part.SceneObject.ActiveSelf));
        Assert.Equal(0f, _frame.MaskImage!.Color.A);

        // Mask and background arrive while the frame is still pending: each shows by itself, yet
        // two parts out of three do not count as finished.
        _scope.Icons.Complete(1);
        _scope.Icons.Complete(2);
        _scope.Settle();
        Assert.False(_frame.IsLoadingFinished);
        Assert.True(_frame.MaskImage.SceneObject.ActiveSelf);
        Assert.Equal(1f, _frame.MaskImage.Color.A);
        Assert.Equal("ProfileIcons/profileicon0002_bg", _frame.FrameBgImage!.Sprite!.Name);

        // A failed part stays hidden but still counts as done, so that waiting for
        // IsLoadingFinished comes to an end.
        _scope.Icons.Complete(0, success: false);
        _scope.Settle();
        Assert.True(_frame.IsLoadingFinished);
        Assert.False(_frame.FrameImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Parts_loaded_with_isShow_false_wait_for_Show_and_a_reload_clears_the_sprites_and_drops_late_parts()
    {
        // With isShow false the sprites are set on arrival while the objects stay inactive, until
        // Show turns them on.
        _scope.OnEngine(() => _frame.Load(1, false, isShow: false));
        _scope.CompleteFrom(0);
        Assert.True(_frame.IsLoadingFinished);
        Assert.All(Parts, part => Assert.False(part.SceneObject.ActiveSelf));
        Assert.All(Parts, part => Assert.NotNull(part.Sprite));
        _frame.Show();
        Assert.All(Parts, part => Assert.True(part.SceneObject.ActiveSelf));
        Assert.Equal(1f, _frame.MaskImage!.Color.A);

        // The reload clears the old sprites at once, before any new part has arrived.
        _scope.OnEngine(() => _frame.Load(2, false, isShow: true));
        Assert.False(_frame.IsLoadingFinished);
        Assert.Null(_frame.FrameImage!.Sprite);
        Assert.Null(_frame.FrameBgImage!.Sprite);
        // A third load makes requests 3 and 5 outdated. Completing them must neither set a sprite
        // nor finish the load that is now running.
        _scope.OnEngine(() => _frame.Load(1, true, isShow: true));
        _scope.Icons.Complete(3);
        _scope.Icons.Complete(5);
        _scope.Settle();
        Assert.Null(_frame.FrameImage.Sprite);
        Assert.Null(_frame.FrameBgImage.Sprite);
        Assert.False(_frame.IsLoadingFinished);
    }
}
