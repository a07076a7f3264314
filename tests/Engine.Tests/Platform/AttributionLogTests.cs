/*
 * Starts the attribution service, tracks two events and compares the lines of its events file with
 * exact JSON texts, working in a temporary data folder that is disposed of after the test.
 */
using Quorin.Engine.Platform.Attribution;

namespace Quorin.Engine.Tests.Platform;

public sealed class AttributionLogTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheStartAndAnEventAreRecordedAsTheseExactJsonTexts()
    {
        var service = new AttributionService { DeferredUrl = "" };
        var tracked = new AttributionEvent("tok+1");
        tracked.CallbackParameters["user_id"] = "1<2é";

        service.Start(new AttributionConfig("app+token", "sandbox") { IsPasteboardDeepLinkEnabled = true });
        service.TrackEvent(tracked);
        service.TrackEvent(new AttributionEvent("purchs") { Revenue = 9.8, Currency = "JPY", TransactionId = "tx-1" });

        // Cuts a line at its first two spaces and keeps the third part whole, so spaces within the
        // JSON would survive.
        var texts = File.ReadAllLines(service.EventsFilePath).Select(line => line.Split(' ', 3)[2]);
        Assert.Equal(
        [
            """{"start":"app\u002Btoken","environment":"sandbox","logging":true,"pasteboard":true}""",
            """{"event":"tok\u002B1","transaction":null,"callback":{"user_id":"1\u003C2\u00E9"},"partner":{}}""",
            """{"event":"purchs","transaction":"tx-1","revenue":9.8,"currency":"JPY","callback":{},"partner":{}}""",
        ], texts);
    }
}
