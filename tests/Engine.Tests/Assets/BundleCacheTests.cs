/*
 * Checks how BundleCache maps a bundle name and a content hash to a path on disk, and what it
 * stores, verifies and deletes there. Each test works on real files under its own random root in
 * the temp folder. xUnit makes a new instance of the class for each test case, so no case sees
 * another's files, and Dispose removes the root afterwards.
 */
using Quorin.AssetBundles;
using Quorin.Engine.Assets;

namespace Quorin.Engine.Tests.Assets;

public sealed class BundleCacheTests : IDisposable
{
    private static readonly string Hash = ContentHash.Of("bundle"u8);
    private readonly string _root = Path.Combine(Path.GetTempPath(), "quorin-cache-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc")]
    [InlineData(".hidden")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("name with space")]
    [InlineData("ünïcode")]
    public void A_server_bundle_name_that_could_leave_the_cache_or_hide_in_it_names_no_path(string? name)
    {
        // The refusal must come before any disk work: neither the constructor nor the failing
        // Store may leave even the root folder behind.
        var cache = new BundleCache(_root);
        Assert.Null(cache.PathOf(name, Hash));
        Assert.Throws<ArgumentException>(() => cache.Store(name!, Hash, "x"u8, clearOthers: false));
        Assert.False(Directory.Exists(_root));
    }

    /// <summary>
    /// The near misses are 31 digits, 33 characters, and 32 characters ending in g, so both length
    /// and alphabet are checked.
    /// </summary>
    [Theory]
    [InlineData("../../../../tmp/x")]
    [InlineData("0123456789abcdef0123456789abcde")]
    [InlineData("0123456789abcdef0123456789abcdefg")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    [InlineData("")]
    public void A_hash_that_is_not_32_hexadecimal_digits_names_no_path(string hash) => Assert.Null(new BundleCache(_root).PathOf("icons", hash));

    [Fact]
    public void A_version_lies_in_a_folder_per_bundle_and_hash_and_a_stored_version_clears_the_others()
    {
        var cache = new BundleCache(_root);
        var older = ContentHash.Of("old"u8);
        cache.Store("icons", older, "old"u8, clearOthers: false);
        cache.Store("icons", Hash, "bundle"u8, clearOthers: true);

        Assert.Equal(Path.Combine(_root, "icons", Hash, "__data"), cache.ExistingPathOf("icons", Hash));
        Assert.Null(cache.ExistingPathOf("icons", older));
        Assert.Equal("bundle"u8.ToArray(), cache.Read("icons", Hash));
        // No .part file may stay beside the data once Store has returned.
        Assert.Empty(Directory.GetFiles(Path.Combine(_root, "icons", Hash), "*.part"));
    }

    [Fact]
    public void A_cached_copy_that_does_not_match_its_hash_is_deleted_and_not_used()
    {
        var cache = new BundleCache(_root);
        cache.Store("icons", Hash, "bundle"u8, clearOthers: false);
        // Changes the bytes behind the cache's back, so that only hashing them again on Read can
        // notice.
        File.WriteAllText(cache.PathOf("icons", Hash)!, "tampered");

        Assert.Null(cache.Read("icons", Hash));
        Assert.Null(cache.ExistingPathOf("icons", Hash));
    }

    [Fact]
    public void Clearing_a_bundle_or_the_whole_cache_leaves_nothing_of_it()
    {
        var cache = new BundleCache(_root);
        cache.Store("icons", Hash, "bundle"u8, clearOthers: false);
        cache.Store("sounds", Hash, "bundle"u8, clearOthers: false);

        Assert.True(cache.Clear("icons"));
        // A bundle with nothing stored counts as cleared; false is the answer for a name that
        // gives no path.
        Assert.True(cache.Clear("never-stored"));
        Assert.False(cache.Clear(".."));
        Assert.Null(cache.ExistingPathOf("icons", Hash));
        Assert.NotNull(cache.ExistingPathOf("sounds", Hash));
        Assert.True(cache.ClearAll());
        Assert.False(Directory.Exists(_root));
    }

    public void Dispose()
    {
        // Some tests never create the root or clear it themselves, and deleting a missing folder
        // throws.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
