/*
 * Checks where a guild icon's picture comes from and which of the component's two images is then
 * enabled. A nonzero icon id loads a built-in sprite through the scope's recorded icon loader, and
 * icon id 0 fetches the guild's picture from a real loopback web server. The address of that
 * server has to be in SystemSettings.MarketUrl before a fetch, which InitializeAsync sees to.
 * Results are read from the end callback's list, the two images and the recorded sprite requests.
 */
using System.Diagnostics;
using Quorin.Client.Tests.Profile;
using Quorin.Client.Tests.UISystem.SmallWidgets;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Guild;

/// <summary>
/// A guild's icon: a built-in icon by its id and size, or for icon id 0 the guild's uploaded
/// picture at the web address of its eight-digit id, fetched from a loopback web server that holds
/// guild 7's small picture only; and the result screen's name plate showing it.
/// </summary>
public sealed class GuildIconTests : IAsyncLifetime
{
    private readonly ProfileScope _scope = new();
    private readonly PictureServer _server = new(new Dictionary<string, byte[]> { ["/GuildIcon/guildicon_00000007_s.png"] = TestPng.Solid(6, 6, 250, 20, 20) });
    private readonly GuildIconComponent _icon = GuildIconComponent.Place(new SceneObject("Root", rect: true), "Icon", new(72f, 72f), new(0.5f, 0.5f), new());
    private readonly List<bool> _ended = [];

    /// <summary>
    /// The server is started before its address is read. The slash is added because the guild icon
    /// path is appended directly to the base.
    /// </summary>
    public async Task InitializeAsync()
    {
        await _server.StartAsync();
        SystemSettings.MarketUrl = _server.BaseUrl + "/";
    }

    public async Task DisposeAsync()
    {
        _scope.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Web answers arrive in real time and not by frame count, so the limit is twenty seconds on a
    /// clock. The last assertion turns a timeout into a failure.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(20)) _scope.Host.Step();
        Assert.True(condition());
    }

    [Fact]
    public void TheUploadAddressIsTheBaseAndTheGuildsEightDigitIdInItsSize()
    {
        SystemSettings.MarketUrl = "https://web.example/";

        Assert.Equal("https://web.example/GuildIcon/guildicon_00000007_s.png", GuildUtil.GetUploadGuildIconUrl(7, false));
        Assert.Equal("https://web.example/GuildIcon/guildicon_00000123_l.png", GuildUtil.GetUploadGuildIconUrl(123, true));
    }

    /// <summary>
    /// The address follows icon id 3 and not guild id 9. The small size adds _s, and the large one
    /// has no suffix, unlike uploaded pictures, whose large size ends in _l.
    /// </summary>
    [Theory]
    [InlineData(true, "GuildIcons/guildicon_00000003_s")]
    [InlineData(false, "GuildIcons/guildicon_00000003")]
    public void ABuiltInIconLoadsItsSpriteAndHidesTheWebPicture(bool small, string address)
    {
        _scope.OnEngine(() => _icon.UpdateView(9, 3, small, _ended.Add));
        _scope.CompleteFrom(0);

        Assert.Equal([address], _scope.Icons.Requested);
        Assert.Equal([true], _ended);
        Assert.True(_icon.GuildIconImage!.Enabled);
        Assert.False(_icon.GuildIconWebImage!.Image!.Enabled);
    }

    /// <summary>
    /// Guild 7's small picture is on the server and guild 8's is not. The callback comes in both
    /// cases, with false for the missing one, and then neither image is enabled: no built-in sprite
    /// is requested as a substitute.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void AnUploadedPictureIsFetchedByTheGuildsIdAndAMissingOneReportsFalse(int guildId, bool shown)
    {
        _scope.OnEngine(() => _icon.UpdateView(guildId, 0, true, _ended.Add));
        StepUntil(() => _ended.Count == 1);

        Assert.Equal([shown], _ended);
        Assert.Equal(shown, _icon.GuildIconWebImage!.Image!.Enabled);
        Assert.False(_icon.GuildIconImage!.Enabled);
        Assert.Empty(_scope.Icons.Requested);
    }

    /// <summary>
    /// The built-in icon is loaded first, so this shows the picture replacing a visible icon. No
    /// end callback is given here.
    /// </summary>
    [Fact]
    public void APictureJustChosenShowsInPlaceOfTheIcon()
    {
        var picture = new Texture2D(4, 4);
        _scope.OnEngine(() => _icon.UpdateView(9, 2, false, null));
        _scope.CompleteFrom(0);

        _scope.OnEngine(() => _icon.UpdateWebImage(picture));

        Assert.Same(picture, _icon.GuildIconWebImage!.Image!.Texture);
        Assert.True(_icon.GuildIconWebImage.Image.Enabled);
        Assert.False(_icon.GuildIconImage!.Enabled);
    }

    [Fact]
    public void AResultPlateShowsAGuildsUploadedPicture()
    {
        var plate = new SceneObject("Plate", rect: true).AddComponent<ResultModalNamePlate>();
        plate._guildIcon = _icon;

        _scope.OnEngine(() => plate.UpdateView(new UserProfile { UserName = "Ada", GuildId = 7, GuildIconId = 0 }, isWin: true));
        // The plate offers no end callback to this test, so the wait is on the texture itself.
        StepUntil(() => _icon.GuildIconWebImage!.Image!.Texture != null);

        // A width of 6 identifies the picture served for guild 7.
        Assert.Equal(6, _icon.GuildIconWebImage!.Image!.Texture!.Width);
        Assert.True(_icon.GuildIconWebImage.Image.Enabled);
    }
}
