/*
 * Instantiates the collaboration opening's stage and grid from the built content and watches their
 * mascot through its animation state and skin. The stage and grid tests check the idle first, then
 * hand over data and check the skin that results. The last test builds the reward cards in code,
 * once the interface pictures have loaded, and checks that their sprite arrays are filled. A
 * headless host lives as long as each test's instance.
 */
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The collaboration opening's box stage and grid as the content builds them, with their mascot, and the reward cards' pictures.</summary>
[Collection(SampleContentCollection.Name)]
public sealed class CollaborationOpeningContentTests(SampleContentFixture content) : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Waits for the template and returns the component of a new instance, so each test changes its
    /// own copy.
    /// </summary>
    private static T Piece<T>(string address) where T : Component =>
        AssetSystem.LoadAssetAsync<Template>(address).WaitForCompletion().Instantiate().GetComponent<T>()!;

    /// <summary>
    /// Reads the animation on track 0, or null when that track is empty.
    /// </summary>
    private static string? Playing(SpineUiController controller) =>
        controller.SkeletonGraphic!.SkeletonAnimation!.AnimationState!.GetCurrent(0)?.Animation.Name;

    private static string? Skin(SpineUiController controller) => controller.SkeletonGraphic!.SkeletonAnimation!.Skeleton!.Skin?.Name;

    [Fact]
    public void TheBoxStageStandsTheMascotOnEitherSideInThePlayersSkin()
    {
        Assert.NotNull(content);
        var stage = Piece<NftBoxOpen_Taleron>("NftBoxOpen/nftbox_open_00000001");
        Assert.Equal(2, stage.PlayerSpines.Count);
        // The idle is already playing before Initialize is called, so it comes from the piece
        // itself.
        Assert.All(stage.PlayerSpines, spine => Assert.Equal("idle", Playing(spine!)));

        stage.Initialize([0]);

        Assert.All(stage.PlayerSpines, spine => Assert.Equal("reverse", Skin(spine!)));
        // The one on the right is turned to face the box.
        Assert.Equal([2f, -2f], stage.PlayerSpines.Select(spine => spine!.Transform.LocalScale.X));
    }

    [Fact]
    public void TheGridsMascotIdlesWearsThePlayersSkinOnceFilledAndPunchesAtEachFlip()
    {
        var grid = Piece<NftBoxReward_Taleron>("NftBoxReward/nftbox_reward_00000001");
        var spine = grid.CollaboUnit!.SpineController!;
        Assert.Equal("idle", Playing(spine));

        // Filling the grid is what dresses the mascot, so the skin is read only after this call.
        grid.SetCard(null, [Item(), Item(), Item()]);
        Assert.Equal("reverse", Skin(spine));

        // Both flips run on the same grid, so the second also shows that its animation replaces
        // the first on track 0. Neither may loop.
        foreach (var (flip, animation) in new (Action Flip, string Animation)[]
        {
            (grid.PlayOpenCardAnim, "gacha/gacha_panchi"), (grid.PlayAllOpenCardAnim, "gacha/gacha_vintarok_short"),
        })
        {
            flip();
            Assert.Equal(animation, Playing(spine));
            Assert.False(spine.SkeletonGraphic!.SkeletonAnimation!.AnimationState!.GetCurrent(0)!.Loop);
        }
    }

    [Fact]
    public void EveryCardPictureTheLooksNameIsInTheContent()
    {
        // The pictures load before the cards are built, since the looks take their sprites from
        // them. The wait is bounded at 60 seconds, so a stuck load fails the test instead of
        // hanging it.
        var load = _host.Run(UiArt.LoadAsync);
        Assert.True(_host.StepUntil(() => load.IsCompleted, TimeSpan.FromSeconds(60)), "The interface pictures did not load.");
        var card = NftBoxOpenLooks.BuildCard(null, "Card").GetComponent<NftBoxRewardCard>()!;
        var collaboration = NftBoxCollaborationLooks.BuildCard(null, "Card");

        // The counts are compared as one tuple: the plain card's unit backs first, then the
        // collaboration card's unit, weapon and charm backs and its lines.
        Assert.Equal((3, 6, 5, 5, 6), (card.UnitBackSprites.Length, collaboration.UnitBackSprites.Length, collaboration.WeaponBackSprites.Length,
            collaboration.CharmBackSprites.Length, collaboration.LineSprites.Length));
        foreach (var each in new[] { card, collaboration })
        {
            Assert.All(each.UnitBackSprites.Concat(each.WeaponBackSprites).Concat(each.CharmBackSprites).Concat(each.UnitBaseSprites).Concat(each.UnitFrameSprites)
                .Append(each.ItemBackSprite).Append(each.ProfileItemBackSprite), Assert.NotNull);
            // The equipment dress is indexed by the rarity's value, Common 1 to Legendary 5.
            Assert.Equal(6, each.EquipBaseSprites.Length);
            // Index 0 belongs to no rarity and may be null, so it is skipped and the five entries
            // from 1 to 5 must be filled.
            Assert.All(each.EquipBaseSprites.Skip(1).Concat(each.EquipFrameSprites.Skip(1)), Assert.NotNull);
        }
        Assert.All(collaboration.LineSprites, Assert.NotNull);
    }

    private static PrizeRewardModel Item() => new(new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 1 });
}
