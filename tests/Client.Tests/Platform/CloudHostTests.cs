/*
 * Checks the conversation with the cloud host: requests encoded as query strings, answers parsed
 * back, and answers matched to the purchase or text input waiting for them. Most tests need no
 * connection: they hand the answer text straight to HandleMessage or WndProc and collect what the
 * callbacks deliver in _answers. RecordingHost plays the host's end of a Unix socket where the
 * whole path is wanted, from purchase to line sent to answer received. The handler's callbacks and
 * purchase state are static, so a test registers its callback before it feeds in a message.
 */
using System.Net.Sockets;
using System.Text;
using Nimbara;
using Quorin.Client.Tests.Core;
using Quorin.Engine.Platform.CloudHost;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Platform;

public sealed class CloudHostTests : HostedTest
{
    private readonly List<ResponseData> _answers = [];

    protected override void TearDown() => NimbaraHandler.Channel.Dispose();

    [Theory]
    [InlineData("a text with spaces")]
    [InlineData("tabs\tand 改行\nand = & % + signs")]
    [InlineData("")]
    public void AValueComesBackAsItWasSent(string value)
    {
        var query = NimbaraHandler.QsEncode([new("req", "copyText"), new("text", value)]);

        // A line to the host is an event name, a space and the query, so a raw space would cut the
        // query short.
        Assert.DoesNotContain(" ", query, StringComparison.Ordinal);
        // The host answers in the same form but writes a space as "%20": a "+" of its own stays a plus sign.
        var answer = query.Replace("+", "%20", StringComparison.Ordinal);
        Assert.Equal(["req", "text"], NimbaraHandler.ParseQueryString(answer).Keys);
        // A plus sign in the value has to leave the encoder escaped; otherwise the replacement
        // above would have turned it into a space and this comparison would fail.
        Assert.Equal(value.Trim(), NimbaraHandler.ParseQueryString(answer)["text"]);
    }

    [Fact]
    public void SpacesGoOutAsPlusSigns() =>
        Assert.Equal("req=copyText&text=hello+world&title=a%26b%3Dc", NimbaraHandler.QsEncode([new("req", "copyText"), new("text", "hello world"), new("title", "a&b=c")]));

    [Fact]
    public void AnAnswerIsSplitIntoTrimmedPairsInOrderAndARepeatedKeyCollectsItsValues()
    {
        // Leading question marks are dropped and raw spaces around keys and values trimmed.
        // "a=x=ignored" keeps just the part between the two equals signs, and "flag" gets an empty
        // value. The second b joins the first as "2,3" in the first one's place, and the plus sign
        // stays while %20 becomes a space.
        var pairs = NimbaraHandler.ParseQueryString("??b = 2 &a=x=ignored&flag&b=3&c=%E6%94%B9+1%201");

        Assert.Equal([new("b", "2,3"), new("a", "x"), new("flag", ""), new("c", "改+1 1")], pairs.ToList());
    }

    [Fact]
    public void KeysBeforeFromAreIgnoredButResultIsAlwaysTaken()
    {
        var response = NimbaraHandler.ParseResponse("result=purchaseSuccess&tran=early&from=purchaseItem&code=C1");

        // "tran" stood before "from" and is therefore empty, while "result" stood there too and
        // was kept.
        Assert.Equal(("purchaseItem", "purchaseSuccess", "", "C1"), (response!.from, response.result, response.tran, response.code));
        // A count that is not a number voids the whole answer, not just that field.
        Assert.Null(NimbaraHandler.ParseResponse("from=corvaneStatus&count=two"));
    }

    [Fact]
    public void APurchaseAnswerReceivedLeavesTheCallbackAndASuccessDeliversItsTransactionOnce()
    {
        NimbaraHandler.PurchaseItem(new PurchaseData { amount = "120", itemName = "Gems", code = "p1", item = "gem120" }, _answers.Add);

        // "received" and "purchase" are interim results: neither reaches the callback, and the
        // purchase stays open for the final answer.
        NimbaraHandler.HandleMessage("from=purchaseItem&result=received");
        NimbaraHandler.HandleMessage("from=purchaseItem&result=purchase");
        Assert.Empty(_answers);
        NimbaraHandler.HandleMessage("from=purchaseItem&result=purchaseSuccess&tran=NB-7");
        // The first success used up the callback, so NB-8 finds nobody waiting.
        NimbaraHandler.HandleMessage("from=purchaseItem&result=purchaseSuccess&tran=NB-8");

        Assert.Equal("NB-7", Assert.Single(_answers).tran);
    }

