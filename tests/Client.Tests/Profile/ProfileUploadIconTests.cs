/*
 * Drives ProfileIconComponent through its uploaded-picture path, with a real HTTP download on one
 * side and frame sprites completed by hand on the other. InitializeAsync starts the server and
 * then points SystemSettings.MarketUrl at it, so a Load issued by a test body finds the address
 * ready. Load runs on the engine and passes a list's Add as the callback, so the list records how
 * often and with what result a load ended. StepUntil bridges the two clocks: it steps engine
 * frames while the download proceeds in real time.
 */
using System.Diagnostics;
using Quorin.Client.Tests.UISystem.SmallWidgets;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin;
using static Quorin.UI.ProfileIconSelectModalController;

namespace Quorin.Client.Tests.Profile;

/// <summary>The player's own uploaded picture, fetched from a loopback web server and drawn in its icon frame.</summary>
public sealed class ProfileUploadIconTests : IAsyncLifetime
{
    private readonly ProfileScope _scope = new();
    /// <summary>Holds the uploaded picture of user 42 only.</summary>
    private readonly PictureServer _server = new(new Dictionary<string, byte[]> { ["/app/user_icon/42.png"] = TestPng.Solid(8, 8, 10, 200, 30) });
    private readonly ProfileIconComponent _icon = ProfileTemplates.PlaceIcon(new SceneObject("Root", rect: true), "Icon", new(120f, 120f), isSmall: true);
    private readonly List<bool> _finished = [];

    public async Task InitializeAsync()
    {
        await _server.StartAsync();
        // The slash is added here so that the setting ends in one, like the addresses of the
        // failure cases. xUnit builds a new instance for each case, so an address overwritten by
        // one case is set again for the next.
        SystemSettings.MarketUrl = _server.BaseUrl + "/";
    }

    public async Task DisposeAsync()
    {
        _scope.Dispose();
        await _server.DisposeAsync();
    }

    private bool FrameShown => _icon.ProfileIconFrameUI!.FrameImage!.SceneObject.ActiveSelf;

    /// <summary>
    /// The fixed 2 is the frame's number and comes back as 0002 in the sprite names requested.
    /// Results go to _finished unless the caller gives its own list to tell two loads apart.
    /// </summary>
    private void Load(long userId, int iconId, IconSelectMode mode = IconSelectMode.Profile, List<bool>? finished = null) =>
        _scope.OnEngine(() => _icon.Load(userId, iconId, 2, mode, (finished ?? _finished).Add));

