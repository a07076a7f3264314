using Quorin.AssetBundles;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>
/// What the start keeps of the shipped content for the next start, the parsed location list and the
/// decoded interface pictures: a later start over the same content installs the same, and a changed
/// content or a damaged file is read afresh.
/// </summary>
public sealed class KeptContentTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly HeadlessHost _host;
    private readonly BuiltInContent _content = new();

    public KeptContentTests() => _host = new HeadlessHost(dataPath: _data.Path);

    private string KeptFile(string name) => Path.Combine(_data.Path, StartCache.FolderName, name);

    /// <summary>Every installed key with its locations' ids, kinds, providers and dependencies, in map order.</summary>
    private static string[] Installed() =>
    [
        .. ResourceLocationList.GetDefaultResourceLocationMap()!.Locations.SelectMany(pair => pair.Value.Select(location =>
            $"{pair.Key} {location.InternalId} {location.ResourceType.Name} {location.ProviderId} [{string.Join(",", location.Dependencies?.Select(d => d.PrimaryKey) ?? [])}]")),
    ];

    /// <summary>When the content was installed: long enough before the starts for its list files' times to be trusted.</summary>
    private static readonly DateTime InstalledAt = DateTime.UtcNow.AddHours(-1);

    /// <summary>
    /// A start: the built-in list (its files last written at <paramref name="listWrittenAt"/>, by default
    /// when the content was installed) installed, then the interface pictures loaded; the pictures' first pixels by name.
    /// </summary>
    private Dictionary<string, string> Start(DateTime? listWrittenAt = null)
    {
        // A new process's asset system: nothing loaded yet.
        UiArt.Clear();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = _content.Folder;
        _content.Install(_host, listWrittenAt ?? InstalledAt);
        _host.Await(_host.Run(UiArt.LoadAsync));
        return new[] { "frame", "mark" }.ToDictionary(name => name, name => UiArt.Sprite(name) is { } sprite
            ? $"{sprite.Texture.Width}x{sprite.Texture.Height} {Convert.ToHexString(sprite.Texture.Pixels)}"
            : "none");
    }

    private void Pictures(byte frameRed)
    {
        _content.Assets.AssetLocations.Clear();
        _content.Assets.BundleLocations.Clear();
        _content.Bundle("uiparts",
        [
            ("UIParts/frame", AssetKinds.Texture, PngEncoder.Encode(2, 1, [frameRed, 0, 0, 255, 0, 0, 255, 255])),
            ("UIParts/mark", AssetKinds.Texture, PngEncoder.Encode(1, 1, [0, 255, 0, 128])),
        ]);
    }

    [Fact]
    public void A_later_start_over_the_same_content_installs_the_same_locations_and_pictures_from_what_it_kept()
    {
        Pictures(frameRed: 200);
        var first = (Locations: Start(), Map: Installed());
        Assert.True(File.Exists(KeptFile(ResourceLocationList.BuiltInCacheName)));
        Assert.True(File.Exists(KeptFile(UiArt.CacheName)));

        var later = (Locations: Start(), Map: Installed());

        Assert.Equal("2x1 C80000FF0000FFFF", first.Locations["frame"]);
        Assert.Equal(first.Locations, later.Locations);
        Assert.Equal(first.Map, later.Map);
    }

    [Fact]
    public void A_start_over_changed_content_installs_the_new_list_and_pictures_not_the_kept_ones()
    {
        Pictures(frameRed: 200);
        Start();
        Pictures(frameRed: 10);
        _content.List("Extra/added", AssetKinds.Text, []);

        var changed = Start();

        Assert.Equal("2x1 0A0000FF0000FFFF", changed["frame"]);
        Assert.Contains(Installed(), line => line.StartsWith("Extra/added ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_over_changed_content_of_the_same_length_reads_the_new_list_by_its_later_write()
    {
        Pictures(frameRed: 200);
        Start();
        var length = ListLength();
        Pictures(frameRed: 10);

        var changed = Start(InstalledAt.AddMinutes(1));

        Assert.Equal(length, ListLength());
        Assert.Equal("2x1 0A0000FF0000FFFF", changed["frame"]);
    }

    [Fact]
    public void List_files_written_moments_before_the_start_are_read_whole_each_time_and_nothing_is_kept_for_them()
    {
        // Written now: a change of the same length in the same moment may carry the same time.
        var writtenAt = DateTime.UtcNow;
        Pictures(frameRed: 200);
        Start(writtenAt);
        Pictures(frameRed: 10);

        var changed = Start(writtenAt);

        Assert.Equal("2x1 0A0000FF0000FFFF", changed["frame"]);
        Assert.False(File.Exists(KeptFile(ResourceLocationList.BuiltInCacheName)));
        Assert.False(File.Exists(KeptFile(UiArt.CacheName)));
    }

    private long ListLength() => new FileInfo(Path.Combine(_content.Folder, LocationListJson.AssetsFileName)).Length;

    [Theory]
    [InlineData(ResourceLocationList.BuiltInCacheName)]
    [InlineData(UiArt.CacheName)]
    public void A_truncated_kept_file_is_ignored_and_the_content_read_afresh(string file)
    {
        Pictures(frameRed: 200);
        var first = (Pictures: Start(), Map: Installed());
        File.WriteAllBytes(KeptFile(file), File.ReadAllBytes(KeptFile(file))[..100]);

        var later = (Pictures: Start(), Map: Installed());

        Assert.Equal(first.Pictures, later.Pictures);
        Assert.Equal(first.Map, later.Map);
        Assert.True(new FileInfo(KeptFile(file)).Length > 100, "The file should be written whole again.");
    }

    public void Dispose()
    {
        UiArt.Clear();
        _content.Dispose();
        _host.Dispose();
        _data.Dispose();
    }
}
