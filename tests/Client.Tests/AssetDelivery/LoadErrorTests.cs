/*
 * Tests what the player sees when an asset load fails. The base class supplies the content server,
 * the host and the dialog helpers; a test lists its assets, installs the server list, makes the
 * bundle's next download fail and then loads. A failed download opens the error dialog unless the
 * caller opted out, while an unlisted address only fails its handle.
 */
using Quorin.AssetBundles;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>A screen's load whose bundle download fails: the download error dialog, unless the screen handles the failure itself.</summary>
public sealed class LoadErrorTests : DownloadScreenTest
{
    [Theory]
    [InlineData(false, 500, "b01.bundle failed (500)")]
    [InlineData(false, 403, "b01.bundle failed (403)")]
    [InlineData(true, 500, null)]
    public void A_load_whose_bundle_download_fails_opens_the_download_error_dialog_unless_the_error_dialog_is_left_out(bool ignoreErrorModal, int status, string? message)
    {
        Bundles(1);
        InstallServerList();
        Cdn.FailNext(CdnContent.PathOf("b01"), status);
        var heard = new List<bool>();

        var handle = new AssetLoader().Load<TextAsset>("Texts/t01", ignoreErrorModal);
        // The listener hears the failure once when the dialog is shown and twice when it is left
        // out, as the expected lists below state.
        handle.AddListener((success, _) => heard.Add(success));
        WaitFor(() => handle.Loaded, "The load did not end.");
        // Steps on after the load has ended, so that a dialog opening late would still be caught
        // by the null check.
        Host.StepSeconds(ClipSeconds);

        Assert.Equal(ignoreErrorModal ? [false, false] : [false], heard);
        if (message is null)
        {
            Assert.Null(Dialog);
            return;
        }
        Assert.Equal(("Download error", message), WaitForDialog());
        TapDialog(Right);
        Assert.Null(Dialog);
    }

    [Fact]
    public void A_quest_banner_whose_bundle_download_fails_opens_the_download_error_dialog()
    {
        var banner = QuestBattleUtil.GetQuestBattleBannerPath(QuestBattleUtil.DifficultyType.Normal);
        Bundles(1);
        // The banner's own address is made to depend on b01, and must be listed before the server
        // list is installed for the load to find it.
        List.Assets.AddAsset(new AssetLocationData { Id = banner, Key = banner, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = [CdnContent.KeyOf("b01")] }, EngineAssetTypes.Sprite);
        InstallServerList();
        Cdn.FailNext(CdnContent.PathOf("b01"), 500);
        var heard = new List<bool>();

        ResourceLoadUtil.LoadQuestBattleBanner(new AssetLoader(), QuestBattleUtil.DifficultyType.Normal, (success, _) => heard.Add(success));

        Assert.Equal(("Download error", "b01.bundle failed (500)"), WaitForDialog());
        Assert.Equal([false], heard);
    }

    [Fact]
    public void A_load_of_an_address_nobody_lists_fails_without_a_dialog()
    {
        InstallServerList();
        var handle = new AssetLoader().Load<TextAsset>("Texts/none", false);
        WaitFor(() => handle.Loaded, "The load did not end.");
        // No download is attempted for an unknown address, so even with the dialog allowed none
        // may appear after this time.
        Host.StepSeconds(ClipSeconds);

        Assert.False(handle.Success);
        Assert.Null(Dialog);
    }
}
