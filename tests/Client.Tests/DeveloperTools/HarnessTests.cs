/*
 * Exercises two developer components by adding them to scene objects and stepping the host. The
 * address tester rewrites remote asset addresses to a development storage, first through its own
 * methods and then through the static transform of the asset system, which it takes over while it
 * exists and hands back when destroyed. The battle mock is checked by the label texts it shows
 * before and after a join. Fields are set before the first step, because the components pick them
 * up when they start.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.ApiDebug;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.DeveloperTools;

public sealed class HarnessTests : HostedTest
{
    private readonly DataFolderScope _folder = new();

    protected override void TearDown() => _folder.Dispose();

    /// <summary>
    /// The var pattern matches any value and serves only to name the new component inside the
    /// expression, so the throw is never reached.
    /// </summary>
    private static AddressableTester Tester(bool localHosting = false, string environment = "Develop") =>
        new SceneObject("Tester").AddComponent<AddressableTester>() is var tester
            ? Configure(tester, localHosting, environment)
            : throw new InvalidOperationException();

    private static AddressableTester Configure(AddressableTester tester, bool localHosting, string environment)
    {
        tester._baseUrl = "https://storage.example/assets";
        tester._signature = "?sv=read&sig=abc";
        tester._useLocalHosting = localHosting;
        tester._environment = environment;
        return tester;
    }

    /// <summary>
    /// A blank or whitespace environment drops out of the path without leaving a double slash.
    /// Local hosting uses the base address alone, with no folders added.
    /// </summary>
    [Theory]
    [InlineData(false, "Develop", "https://storage.example/assets/Android/Develop/6881caf05875b335")]
    [InlineData(false, "", "https://storage.example/assets/Android/6881caf05875b335")]
    [InlineData(false, "  ", "https://storage.example/assets/Android/6881caf05875b335")]
    [InlineData(true, "Develop", "https://storage.example/assets")]
    public void TheRedirectBaseJoinsTheFoldersThatAreGiven(bool localHosting, string environment, string url)
    {
        Assert.Equal(url, Tester(localHosting, environment).CreateUrl());
    }

    /// <summary>
    /// Scheme, host and port are replaced, the path is kept, and the access query goes at the very
    /// end. Ids that do not begin with an http or https scheme pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/Android/bundles/units.qbnd", "https://storage.example/assets/Android/Develop/6881caf05875b335/Android/bundles/units.qbnd?sv=read&sig=abc")]
    [InlineData("http://cdn.example:8080/a", "https://storage.example/assets/Android/Develop/6881caf05875b335/a?sv=read&sig=abc")]
    [InlineData("https://cdn.example", "https://storage.example/assets/Android/Develop/6881caf05875b335?sv=read&sig=abc")]
    [InlineData("{BuiltIn}/units.qbnd", "{BuiltIn}/units.qbnd")]
    [InlineData("Local/Sphere", "Local/Sphere")]
    public void RemoteAddressesAreRedirectedWithTheAccessQueryAndLocalOnesAreLeftAlone(string internalId, string redirected)
    {
        var tester = Tester();
        Host.Step();
        Assert.Equal(redirected, tester.OnInternalIdTransform(internalId));
    }

    [Fact]
    public void WhileTheTesterStandsTheEnginesBundleFetchesAreRedirectedAndAfterItNoLonger()
    {
        var tester = Tester();
        // The tester installs its transform during this step; the static property is read only
        // afterwards.
        Host.Step();
        Assert.Equal("https://storage.example/assets/Android/Develop/6881caf05875b335/b.qbnd?sv=read&sig=abc",
            Quorin.Engine.Assets.AssetSystem.InternalIdTransform?.Invoke("https://cdn.example/b.qbnd"));

        EngineObject.Destroy(tester.SceneObject);
        // Destruction takes effect as the host steps, so the transform is checked after another
        // frame.
        Host.Step();
        Assert.Null(Quorin.Engine.Assets.AssetSystem.InternalIdTransform);
    }

    [Fact]
    public void ATransformSetBeforeTheTesterStillRunsTheTestersAddressIsRequestedAndItComesBackAfter()
    {
        var seen = new List<string>();
        Func<string, string> earlier = id =>
        {
            seen.Add(id);
            return id + "?earlier";
        };
        // Set before the tester's first step, so the tester finds it there and can remember it.
        Quorin.Engine.Assets.AssetSystem.InternalIdTransform = earlier;
        var tester = Tester();
        Host.Step();

        Assert.Equal("https://storage.example/assets/Android/Develop/6881caf05875b335/b.qbnd?sv=read&sig=abc",
            Quorin.Engine.Assets.AssetSystem.InternalIdTransform?.Invoke("https://cdn.example/b.qbnd"));
        // The earlier transform was called once with the untouched address, but its result was not
        // used: the requested address above carries no "?earlier".
        Assert.Equal(["https://cdn.example/b.qbnd"], seen);

        EngineObject.Destroy(tester.SceneObject);
        Host.Step();
        // Same instance, so the tester put the delegate back itself and not a wrapper around it.
        Assert.Same(earlier, Quorin.Engine.Assets.AssetSystem.InternalIdTransform);
    }

    [Fact]
    public void WithoutADevelopmentStorageNothingIsRedirected()
    {
        // Created without Configure, so the base address and signature keep their empty defaults,
        // and remote ids come back as they went in.
        var tester = new SceneObject("Tester").AddComponent<AddressableTester>();
        Assert.Equal("", tester._baseUrl);
        Assert.Equal("", tester._signature);
        Host.Step();
        Assert.Equal("https://cdn.example/a", tester.OnInternalIdTransform("https://cdn.example/a"));
    }

    [Fact]
    public void AJoinShowsTheLoggedInPlayerAsAAndTheLastOtherPlayerAsB()
    {
        // Stored before the mock starts, since the mock takes its UserId from local data by the
        // first step.
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, 42, immediate: true);
        var mock = new SceneObject("Mock").AddComponent<ApiBattleMock>();
        var labels = new SceneObject("Labels");
        vlText Label(string name)
        {
            var label = new SceneObject(name);
            label.Transform.SetParent(labels.Transform);
            // The engine label goes on the object before the vlText that is returned, so the text
            // component finds it in place.
            label.AddComponent<Quorin.Engine.UI.Label>();
            return label.AddComponent<vlText>();
        }
        mock.UserNameA = Label("A");
        mock.UserNameB = Label("B");
        mock.StatusA = Label("SA");
        mock.StatusB = Label("SB");
        mock.TextTurn = Label("Turn");
        Host.Step();
        Assert.Equal(42, mock.UserId);
        Assert.Equal("Searching...", mock.UserNameA.text);
        Assert.Equal("Turn:X", mock.TextTurn.text);

        // The player's own profile sits between two others, so A must be matched by user id and
        // not by position. Both rivals count as B, and the later one overwrites the first: 7 is
        // replaced by 9.
        mock.OnJoin(new JoinResponce
        {
            Profiles =
            [
                new UserProfile { UserId = 7, UserName = "First rival" },
                new UserProfile { UserId = 42, UserName = "Me" },
                new UserProfile { UserId = 9, UserName = "Second rival" },
            ],
        });

        Assert.Equal("Me", mock.UserNameA.text);
        Assert.Equal("select SendTurnEnd", mock.StatusA!.text);
        Assert.Equal("Second rival", mock.UserNameB.text);
        Assert.Equal("waiting...", mock.StatusB!.text);
    }
}
