/*
 * Checks the parts shown over a download without running one: the bar's texts and slider, the tips
 * carousel, and the dialog chosen for a given exception. The bar and the carousel are opened
 * directly as overlays, the carousel reading its ids from SystemSettings.DownloadTipsIds, which
 * the base class restores on teardown. For the error dialog a recording double replaces the real
 * one, and the dialog and the action run on its close are both read from Trace in order.
 */
using Quorin.AssetBundles;
using Quorin.Client.Tests.Api.ErrorPolicy;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>The progress bar, the tips carousel and the choice the download error dialog makes.</summary>
public sealed class DownloadOverlayTests : DownloadScreenTest
{
    /// <summary>
    /// The base constructor calls this before it installs the built-in content, so the pictures are
    /// there when a carousel loads them. Ids are padded to eight digits, so 1 becomes
    /// tutorialtips_00000001_en; an id other than 1 to 3 has no picture.
    /// </summary>
    private protected override void Prepare(BuiltInContent content)
    {
        var picture = PngEncoder.Encode(2, 2, new byte[16]);
        content.Bundle("tutorialtips", new[] { 1, 2, 3 }.Select(id => ($"TutorialTips/tutorialtips_{id:D8}_en", AssetKinds.Texture, picture)));
    }

    protected override void TearDown()
    {
        base.TearDown();
    }

    /// <summary>
    /// The cases cover the units and their rounding: bytes and KB without decimals, MB and GB with
    /// two, so 1536 × 1024 bytes read 1.50 MB.
    /// </summary>
    [Theory]
    [InlineData(512f, 3f * 1024 * 1024, "512 B/3.00 MB")]
    [InlineData(0f, 2048f, "0 B/2 KB")]
    [InlineData(1536f * 1024, 5f * 1024 * 1024 * 1024, "1.50 MB/5.00 GB")]
    public void The_bar_shows_the_share_done_the_caption_and_both_byte_counts(float done, float total, string counts)
    {
        var bar = new DownloadBarOverlayController();
        VlSceneManager.OpenOverlay(bar, null);
        Host.Step();

        bar.SetDownloadBytes(done, total);

        var view = bar.PrefabScript!;
        Assert.Equal(("Downloading", counts), (view.text!.text, view.text2!.text));
        // The shares are tiny, 512 of 3,145,728 being about 0.000163, so a comparison to fewer
        // decimals could not tell them from an empty bar.
        Assert.Equal(done / total, view.slider!.Value, 6);
    }

    [Fact]
    public void The_carousel_loads_the_tips_around_its_centre_in_the_player_s_language_and_an_index_past_the_list_changes_no_item()
    {
        SystemSettings.DownloadTipsIds = [1, 2, 3];
        Host.Engine.Invoke(() => VlSceneManager.OpenOverlay(new DownloadTipsOverlayController(), null));
        WaitFor(() => Shown().Count == 3, "The three tips did not show.");

        // The names are sorted because the order in which the components are found is not what is
        // tested.
        Assert.Equal(["tutorialtips_00000001_en", "tutorialtips_00000002_en", "tutorialtips_00000003_en"], Shown().Order(StringComparer.Ordinal));
        Assert.Same(Tips!.PrefabScript!.Swipe, Tips.PrefabScript.uiCache.Find<vlSwipeRotation>("Swipe"));
        var item = Tips.PrefabScript.Swipe!.ControllerList[0];
        // With three tips the valid indexes are 0 to 2, so 3 is the first one past the list.
        item.UpdateDataByIndex(3);
        Host.StepFrames(5);
        Assert.Equal(3, Shown().Count);
        Assert.False(Tips.IsLoading);
    }

    [Fact]
    public void A_tip_picture_that_does_not_load_closes_the_carousel_and_an_empty_list_leaves_it_open_and_empty()
    {
        // No picture was prepared for id 99, and this one failure closes the whole carousel
        // although 1 and 2 would load.
        SystemSettings.DownloadTipsIds = [1, 99, 2];
        Host.Engine.Invoke(() => VlSceneManager.OpenOverlay(new DownloadTipsOverlayController(), null));
        WaitFor(() => Tips is null, "The carousel did not close.");

        SystemSettings.DownloadTipsIds = [];
        Host.Engine.Invoke(() => VlSceneManager.OpenOverlay(new DownloadTipsOverlayController(), null));
        Host.StepSeconds(1);
        Assert.NotNull(Tips);
        Assert.Empty(Tips.PrefabScript!.Swipe!.ControllerList);
        Assert.False(Tips.IsLoading);
    }

