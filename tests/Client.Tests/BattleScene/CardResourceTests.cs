/*
 * Checks how the card picture distributor loads, shares and releases sprites, using a fake asset
 * source that records requests and counts releases. The constructor registers pictures under the
 * addresses the loads are expected to build and ties the distributor to an owner component. A test
 * then loads ids, steps the host so that results arrive, and looks sprites up by id. Requests and
 * releases add up over a test, so later expected numbers include earlier loads.
 */
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>The battle's card pictures: what each load keeps, releases and starts, and what a lookup finds.</summary>
public sealed class CardResourceTests : HostedTest
{
    private readonly FakeGameAssets _assets = new();
    private readonly CardResourceDistributor _cards = new();
    private readonly Probe _owner;

    public CardResourceTests()
    {
        foreach (var id in new[] { 5, 7, 9 })
        {
            _assets.Assets[Address(id)] = Picture("card" + id);
            _assets.Assets[Address(id) + "_seal"] = Picture("sealed" + id);
        }
        // Kind 0 gets a picture as well, so its empty lookup later comes from never being
        // requested, not from a missing asset.
        for (var kind = 0; kind <= 3; kind++) _assets.Assets[$"SkillCategoryIcons/skillcategoryicon_{kind:000}"] = Picture("kind" + kind);
        _owner = new SceneObject("driver").AddComponent<Probe>();
        _cards.Init(_owner);
    }

    protected override void TearDown() => _assets.Dispose();

    [Fact]
    public void LoadingFiveAndSevenThenSevenAndNineReleasesFiveKeepsSevenAndLoadsNine()
    {
        _cards.CardIcons.Load([5, 7]);
        Host.Step();
        // Taken before the second load, so the identity check below can tell a kept handle from
        // one released and loaded again.
        var seven = _cards.CardIcons.GetHandle(7);

        _cards.CardIcons.Load([7, 9]);
        Host.Step();

        // Four ids were asked for but three requests made, because 7 is in both loads. The one
        // release is 5, which the second list leaves out.
        Assert.Equal([Address(5), Address(7), Address(9)], _assets.Requests);
        Assert.Equal(1, _assets.Released);
        Assert.Same(seven, _cards.CardIcons.GetHandle(7));
        Assert.Null(_cards.CardIcons[5]);
        Assert.Equal(["card7", "card9"], new[] { 7, 9 }.Select(id => _cards.CardIcons[id]!.Name));
    }

    [Fact]
    public void AnIdAskedForTwiceInOneLoadGetsOneHandleAndIsNoneUntilItArrives()
    {
        // While held, requests stay pending, which makes the loading state observable until
        // CompleteAll and the next step.
        _assets.Hold = true;

        _cards.SealCardIcons.Load([5, 5, 5]);

        Assert.Equal([Address(5) + "_seal"], _assets.Requests);
        Assert.True(_cards.Loading);
        Assert.Null(_cards.SealCardIcons.Get(5));
        _assets.CompleteAll();
        Host.Step();
        Assert.False(_cards.Loading);
        Assert.Equal("sealed5", _cards.SealCardIcons.Get(5)!.Name);
    }

    [Fact]
    public void TheCategoryIconsAreThoseOfKindsOneToThreeAndNeverOfNone()
    {
        _cards.LoadSkinnCategoryIcon();
        Host.Step();

        Assert.Equal(["SkillCategoryIcons/skillcategoryicon_001", "SkillCategoryIcons/skillcategoryicon_002", "SkillCategoryIcons/skillcategoryicon_003"], _assets.Requests);
        Assert.Null(_cards.SkillCategoryIcons[0]);
        Assert.Equal("kind2", _cards.SkillCategoryIcons[2]!.Name);
    }

    [Fact]
    public void AfterDisposeEveryLookupIsNoneUntilTheNextLoadAndTheOwnersEndDisposesToo()
    {
        _cards.CardIcons.Load([5]);
        _cards.LoadSkinnCategoryIcon();
        Host.Step();

        _cards.Dispose();

        Assert.Null(_cards.CardIcons[5]);
        Assert.Null(_cards.SkillCategoryIcons[1]);
        // One card icon and three category icons make four; reloading 5 and destroying the owner
        // brings the fifth below.
        Assert.Equal(4, _assets.Released);
        _cards.CardIcons.Load([5]);
        Host.Step();
        Assert.Equal("card5", _cards.CardIcons[5]!.Name);

        EngineObject.Destroy(_owner.SceneObject);
        Host.Step();
        Assert.Null(_cards.CardIcons[5]);
        Assert.Equal(5, _assets.Released);
    }

    [Fact]
    public void ASimpleLoaderLoadsByAddressAndReleasesOneHandle()
    {
        var loader = new CardResourceDistributor.SimpleLoader();
        loader.Init(_owner);

        var handle = loader.Load<Sprite>(Address(9));
        Host.Step();
        Assert.Equal("card9", handle.Result!.Name);
        loader.Unload(handle);

        Assert.Null(handle.Result);
        Assert.Equal(1, _assets.Released);
    }

    /// <summary>
    /// Eight digits padded with zeros: 5 gives CardIcons/cardicon_00000005, and its sealed picture
    /// adds _seal.
    /// </summary>
    private static string Address(int id) => $"CardIcons/cardicon_{id:D8}";

    private static Sprite Picture(string name) => new(new Texture2D(4, 4, name));
}