    [Fact]
    public void AMultiLineInputInThreePiecesIsDeliveredOnceJoinedInOrder()
    {
        NimbaraHandler.OnCallback += _answers.Add;

        // "seq" numbers the piece and "end" gives the total, so delivery waits for piece 3 of 3.
        // The encoded newline and space at the ends of the first two pieces must survive, since
        // they separate the joined words.
        NimbaraHandler.HandleMessage("from=inputTextMultiLine&result=submit&text=first%20line%0A&seq=1&end=3");
        NimbaraHandler.HandleMessage("from=inputTextMultiLine&result=submit&text=second%20&seq=2&end=3");
        Assert.Empty(_answers);
        NimbaraHandler.HandleMessage("from=inputTextMultiLine&result=submit&text=third&seq=3&end=3");

        Assert.Equal("first line\nsecond third", Assert.Single(_answers).inputText);
    }

    [Fact]
    public void ACopyDataWindowMessageIsAnAnswerOfTheHostAndOtherMessagesAreIgnored()
    {
        NimbaraHandler.OnCallback += _answers.Add;
        // The closing zero byte is counted in cbData, yet it must not turn up in the delivered
        // text.
        var text = Encoding.UTF8.GetBytes("from=inputTextSingleLine&result=submit&text=Rin\0");
        // The window message carries raw pointers, so both text and structure live in unmanaged
        // memory until WndProc has returned; the finally block frees them even when an assertion
        // fails.
        var bytes = System.Runtime.InteropServices.Marshal.AllocHGlobal(text.Length);
        var payload = System.Runtime.InteropServices.Marshal.AllocHGlobal(System.Runtime.InteropServices.Marshal.SizeOf<COPYDATASTRUCT>());
        try
        {
            System.Runtime.InteropServices.Marshal.Copy(text, 0, bytes, text.Length);
            System.Runtime.InteropServices.Marshal.StructureToPtr(new COPYDATASTRUCT { cbData = text.Length, lpData = bytes }, payload, false);

            // Both calls return zero, so the return value cannot tell a handled message from an
            // ignored one; the collected answers do.
            Assert.Equal(IntPtr.Zero, NimbaraHandler.WndProc(IntPtr.Zero, NimbaraHandler.WM_COPYDATA + 1, IntPtr.Zero, payload));
            Assert.Empty(_answers);
            Assert.Equal(IntPtr.Zero, NimbaraHandler.WndProc(IntPtr.Zero, NimbaraHandler.WM_COPYDATA, IntPtr.Zero, payload));
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(payload);
            System.Runtime.InteropServices.Marshal.FreeHGlobal(bytes);
        }

        Assert.Equal("Rin", Assert.Single(_answers).inputText);
    }

    [Fact]
    public void ASingleLineInputCountsOnlyWhenSubmitted()
    {
        NimbaraHandler.OnCallback += _answers.Add;

        NimbaraHandler.HandleMessage("from=inputTextSingleLine&result=cancel&text=no");
        NimbaraHandler.HandleMessage("from=inputTextSingleLine&result=submit&text=my%20name");

        Assert.Equal("my name", Assert.Single(_answers).inputText);
    }

    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    public void AGestureStatusCancelsOnlyAnOutstandingPurchaseWithCountOne(bool purchasing, int count, bool cancelled)
    {
        // An outstanding purchase answers through its own callback. Without one the general
        // callback listens, to show that the status message is not passed on there either.
        if (purchasing) NimbaraHandler.PurchaseItem(new PurchaseData(), _answers.Add);
        else NimbaraHandler.OnCallback += _answers.Add;

        NimbaraHandler.HandleMessage("from=corvaneStatus&result=gesturecompleted&count=" + count);

        // The cancellation is built by the handler: it names purchaseItem as its source although
        // the message came from corvaneStatus.
        Assert.Equal(cancelled ? [("purchaseItem", "purchaseCancel")] : [], _answers.Select(answer => (answer.from, answer.result)));
        Assert.Equal(purchasing && !cancelled, NimbaraHandler.isPurchasing);
    }

