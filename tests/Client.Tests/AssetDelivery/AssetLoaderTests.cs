/*
 * Checks AssetLoader, the handles it gives out, and the AssetLoaderUtil helpers for images and
 * free space. A loader owns its handles until they are unloaded, the loader is disposed or its
 * owner object is destroyed. FakeGameAssets with Hold keeps loads pending until CompleteAll, which
 * lets a test act while a load is running; one test installs a real bundle instead to count
 * references. Listeners write to _heard, so both the number and the order of calls can be checked.
 * Destroying an object needs a host step before its effects are checked.
 */
using Quorin.AssetBundles;
using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Quorin.Client.Tests.AssetDelivery;

public sealed class AssetLoaderTests : IDisposable
{
    private const string Address = "Icons/pic";
    private readonly HeadlessHost _host = new();
    private readonly List<(bool Success, TextAsset? Asset)> _heard = [];

    private void Hear(bool success, TextAsset? asset) => _heard.Add((success, asset));

    [Fact]
    public void A_listener_set_after_the_load_ended_hears_it_at_once_and_only_the_last_of_two_listeners_hears_a_running_load()
    {
        using var assets = new FakeGameAssets { Hold = true };
        var note = new TextAsset("note", "text");
        assets.Assets["Notes/a"] = note;
        var loader = new AssetLoader();

        var handle = loader.Load<TextAsset>("Notes/a", false);
        // Would record a failure if it were called. The next AddListener replaces it, so only one
        // entry is heard.
        handle.AddListener((_, _) => _heard.Add((false, null)));
        handle.AddListener(Hear);
        Assert.True(loader.Loading);
        assets.CompleteAll();
        Assert.Equal([(true, note)], _heard);

        _heard.Clear();
        // The load has ended, so the listener is called inside AddListener itself, without a host
        // step. Code after such a call must expect its callback to have run already.
        handle.AddListener(Hear);
        Assert.Equal([(true, note)], _heard);
        Assert.False(loader.Loading);
        Assert.Equal(("Notes/a", true, true), (handle.Key, handle.Loaded, handle.Success));
    }

    /// <summary>
    /// No fake assets are set up here, so the address is unknown and the load fails inside Load.
    /// The flag makes no difference in this case, unlike for a load that fails while it is running.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_of_an_address_nobody_lists_has_failed_before_a_listener_is_set_which_hears_it_once(bool ignoreErrorModal)
    {
        var loader = new AssetLoader();
        var handle = loader.Load<TextAsset>("Notes/missing", ignoreErrorModal);
        handle.AddListener(Hear);

        Assert.Equal([(false, null)], _heard);
        Assert.True(handle.Loaded);
        Assert.False(handle.Success);
    }

    /// <summary>
    /// When a running load fails with the dialog left out, the same listener is called twice, so
    /// what it does on failure must bear repeating.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_failed_load_is_heard_as_a_failure_twice_when_the_error_dialog_is_left_out_else_once(bool ignoreErrorModal, int times)
    {
        using var assets = new FakeGameAssets { Hold = true };
        new AssetLoader().Load<TextAsset>("Notes/missing", ignoreErrorModal).AddListener(Hear);
        assets.CompleteAll();
        Assert.Equal(Enumerable.Repeat<(bool, TextAsset?)>((false, null), times), _heard);
    }

    [Fact]
    public void An_owner_destroyed_while_a_load_runs_releases_the_handle_and_its_listener_gets_no_asset()
    {
        using var assets = new FakeGameAssets { Hold = true };
        assets.Assets["Notes/a"] = new TextAsset("note", "text");
        var owner = new SceneObject("Screen");
        var loader = new AssetLoader(owner);
        var handle = loader.Load<TextAsset>("Notes/a", false);
        handle.AddListener(Hear);

        // The step carries out the destruction while the load is still held; only then does
        // CompleteAll end it.
        EngineObject.Destroy(owner);
        _host.Step();
        assets.CompleteAll();
        _host.Step();

        // The listener is not called at all, not even with a failure, so nothing may wait for it
        // once the owner is gone.
        Assert.Empty(_heard);
        Assert.False(handle.Valid);
        Assert.False(handle.Loaded);
        Assert.False(loader.Loading);
    }

    [Fact]
    public void A_loader_is_loading_only_while_a_handle_it_holds_has_not_ended_and_stays_usable_after_dispose()
    {
        using var assets = new FakeGameAssets { Hold = true };
        assets.Assets["Notes/a"] = new TextAsset("note", "text");
        var loader = new AssetLoader();
        Assert.False(loader.Loading);

        var first = loader.Load<TextAsset>("Notes/a", false);
        Assert.True(loader.Loading);
        // Unloading drops the handle at once, though its load has not ended, and so Loading turns
        // false.
        loader.Unload(first);
        Assert.False(loader.Loading);
        // Unloading null is allowed and does nothing.
        loader.Unload(null);

        loader.Load<TextAsset>("Notes/a", Hear);
        loader.Dispose();
        Assert.False(loader.Loading);
        loader.Load<TextAsset>("Notes/a", Hear);
        assets.CompleteAll();
        // The handle dropped by Dispose never reports; the one entry comes from the load made
        // afterwards.
        Assert.Single(_heard);
        // The same address was asked for three times, since the loader does not reuse an earlier
        // request.
        Assert.Equal(3, assets.Requests.Count);
        // The unloaded and the disposed handle are released, while the third is still held by the
        // loader.
        Assert.Equal(2, assets.Released);
    }