    /// <summary>Steps frames until the condition holds; the download runs in real time.</summary>
    private void StepUntil(Func<bool> condition)
    {
        // Wall time bounds the loop because the number of frames a download takes is not fixed.
        // The condition is evaluated once more after the loop, so running out of the 20 seconds
        // fails the test.
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(20)) _scope.Host.Step();
        Assert.True(condition());
    }

    /// <summary>
    /// Two pairs lead to the upload path: 9999 in Profile mode and 0 in Guild mode.
    /// </summary>
    [Theory]
    [InlineData(9999, IconSelectMode.Profile)]
    [InlineData(0, IconSelectMode.Guild)]
    public void The_upload_id_fetches_the_picture_and_shows_it_in_its_frame_once_all_frame_parts_reported(int iconId, IconSelectMode mode)
    {
        // Switched on beforehand, so that finding it off after Load proves that Load hides it.
        _icon.NoneBg!.SceneObject.SetActive(true);
        Load(42, iconId, mode);
        Assert.False(_icon.Icon!.SceneObject.ActiveSelf);
        Assert.False(_icon.NoneBg.SceneObject.ActiveSelf);
        Assert.True(_icon.UploadRawImage!.SceneObject.ActiveSelf);
        Assert.False(_icon.UploadRawImage.Image!.Enabled);
        Assert.False(FrameShown);
        // The three sprites are now pending, and the completions of 0, 1 and 2 below settle them.
        Assert.Equal(["ProfileIcons/profileicon0002_s_frame", "ProfileIcons/profileicon0002_mask", "ProfileIcons/profileicon0002_s_bg"], _scope.Icons.Requested);

        StepUntil(() => _icon.UploadRawImage.Image.Texture != null);
        Assert.True(_icon.UploadRawImage.Image.Enabled);
        Assert.Equal((8, 8), (_icon.UploadRawImage.Image.Texture!.Width, _icon.UploadRawImage.Image.Texture.Height));
        // The picture is there but no frame part has reported, so these extra frames must bring
        // neither the callback nor the frame.
        _scope.Host.StepFrames(3);
        Assert.Empty(_finished);
        Assert.False(FrameShown);

        _scope.Icons.Complete(0);
        _scope.Icons.Complete(1);
        // A part that reports failure still counts as reported: the load ends with true and the
        // frame appears.
        _scope.Icons.Complete(2, success: false);
        StepUntil(() => _finished.Count > 0);
        Assert.Equal([true], _finished);
        Assert.True(FrameShown);
        Assert.False(_icon.NoneBg.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With null the server's address stays in place and the server is asked once for user 7, whose
    /// picture it lacks. The file and ftp addresses must be turned down before any request reaches
    /// it, hence the expected count of 0.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("file:///tmp/")]
    [InlineData("ftp://127.0.0.1/")]
    public void A_picture_that_cannot_be_fetched_shows_the_placeholder_without_the_frame_and_reports_false(string? marketUrl)
    {
        if (marketUrl != null) SystemSettings.MarketUrl = marketUrl;
        Load(7, 9999);
        // Settles the frame parts, so that the false result can come from the picture alone.
        _scope.CompleteFrom(0);
        StepUntil(() => _finished.Count > 0);
        Assert.Equal([false], _finished);
        Assert.True(_icon.NoneBg!.SceneObject.ActiveSelf);
        Assert.False(FrameShown);
        Assert.False(_icon.UploadRawImage!.Image!.Enabled);
        Assert.Equal(marketUrl == null ? 1 : 0, _server.Requests);
    }

    [Fact]
    public void A_picture_still_on_its_way_when_a_preset_icon_is_loaded_is_dropped()
    {
        // A list of its own shows whether the replaced load still calls back; _finished then holds
        // the second load's result only.
        var first = new List<bool>();
        Load(42, 9999, finished: first);
        Load(42, 1);
        // Proves that the first download did reach the server, so the missing texture below means
        // a dropped picture and not a request never sent.
        StepUntil(() => _server.Requests == 1);
        _scope.CompleteFrom(0);
        _scope.Host.StepFrames(30);
        Assert.Empty(first);
        Assert.Null(_icon.UploadRawImage!.Image!.Texture);
        Assert.False(_icon.UploadRawImage.SceneObject.ActiveSelf);
        Assert.False(_icon.NoneBg!.SceneObject.ActiveSelf);
        Assert.True(_icon.Icon!.SceneObject.ActiveSelf);
        Assert.Equal([true], _finished);
    }

    [Fact]
    public void A_widget_destroyed_while_waiting_for_its_frame_calls_nothing_back()
    {
        Load(42, 9999);
        StepUntil(() => _icon.UploadRawImage!.Image!.Texture != null);
        // The frame parts are left pending on purpose: the load has its picture but is still
        // waiting when its object goes.
        EngineObject.Destroy(_icon.SceneObject);
        _scope.Host.StepFrames(5);
        Assert.Empty(_finished);
    }

    [Fact]
    public void A_picture_the_caller_has_replaces_the_fetched_one_and_none_shows_the_placeholder()
    {
        // User 7 has no picture, so the load ends on the placeholder with the frame hidden.
        // UpdateWebImage must undo that state at once, without another load.
        Load(7, 9999);
        _scope.CompleteFrom(0);
        StepUntil(() => _finished.Count > 0);

        var picked = new Texture2D(6, 6, "picked");
        _icon.UpdateWebImage(picked);
        Assert.Same(picked, _icon.UploadRawImage!.Image!.Texture);
        Assert.True(_icon.UploadRawImage.Image.Enabled);
        Assert.False(_icon.NoneBg!.SceneObject.ActiveSelf);
        Assert.True(FrameShown);

        _icon.UpdateWebImage(null);
        Assert.True(_icon.NoneBg.SceneObject.ActiveSelf);
        Assert.False(_icon.UploadRawImage.Image.Enabled);
        Assert.False(FrameShown);
    }
}