    /// <summary>
    /// A tip counts only once its image is enabled and holds a sprite, so waiting on this list
    /// waits for the pictures and not just for their components.
    /// </summary>
    private static List<string> Shown() =>
        [.. EngineObject.FindObjectsOfType<TipsImageComponent>().Where(tip => tip.Image!.Image.Enabled && tip.Image.Image.Sprite is not null).Select(tip => tip.Image!.Image.Sprite!.Name)];

    /// <summary>
    /// The first column is also parsed by the test: its first word selects the status and an ending
    /// such as "8th" the depth of the download error in the exception chain. The 8th is still found
    /// and offers a retry, while the 9th is treated as unknown. At status 200 the free storage
    /// decides the message: 10 reports no room, 15 a broken transfer.
    /// </summary>
    public static TheoryData<string, long, string, string> Errors => new()
    {
        // What failed, the free storage, the dialog opened, the action its close runs.
        { "no request", 1000, "notice: Download error / Unknown failure", "end" },
        { "200", 10, "retry: Download error / No room for b01.bundle (200)", "retry" },
        { "200", 15, "retry: Download error / b01.bundle broke off (200)", "retry" },
        // Refused: a notice, whose close ends the download; the download's caller then goes to the title.
        { "403", 1000, "notice: Download error / b01.bundle failed (403)", "end" },
        { "618", 1000, "retry: Download error / b01.bundle failed (618)", "restart" },
        { "0", 1000, "retry: Download error / b01.bundle failed (0)", "retry" },
        { "500 as the 8th", 1000, "retry: Download error / b01.bundle failed (500)", "retry" },
        { "500 as the 9th", 1000, "notice: Download error / Unknown failure", "end" },
        // The name is the part before ".bundle" of the address's last path part, its query and a slash in it left out;
        // an address of another form names no bundle.
        { "a signed bundle", 1000, "retry: Download error / menuart.bundle failed (500)", "retry" },
        { "another address", 1000, "retry: Download error /  failed (500)", "retry" },
        { "a key for a name", 1000, "retry: Download error /  failed (500)", "retry" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void The_download_error_dialog_is_chosen_by_the_request_s_status_and_the_free_storage(string failure, long freeMB, string dialog, string action)
    {
        var dialogs = new RecordingDialogs(Trace);
        GameServices.Install(GameServices.Current with { ErrorDialogs = dialogs, FreeDiscSpaceMB = () => freeMB });
        var url = failure switch
        {
            "another address" => "https://cdn.test/v1/b01.qbnd?token=t",
            "a signed bundle" => "http://127.0.0.1:7410/cdn/5f3a/menuart.bundle?expires=1&signature=a/b",
            "a key for a name" => "http://127.0.0.1:7410/cdn/5f3a/menuart?expires=1&signature=a/b",
            _ => "https://cdn.test/v1/b01.bundle?token=t",
        };
        // "no" gives -1, which stands for an error that is no download exception; the labels
        // beginning with "a" or "another" vary the address and share status 500; other first words
        // are the status itself.
        var status = failure.Split(' ')[0] switch
        {
            "no" => -1,
            "another" or "a" => 500,
            var code => int.Parse(code, System.Globalization.CultureInfo.InvariantCulture),
        };
        Exception error = status < 0 ? new IOException("a disk fault") : new AssetDownloadException(url, status);
        // The third character from the end is the digit, so "500 as the 8th" gives 8. This reads a
        // single digit only.
        var depth = failure.EndsWith("th", StringComparison.Ordinal) ? failure[^3] - '0' : 1;
        // The download error is itself the first level, so a depth of 8 adds seven wrappers around
        // it.
        for (var level = 1; level < depth; level++)
        {
            error = new InvalidOperationException("level " + level, error);
        }

        // Emptying the trace makes the dialog its first entry and the action run by the close its
        // second.
        Trace.Clear();
        UIErrorModal.ShowDownloadError(error, () => Trace.Add("retry"), () => Trace.Add("end"), () => Trace.Add("restart"));
        Assert.Equal("dialog " + dialog, Trace.Single());
        Host.Engine.Invoke(dialogs.Close);
        WaitFor(() => Trace.Count == 2, "The dialog's action did not run.");

        Assert.Equal(action, Trace[1]);
    }
}