    [Fact]
    public void Handles_go_with_their_owner_and_the_bundle_unloads_when_the_last_handle_holding_it_goes()
    {
        using var content = new BuiltInContent();
        content.Bundle("icons", [(Address, AssetKinds.Texture, PngEncoder.Encode(1, 1, [10, 20, 30, 255]))]).Install(_host);
        // Finds the location of the bundle itself, not of the picture in it, because the
        // references are counted on the bundle.
        var bundle = ResourceLocationList.GetDefaultResourceLocationMap()!.Locations[BuiltInContent.KeyOf("icons")].Single();
        var screen = new SceneObject("Screen");
        var onScreen = new AssetLoader(screen);
        var elsewhere = new AssetLoader();
        var first = onScreen.Load<Sprite>(Address, false);
        var second = elsewhere.Load<Sprite>(Address, false);
        _host.Settle();
        var texture = first.Result!.Texture;
        // Both handles lead to one texture, so unloading it too early for one would take it from
        // the other as well.
        Assert.Same(texture, second.Result!.Texture);
        Assert.Equal(2, AssetSystem.ReferenceCount(bundle));

        // Destroying the screen takes its loader's handle along, and the count falls from 2 to 1
        // without a call to Dispose.
        EngineObject.Destroy(screen);
        _host.Step();
        Assert.False(first.Valid);
        Assert.Equal(1, AssetSystem.ReferenceCount(bundle));
        Assert.False(texture == null);

        // This loader was made without an owner, so its handle goes only when it is unloaded or
        // disposed explicitly.
        elsewhere.Dispose();
        _host.Step();
        Assert.Equal(0, AssetSystem.ReferenceCount(bundle));
        // The variable still holds its reference; the comparison is true because a destroyed
        // engine object counts as equal to null.
        Assert.True(texture == null, "The texture outlived its bundle.");
    }

    [Fact]
    public void A_bound_image_takes_the_loaded_sprite_unless_it_was_destroyed_meanwhile()
    {
        using var assets = new FakeGameAssets { Hold = true };
        var sprite = new Sprite(new Texture2D(1, 1));
        assets.Assets[Address] = sprite;
        var loader = new AssetLoader();
        var kept = new SceneObject("Kept", rect: true).AddComponent<Image>();
        var gone = new SceneObject("Gone", rect: true).AddComponent<Image>();
        AssetLoaderUtil.BindImage(loader.Load<Sprite>(Address, false), kept);
        AssetLoaderUtil.BindImage(loader.Load<Sprite>(Address, false), gone);
        // A null handle is ignored: it neither throws nor changes the image.
        AssetLoaderUtil.BindImage(null, kept);

        // The image is gone before its load ends, so completing must skip it without an exception
        // and still serve the other image.
        EngineObject.Destroy(gone.SceneObject);
        _host.Step();
        assets.CompleteAll();

        Assert.Same(sprite, kept.Sprite);
    }

    [Fact]
    public void A_bound_image_keeps_its_sprite_when_the_load_fails()
    {
        using var assets = new FakeGameAssets();
        var before = new Sprite(new Texture2D(1, 1));
        var image = new SceneObject("Image", rect: true).AddComponent<Image>();
        image.Sprite = before;
        var loader = new AssetLoader();

        AssetLoaderUtil.BindImage(loader.Load<Sprite>("Missing/picture", false), image);
        _host.Step();

        // A failure leaves the old picture in place instead of clearing it.
        Assert.Same(before, image.Sprite);
    }

    [Fact]
    public void The_free_space_is_counted_in_whole_mebibytes_rounding_a_started_kibibyte_up()
    {
        // 3000 blocks of 4096 bytes are 12000 KiB, or 11.7 MiB, and the fraction is cut off to
        // give 11.
        Assert.Equal(11, AssetLoaderUtil.FreeMebibytes(3000L * 4096));
        // 1047553 bytes are one byte more than 1023 KiB. The started KiB rounds up to 1024, which
        // makes a whole MiB.
        Assert.Equal(1, AssetLoaderUtil.FreeMebibytes(1048576 - 1023));
        // One byte less is exactly 1023 KiB, so nothing rounds up and the result is 0.
        Assert.Equal(0, AssetLoaderUtil.FreeMebibytes(1048576 - 1024));
        // Asks the real disk, so the test can only expect a positive number.
        Assert.True(AssetLoaderUtil.GetFreeDiscSpaceMB() > 0);
    }

    public void Dispose() => _host.Dispose();
}
