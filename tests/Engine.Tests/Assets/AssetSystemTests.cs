/*
 * Loads assets out of bundles through the static AssetSystem and checks sharing, reference counts,
 * hash checks, caching and refusals. A test puts a bundle in the built-in folder with BuiltIn or
 * on a test server with Served, and gets back the location that describes it. It then starts a
 * load and waits with Finish for the result or with Failure for the exception. The constructor
 * resets AssetSystem and points it at two temporary folders of this test's own; disposal resets it
 * again before deleting them.
 */
using System.Text;
using Quorin.AssetBundles;
using Quorin.Engine.Assets;
using Quorin.Engine.Audio;
using Quorin.Engine.UI;

namespace Quorin.Engine.Tests.Assets;

public sealed class AssetSystemTests : HostedTest, IDisposable
{
    /// <summary>
    /// The colour of the pixels that PictureBundle encodes, so a loaded texture can be checked
    /// against it.
    /// </summary>
    private static readonly Color Teal = Color.FromBytes(0, 128, 128);
    /// <summary>
    /// The GUID keeps tests that run side by side out of each other's folders.
    /// </summary>
    private readonly string _builtIn = Path.Combine(Path.GetTempPath(), "quorin-builtin-" + Guid.NewGuid().ToString("N"));
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "quorin-cache-" + Guid.NewGuid().ToString("N"));
    private readonly BundleServer _server = new();

    public AssetSystemTests()
    {
        Directory.CreateDirectory(_builtIn);
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = _builtIn;
        AssetSystem.CacheFolder = _cache;
    }

    /// <summary>A bundle with a 2×2 teal picture at "pic" and a text at "note".</summary>
    private static byte[] PictureBundle(string note = "hello") => new BundleWriter()
        .Add("pic", AssetKinds.Texture, PngEncoder.Encode(2, 2, [.. Enumerable.Repeat<byte[]>([0, 128, 128, 255], 4).SelectMany(p => p)]))
        .Add("note", AssetKinds.Text, Encoding.UTF8.GetBytes(note))
        .ToBytes();

    /// <summary>
    /// Writes the bundle to the built-in folder and returns a location whose path has the
    /// placeholder already resolved.
    /// </summary>
    private TestLocation BuiltIn(string name, byte[] bytes)
    {
        File.WriteAllBytes(Path.Combine(_builtIn, name + ".qbnd"), bytes);
        return TestLocation.Bundle(name, AssetSystem.ResolvePath(AssetSystem.BuiltInPlaceholder + "/" + name + ".qbnd"), bytes);
    }

    /// <summary>
    /// The location always describes bytes, while the server hands out served when it is given; a
    /// test uses the difference to make a download that fails its hash check.
    /// </summary>
    private TestLocation Served(string name, byte[] bytes, byte[]? served = null)
    {
        _server.Files[name + ".qbnd"] = served ?? bytes;
        return TestLocation.Bundle(name, _server.UrlOf(name + ".qbnd"), bytes);
    }

    /// <summary>
    /// Waits without stepping a frame. A failed load throws out of Wait as an AggregateException;
    /// one that is still running after ten seconds fails the assertion.
    /// </summary>
    private T Finish<T>(AssetOperation<T> operation) where T : class
    {
        Assert.True(operation.Task.Wait(TimeSpan.FromSeconds(10)) || operation.IsDone, "The load did not end.");
        return operation.Result!;
    }

    /// <summary>
    /// Waiting on a failed task throws an AggregateException, so the operation's own exception is
    /// returned for the tests to check by type. A load that succeeds or times out fails here, since
    /// Wait then throws nothing.
    /// </summary>
    private static Exception Failure<T>(AssetOperation<T> operation) where T : class
    {
        Assert.Throws<AggregateException>(() => operation.Task.Wait(TimeSpan.FromSeconds(10)));
        return operation.OperationException!;
    }

    [Fact]
    public void A_built_in_bundle_loads_first_and_its_entries_load_as_each_kind_they_are_asked_as()
    {
        var bundle = BuiltIn("icons", PictureBundle());

        var texture = Finish(AssetSystem.LoadAssetAsync<Texture2D>(TestLocation.Asset<Texture2D>("Icons/pic", "pic", bundle)));
        var sprite = Finish(AssetSystem.LoadAssetAsync<Sprite>(TestLocation.Asset<Sprite>("Icons/pic", "pic", bundle)));
        var note = Finish(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle)));

        Assert.Equal((2, 2, Teal), (texture.Width, texture.Height, texture.GetPixel(1, 1)));
        // The sprite is built on the texture already loaded from the same entry, not on a second
        // copy.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(("pic", "note", "hello"), (texture.Name, note.Name, note.Text));
    }

    [Fact]
    public void A_bundle_is_loaded_once_for_all_its_loads_and_unloads_with_the_last_one_destroying_what_came_from_it()
    {
        var bundle = BuiltIn("icons", PictureBundle());
        var first = AssetSystem.LoadAssetAsync<Texture2D>(TestLocation.Asset<Texture2D>("Icons/pic", "pic", bundle));
        var second = AssetSystem.LoadAssetAsync<Texture2D>(TestLocation.Asset<Texture2D>("Icons/pic", "pic", bundle));
        var texture = Finish(first);
        Assert.Same(texture, Finish(second));
        Assert.Equal(2, AssetSystem.ReferenceCount(bundle));

        first.Release();
        // Releasing the same operation twice gives back one reference only: the count below is 1,
        // not 0.
        first.Release();
        Host.Step();
        Assert.Equal(1, AssetSystem.ReferenceCount(bundle));
        Assert.False(texture == null);
        Assert.Null(first.Result);

        second.Release();
        Host.Step();
        Assert.Equal(0, AssetSystem.ReferenceCount(bundle));
        // The variable still holds its reference; the engine's own == reports a destroyed object
        // as null, which is why Assert.Null is not used here.
        Assert.True(texture == null, "The texture outlived its bundle.");
    }

    [Fact]
    public void A_remote_bundle_is_requested_where_the_address_rewrite_sends_it_and_its_failures_name_only_the_listed_address()
    {
        var bytes = PictureBundle();
        var bundle = TestLocation.Bundle("icons", "https://storage.invalid/icons.qbnd", bytes);
        _server.Files["moved/icons.qbnd"] = bytes;
        // Sends a request for the listed host to the server's moved folder and adds a query
        // holding the word secret, which must not turn up in an error.
        AssetSystem.InternalIdTransform = url => url.Replace("https://storage.invalid", _server.BaseUrl + "/moved", StringComparison.Ordinal) + "?sig=secret";

        var load = AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle));
        Assert.Equal("hello", Finish(load).Text);
        // Requests are counted by path, without the query.
        Assert.Equal(1, _server.Requests["moved/icons.qbnd"]);

        // The server has no such file, so this load fails after its address has been rewritten.
        var missing = TestLocation.Bundle("other", "https://storage.invalid/other.qbnd", bytes);
        var failure = Failure(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/other", "note", missing)));
        Assert.DoesNotContain("secret", failure.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_remote_bundle_is_downloaded_checked_and_cached_and_the_next_load_reads_the_cache()
    {
        var bytes = PictureBundle();
        var bundle = Served("icons", bytes);
        var load = AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle));
        Assert.Equal("hello", Finish(load).Text);
        // Releasing and stepping unloads the bundle; otherwise the second load could be answered
        // from memory and would prove nothing about the cache.
        load.Release();
        Host.Step();

        // A cached bundle lies under its name, then its content hash, in a file called __data.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_cache, "icons", ContentHash.Of(bytes), "__data")));
        Assert.Equal("hello", Finish(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle))).Text);
        // Still one request after two loads: the second was read from the cache.
        Assert.Equal(1, _server.Requests["icons.qbnd"]);
    }

    [Fact]
    public void A_download_that_does_not_match_its_hash_is_refused_and_not_cached()
    {
        // The location carries the hash of the bundle saying hello, but the server sends the one
        // saying HELLO.
        var bundle = Served("icons", PictureBundle(), served: PictureBundle("HELLO"));

        var refused = Failure(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle)));

        Assert.IsType<InvalidDataException>(refused);
        Assert.Contains("does not match its hash", refused.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(_cache, "icons")));
    }

    [Fact]
    public void A_cached_copy_that_was_altered_is_downloaded_again_instead_of_used()
    {
        var bytes = PictureBundle();
        var bundle = Served("icons", bytes);
        // Puts other contents under the right name and hash, so only checking the bytes themselves
        // can tell that the copy is wrong.
        new BundleCache(_cache).Store("icons", ContentHash.Of(bytes), PictureBundle("forged"), clearOthers: false);

        Assert.Equal("hello", Finish(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle))).Text);
        Assert.Equal(1, _server.Requests["icons.qbnd"]);
        // The fresh download has replaced the altered copy.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_cache, "icons", ContentHash.Of(bytes), "__data")));
    }

    /// <summary>
    /// The first case has a bad name with the true hash, which null stands for; the second has a
    /// good name with a bad hash. Each would lead out of the cache folder if used as part of a
    /// path.
    /// </summary>
    [Theory]
    [InlineData("../escape", null)]
    [InlineData("icons", "../../../../tmp")]
    public void A_remote_bundle_whose_name_or_hash_cannot_name_a_cache_folder_is_refused_before_any_request(string name, string? hash)
    {
        var bytes = PictureBundle();
        // The file is there to be fetched, so a refusal cannot come from a missing download.
        _server.Files["x.qbnd"] = bytes;
        var bundle = new TestLocation("x.bundle", _server.UrlOf("x.qbnd"), EngineAssetTypes.BundleProvider, typeof(LoadedBundle), null,
            new BundleOptions { BundleName = name, Hash = hash ?? ContentHash.Of(bytes) });

        Assert.IsType<InvalidDataException>(Failure(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle))));
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_built_in_path_that_leads_out_of_the_built_in_folder_is_refused()
    {
        var outside = Path.Combine(Path.GetTempPath(), "quorin-outside-" + Guid.NewGuid().ToString("N") + ".qbnd");
        // A real bundle is written at the target, so the load fails because of where the path
        // leads and not because nothing is there.
        File.WriteAllBytes(outside, PictureBundle());
        try
        {
            var bundle = TestLocation.Bundle("icons", AssetSystem.BuiltInPlaceholder + "/../" + Path.GetFileName(outside), PictureBundle());
            // Rebuilds the location with the placeholder resolved, so the provider is given the
            // full path that climbs out of the built-in folder.
            var escaping = new TestLocation(bundle.PrimaryKey, AssetSystem.ResolvePath(bundle.InternalId), bundle.ProviderId, bundle.ResourceType, null, bundle.Data);
            Assert.IsType<InvalidDataException>(Failure(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", escaping))));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_failed_download_reports_its_status_and_a_later_load_tries_again()
    {
        var bytes = PictureBundle();
        // Nothing has been put on the server yet, hence the 404.
        var bundle = TestLocation.Bundle("icons", _server.UrlOf("icons.qbnd"), bytes);

        var failed = Assert.IsType<AssetDownloadException>(Failure(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle))));
        Assert.Equal(404, failed.StatusCode);

        // The same location is loaded again once the file exists; a failure remembered from the
        // first try would make this one fail too.
        _server.Files["icons.qbnd"] = bytes;
        Assert.Equal("hello", Finish(AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle))).Text);
    }

    [Fact]
    public void An_address_is_found_in_the_location_map_by_the_kind_asked_and_an_unknown_one_fails_at_once()
    {
        var bundle = BuiltIn("icons", PictureBundle());
        // The location map is looked up in Locators right after this call, without waiting for the
        // operation it returns.
        _ = AssetSystem.InitializeAsync();
        var map = AssetSystem.Locators.OfType<AssetLocationMap>().Single();
        // Two locations share one key and differ only in kind, so the kind asked for has to pick
        // between them.
        map.Add("Icons/pic", TestLocation.Asset<Texture2D>("Icons/pic", "pic", bundle));
        map.Add("Icons/pic", TestLocation.Asset<Sprite>("Icons/pic", "pic", bundle));

        Assert.IsType<Sprite>(Finish(AssetSystem.LoadAssetAsync<Sprite>("Icons/pic")));
        // Asking for the base type Texture finds the location listed as Texture2D.
        Assert.IsType<Texture2D>(Finish(AssetSystem.LoadAssetAsync<Texture>("Icons/pic")));
        var missing = AssetSystem.LoadAssetAsync<Sprite>("Icons/none");
        Assert.True(missing.IsDone);
        Assert.IsType<AssetKeyException>(missing.OperationException);
        // The key is known but has no location of this kind, which fails in the same way as an
        // unknown key.
        Assert.IsType<AssetKeyException>(AssetSystem.LoadAssetAsync<AudioClip>("Icons/pic").OperationException);
    }

    [Fact]
    public void A_font_sound_and_face_entry_load_as_the_engine_s_own_assets()
    {
        // A font the Debian package fonts-dejavu-core ships; the CI script installs it.
        var font = File.ReadAllBytes("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");
        // 2205 mono samples at 22050 Hz make a tenth of a second of sound; the clip must report
        // the same count.
        var sound = SoundFiles.Wav(new float[2205], channels: 1, frequency: 22050);
        var bundle = BuiltIn("media", new BundleWriter().Add("Fonts/DejaVuSans.ttf", AssetKinds.Font, font).Add("Se/se_001.wav", AssetKinds.Audio, sound).ToBytes());

        var face = Finish(AssetSystem.LoadAssetAsync<Text.IFontFace>(TestLocation.Asset<Text.IFontFace>("Fonts/DejaVuSans", "Fonts/DejaVuSans.ttf", bundle)));
        var clip = Finish(AssetSystem.LoadAssetAsync<AudioClip>(TestLocation.Asset<AudioClip>("Se/se_001", "Se/se_001.wav", bundle)));

        Assert.True(face.HasGlyph('A'));
        // The names come from the entry's file name without folder and extension; a face adds #
        // and a number.
        Assert.Equal("DejaVuSans#0", face.Name);
        Assert.Equal(("se_001", 2205), (clip.Name, clip.Samples));
    }

    [Fact]
    public void A_blocking_load_on_the_main_thread_ends_without_a_frame()
    {
        var bundle = BuiltIn("icons", PictureBundle());
        string? text = null;
        // Runs on the engine's main thread, which WaitForCompletion then blocks. No frame is
        // stepped, so a load that needed one to finish would hang here.
        Host.Engine.Invoke(() => text = AssetSystem.LoadAssetAsync<TextAsset>(TestLocation.Asset<TextAsset>("Notes/note", "note", bundle)).WaitForCompletion().Text);
        Assert.Equal("hello", text);
    }

    [Fact]
    public void A_load_does_not_hold_up_the_frame_that_starts_it()
    {
        var slow = new SlowProvider();
        AssetSystem.RegisterProvider(slow);
        var load = AssetSystem.LoadAssetAsync<TextAsset>(new TestLocation("Notes/slow", "slow", slow.Id, typeof(TextAsset)));
        // The step has to return while the provider's answer is still outstanding.
        Host.Step();
        Assert.False(load.IsDone);
        slow.Answer.SetResult(new TextAsset("slow", "late"));
        Assert.Equal("late", Finish(load).Text);
    }

    /// <summary>
    /// Because the class lists IDisposable again, a call through the interface lands here, and the
    /// plain Dispose() below reaches the inherited method. The folders go last, after the server,
    /// the asset system and the host have let go of them.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        AssetSystem.Reset();
        Dispose();
        foreach (var folder in new[] { _builtIn, _cache })
        {
            // The cache folder is not made by the constructor, so it is missing when a test stored
            // nothing.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A provider whose load stays open until the test completes Answer, which puts the moment of
    /// completion in the test's hands.
    /// </summary>
    private sealed class SlowProvider : IAssetProvider
    {
        public TaskCompletionSource<object> Answer { get; } = new();

        /// <summary>
        /// The location in the test names this id as its provider, which is how the load gets here.
        /// </summary>
        public string Id => "slow";

        public Task<object> ProvideAsync(IAssetLocation location, Type kind, IReadOnlyList<object> dependencies) => Answer.Task;

        public void Release(IAssetLocation location, object asset)
        {
        }
    }
}
