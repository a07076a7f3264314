/*
 * Drives the lock overlay's account link on a stepped engine against two loopback servers. Open
 * builds the event system and canvas, shows the overlay and waits for its prefab. A test then
 * invokes a button handler on the engine and steps frames until a page or dialog appears. The
 * login server's answer, with or without its auth flag, decides between the title and the failure
 * message, and the attribution events file shows whether a link was tracked.
 */
using System.Text.Json;
using AttributionSetting;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Platform.Attribution;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The arena lock overlay's link against a loopback login server: a valid token opens the account page without a
/// token call, and a link found when the page closes is tracked once and sends the game to its title.
/// </summary>
public sealed class ArenaLockOverlayTests(LoopbackApiServer api, LoopbackHttpServer login)
    : LoginServerTest(api, login), IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    /// <summary>
    /// The failure test turns this into an unlinked answer by replacing the exact text
    /// "auth":"true", so respacing or renaming that field would leave the answer linked there too.
    /// </summary>
    private const string Linked = """{"token":"tok-2","expire":"1893456000","path":"eu","status":"1","message":"","auth":"true","userCode":"U-2"}""";

    /// <summary>
    /// Splits each line at its first two spaces only, so the third piece keeps the spaces inside
    /// its JSON. A missing file counts as no events.
    /// </summary>
    private static int LinkEvents => File.Exists(AttributionService.Default.EventsFilePath)
        ? File.ReadAllLines(AttributionService.Default.EventsFilePath).Count(line => JsonDocument.Parse(line.Split(' ', 3)[2]).RootElement
            .TryGetProperty("event", out var token) && token.GetString() == AttributionTokenID.MyPageLinkage)
        : 0;

    private HomeArenaLockOverlayController Open()
    {
        // Returned only once its prefab has loaded, since a controller without one cannot be
        // driven yet.
        var overlay = new HomeArenaLockOverlayController();
        Host.Engine.Invoke(() =>
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            SceneCanvasTemplate.Instantiate();
        });
        // One frame passes between building the scene and opening the modal on it.
        Host.Step();
        Host.Engine.Invoke(() =>
        {
            // Stored before the modal opens, under the key the controller's parameter belongs to.
            VlDataManager.SetData(HomeArenaLockOverlayController.Key.Init, new HomeArenaLockOverlayController.Parameter());
            VlSceneManager.OpenModal(overlay, null);
        });
        RunUntil(() => overlay.PrefabScript is not null);
        return overlay;
    }

    /// <summary>
    /// Null while no page is open, which is what the tests' waits rely on.
    /// </summary>
    private static WebViewModalController? Page() => VlSceneManager.GetController<WebViewModalController>(VlSceneLayer.Modal, false);

    [Fact]
    public void AValidTokenOpensTheAccountPageAndALinkFoundOnClosingIsTrackedOnceAndLeadsToTheTitle()
    {
        StoreValidToken("tok-1");
        // The stored flag starts as not linked, so the "true" in the server's answer is news when
        // the page closes.
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN_AUTH, "false", immediate: true);
        Login.Answer = _ => Task.FromResult(new HttpAnswer(200, Linked));
        var overlay = Open();

        Host.Engine.Invoke(overlay.OnLinkButtonClicked);
        RunUntil(() => Page() is not null);
        Assert.DoesNotContain(Login.Requests, r => r.Path.EndsWith("/v1/token", StringComparison.Ordinal));
        // Taken as a baseline because the events file may already hold lines; only the growth is
        // asserted.
        var before = LinkEvents;

        Host.Engine.Invoke(() => Page()!.Close());
        RunUntil(() => Dialogs.OpenCount > 0);

        // None had been sent while the page opened, so this single call belongs to the closing.
        Assert.Single(Login.Requests, r => r.Path.EndsWith("/v1/token", StringComparison.Ordinal));
        Assert.Equal(1, LinkEvents - before);
        Assert.Contains(Trace, line => line.StartsWith("dialog title:", StringComparison.Ordinal));
    }

    [Fact]
    public void APageClosedWithoutALinkSaysTheLinkFailedAndTheOverlayStays()
    {
        StoreValidToken("tok-1");
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN_AUTH, "false", immediate: true);
        Login.Answer = _ => Task.FromResult(new HttpAnswer(200, Linked.Replace("\"auth\":\"true\"", "\"auth\":\"false\"", StringComparison.Ordinal)));
        var overlay = Open();
        var before = LinkEvents;
        Host.Engine.Invoke(overlay.OnLinkButtonClicked);
        RunUntil(() => Page() is not null);

        Host.Engine.Invoke(() => Page()!.Close());
        RunUntil(() => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) is not null);

        var failed = VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)!.PrefabScript!;
        Assert.Equal((vlText.GetTextByKey("WALLET_LINK_FAILED_TITLE"), vlText.GetTextByKey("WALLET_LINK_FAILED_MESSAGE")), (failed.Title!.Label.Text, failed.Message!.Label.Text));
        Assert.Equal(before, LinkEvents);
        Assert.Same(overlay, VlSceneManager.GetController<HomeArenaLockOverlayController>(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void NeitherTheBackKeyNorAnOutsideTapClosesTheOverlay()
    {
        var overlay = Open();

        Host.Engine.Invoke(overlay.OnBackButton);
        // Frames pass so that a close begun by the back key would have taken effect before the
        // check.
        Host.StepFrames(4);

        Assert.False(overlay.CloseOnOutsideTouch);
        Assert.Same(overlay, VlSceneManager.GetController<HomeArenaLockOverlayController>(VlSceneLayer.Modal, false));
    }
}