    [Fact]
    public void TwoPurchasesWithoutAnswerAreBothAnsweredAndCarryTheSameGeneratedId()
    {
        var host = new RecordingHost();
        // The channel has to be installed before the first purchase, because that event opens the
        // connection the host accepts.
        GameServices.Install(GameServices.Current with { CloudHost = host.Channel });
        var second = new List<ResponseData>();

        NimbaraHandler.PurchaseItem(new PurchaseData { itemName = "Gem pack" }, _answers.Add);
        NimbaraHandler.PurchaseItem(new PurchaseData { itemName = "Gem pack" }, second.Add);
        // One answer is sent for two open purchases, and both callbacks must receive it.
        host.Answer("from=purchaseItem&result=purchaseSuccess&tran=T");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The answer crosses a real socket, so frames are stepped in real time for up to ten
        // seconds. The assertion after the loop reports a missing answer.
        while (_answers.Count == 0 && DateTime.UtcNow < deadline)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(("T", "T"), (Assert.Single(_answers).tran, Assert.Single(second).tran));
        var purchases = host.Lines().Where(line => line.StartsWith("purchaseItem ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, purchases.Count);
        // Neither purchase names a user, so the handler fills in an id in GUID form. Distinct
        // leaves a single entry only if both requests carried the same one.
        var ids = purchases.Select(line => NimbaraHandler.ParseQueryString(line.Split(' ')[1])["userId"]).Distinct();
        Assert.Matches("^[0-9a-f-]{36}$", Assert.Single(ids));
        Assert.Contains("name=Gem+pack", purchases[0], StringComparison.Ordinal);
        Assert.Contains(host.Lines(), line => line.StartsWith("consoleLog req=consoleLog&data=WndProc+received", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAConfiguredSocketTheBridgeIsOff()
    {
        using var channel = new CloudHostChannel(null);
        GameServices.Install(GameServices.Current with { CloudHost = channel });

        Assert.False(NimbaraHandler.SendCustomEvent("reboot", "req=reboot"));
        // The sequence number reads 1 after this send even though nothing went out.
        Assert.Equal(1, NimbaraHandler.customEventSeq);
        Assert.False(channel.IsConfigured);
    }

    /// <summary>A host on a local socket that records the lines it gets and sends answers back.</summary>
    private sealed class RecordingHost
    {
        /// <summary>
        /// Unix socket paths may be only about a hundred bytes long, so the GUID is cut to eight
        /// digits.
        /// </summary>
        private readonly string _path = Path.Combine(Path.GetTempPath(), "quorin-host-" + Guid.NewGuid().ToString("N")[..8] + ".sock");
        private readonly StringBuilder _received = new();
        private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        private Socket? _game;

        public RecordingHost()
        {
            _listener.Bind(new UnixDomainSocketEndPoint(_path));
            // Listening starts before the channel exists, so the game's connection can queue until
            // Game accepts it.
            _listener.Listen(1);
            Channel = new CloudHostChannel(_path);
        }

        public CloudHostChannel Channel { get; }

        /// <summary>Sends one line to the game, which connected with its first event.</summary>
        public void Answer(string line) => Game().Send(Encoding.UTF8.GetBytes(line + "\n"));

        /// <summary>
        /// Takes in what has arrived so far without waiting for more, and returns every line since
        /// the start, not just the new ones.
        /// </summary>
        public List<string> Lines()
        {
            var game = Game();
            var buffer = new byte[65536];
            while (game.Available > 0) _received.Append(Encoding.UTF8.GetString(buffer, 0, game.Receive(buffer)));
            return [.. _received.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        }

        /// <summary>
        /// Accepts the connection on first use and blocks until the game has connected, so the game
        /// must send something before Answer or Lines is called. One connection is served: the
        /// listener and its path are then removed.
        /// </summary>
        private Socket Game()
        {
            if (_game is not null) return _game;
            _game = _listener.Accept();
            _listener.Dispose();
            File.Delete(_path);
            return _game;
        }
    }
}
