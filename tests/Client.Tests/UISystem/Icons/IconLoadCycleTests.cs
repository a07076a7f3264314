/*
 * Checks when an icon shows, drops or hides a picture, depending on the order in which its loads
 * are answered. Requests are held by the fake source and completed by index; a host step then
 * follows before the image is checked.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;

namespace Quorin.Client.Tests.UISystem.Icons;

public sealed class IconLoadCycleTests : IDisposable
{
    private readonly FakeIconSource _source = new();
    private readonly HeadlessHost _host = new();

    [Fact]
    public void The_picture_shows_once_it_arrives_and_a_failure_leaves_the_image_hidden()
    {
        var icon = TestIcons.Make<ShopIcon>(out var image);
        icon.Load(88);
        // The id is padded to eight digits in the address, so 88 becomes 00000088.
        Assert.Equal(["ShopIcons/shopicon_00000088"], _source.Requested);
        Assert.False(image.Enabled);
        Assert.True(icon.IsLoading);

        var texture = _source.Complete(0);
        _host.Step();
        Assert.True(image.Enabled);
        Assert.Same(texture, image.Sprite!.Texture);

        icon.LoadItemIcon(5);
        // The first picture was showing, so this failure must leave the image hidden instead of
        // keeping the old picture.
        _source.Complete(1, success: false);
        _host.Step();
        Assert.False(image.Enabled);
        Assert.False(icon.IsLoading);
    }

    [Fact]
    public void A_late_picture_for_a_recycled_icon_is_dropped()
    {
        var icon = TestIcons.Make<ShopIcon>(out var image);
        icon.Load(1);
        icon.LoadItemIcon(2);
        // The newer request is answered first. The answer to request 0 then comes too late and
        // must not replace the second picture.
        var second = _source.Complete(1);
        _host.Step();
        _source.Complete(0);
        _host.Step();
        Assert.Same(second, image.Sprite!.Texture);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void Clear_and_destruction_drop_pictures_still_on_their_way()
    {
        var icon = TestIcons.Make<TreasureBannerPlate>(out var image);
        icon.LoadBanner(3);
        // The load is still in flight here, so its later answer must neither set a sprite nor show
        // the image.
        icon.Clear();
        _source.Complete(0);
        _host.Step();
        Assert.False(image.Enabled);
        Assert.Null(image.Sprite);

        icon.LoadPlate(3);
        EngineObject.Destroy(icon.SceneObject);
        // The destruction gets a frame to take effect before the answer arrives.
        _host.Step();
        _source.Complete(1);
        _host.Step();
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void A_load_whose_answer_never_comes_holds_up_nothing()
    {
        // Left unanswered on purpose: the test must still end.
        var icon = TestIcons.Make<ShopIcon>(out var image);
        icon.Load(7);
        Assert.True(icon.IsLoading);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void A_widget_failing_on_its_picture_is_logged()
    {
        using var stderr = new StringWriter();
        StandardError.CaptureInto(stderr);
        using var loader = new AssetLoader();
        // The listener throws on purpose: the exception must end up in the error output, with the
        // asset's address, and not escape from the host step.
        loader.Load<Sprite>("ShopIcons/shopicon_00000009", (_, _) => throw new InvalidOperationException("broken widget"));
        _source.Complete(0);
        _host.Step();
        Assert.Contains("The listener of the asset ShopIcons/shopicon_00000009 failed", stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains("broken widget", stderr.ToString(), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        _source.Dispose();
        _host.Dispose();
    }
}
