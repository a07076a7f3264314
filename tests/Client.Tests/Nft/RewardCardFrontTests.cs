/*
 * Builds reward cards, alone or in a grid, and checks what their fronts show before and after
 * pictures arrive. FakeIconSource holds every picture request until the test completes it, so
 * loading order and failure are under the test's control. MasterFixture supplies the rows, the
 * messages and the host whose frames drive the pulse and the flip. Cards and grids are scene
 * objects that each test destroys itself, apart from the shared fixtures released in Dispose.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Nft;

/// <summary>
/// The fronts of a box's reward cards with pictures the test hands over by hand: an Epic sword (weapon 4),
/// gold (item 3), and profile background 5, whose picture is image 50.
/// </summary>
public sealed class RewardCardFrontTests : IDisposable
{
    private const int Sword = 4;
    private const int GoldItem = 3;
    private const int Background = 5;

    /// <summary>
    /// The background's image id differs from its own id, so an address ending in 50 shows that the
    /// picture was found through the master row and not from the reward's id.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<WeaponMaster>(new { WeaponId = Sword, Rarity = 4, IconName = "4", NameKey = "WEAPON_NAME_4" }),
        Rows<ItemMaster>(new { ItemId = GoldItem, ImageId = 3, NameKey = "ITEM_NAME_3" }),
        Rows<ProfileBgMaster>(new { ProfileBgId = Background, ImageId = 50, NameKey = "PROFILE_BG_5" }));

    /// <summary>
    /// Requested lists the addresses in the order asked, and Complete takes an index into that
    /// order, with success or failure.
    /// </summary>
    private readonly FakeIconSource _pictures = new();
    private readonly AssetLoader _loader = new();

    public RewardCardFrontTests()
    {
        // The second message takes the name of the prize received instead, so with these two the
        // grid's line reads "Owned already: Gold instead".
        _master.Messages["ITEM_NAME_3"] = "Gold";
        _master.Messages["COMMON_COVERTED_REWARD_FOR_PROFILE_ITEM_TEXT"] = "Owned already: {0} instead";
    }

    public void Dispose()
    {
        _loader.Dispose();
        _pictures.Dispose();
        _master.Dispose();
    }

    private static PrizeRewardModel Weapon() => new(new ProtoPrizeRewardData { PrizeCategory = 2, PrizeValue = Sword, PrizeNum = 1 });

    /// <summary>
    /// The background's id travels in ExValue, while PrizeValue is 1 whatever the id. A convertedTo
    /// prize is what the player gets in its place; null means no conversion.
    /// </summary>
    private static PrizeRewardModel ProfileBackground(int id, ProtoPrizeRewardData? convertedTo = null) =>
        new(new ProtoPrizeRewardData { PrizeCategory = 11, PrizeValue = 1, ExValue = id, PrizeNum = 1, ConvertPrize = convertedTo });

    private static ProtoPrizeRewardData Gold(int count) => new() { PrizeCategory = 5, PrizeValue = GoldItem, PrizeNum = count };

    /// <summary>
    /// A card outside any grid; the test that builds it must destroy it.
    /// </summary>
    private static NftBoxRewardCard Card() => NftBoxOpenLooks.BuildCard(null, "Card").GetComponent<NftBoxRewardCard>()!;

    [Fact]
    public void AnEquipmentFrontShowsOnceItsIconHasArrivedAndAnIconThatFailsLeavesItEmpty()
    {
        var grid = NftBoxOpenLooks.BuildGrid(UILayout.Stretched("Grid", null));
        // Two equal weapons still make two requests for the same address, one for each card, which
        // lets the first succeed and the second fail.
        grid.SetCard(_loader, [Weapon(), Weapon()]);
        var (arrives, fails) = (grid.Cards[0]!, grid.Cards[1]!);
        Assert.Equal(["WeaponIcons/weaponicon_00000004", "WeaponIcons/weaponicon_00000004"], _pictures.Requested);
        Assert.False(arrives.EquipIconImage!.Enabled);

        _pictures.Complete(0);
        _pictures.Complete(1, success: false);

        Assert.Equal(("WeaponIcons/weaponicon_00000004", true), (arrives.EquipIconImage.Sprite?.Name, arrives.EquipIconImage.Enabled));
        Assert.True(arrives.EquipFront!.ActiveSelf && !arrives.ItemFront!.ActiveSelf && !arrives.EquipNftBadge!.ActiveSelf);
        // The base picture is chosen by using the rarity as an index into EquipBaseSprites.
        Assert.Equal(arrives.EquipBaseSprites[(int)Rarity.Epic], arrives.EquipBaseImage!.Sprite);
        Assert.False(fails.EquipIconImage!.Enabled);
        // An unset text counts as empty here.
        Assert.Equal("", fails.NameText!.text ?? "");
        SceneObject.Destroy(grid.SceneObject);
    }

    [Fact]
    public void AProfileItemShowsItsCosmeticWithoutACountAndOneWithoutAMasterRowShowsNothing()
    {
        var card = Card();
        var missing = Card();

        card.SetFrontItemTexture(ProfileBackground(Background));
        // Id 99 has no master row, so this card asks for no picture: the list below has one
        // address, and Complete(0) serves the first card.
        missing.SetFrontItemTexture(ProfileBackground(99));
        _pictures.Complete(0);

        Assert.True(card.ItemFront!.ActiveSelf);
        Assert.True(card.ItemIcon!.ProfileBg!.SceneObject.ActiveSelf);
        Assert.False(card.ItemIcon.Icon!.Enabled);
        Assert.Equal(["ProfileBGSmall/profilebg_s_00000050"], _pictures.Requested);
        Assert.Equal("", card.CountText!.text);
        Assert.False(missing.ItemIcon!.ProfileBg!.SceneObject.ActiveSelf);
        SceneObject.Destroy(card.SceneObject);
        SceneObject.Destroy(missing.SceneObject);
    }

    [Fact]
    public void AConvertedRewardsOverlayShowsWhatItBecameWithItsCountAndTheGridNamesIt()
    {
        var grid = NftBoxOpenLooks.BuildGrid(UILayout.Stretched("Grid", null));

        grid.SetCard(_loader, [ProfileBackground(Background, Gold(1000)), new PrizeRewardModel(Gold(20))]);

        var (converted, plain) = (grid.Cards[0]!, grid.Cards[1]!);
        Assert.True(converted.ConvertedOverlay!.ActiveSelf);
        Assert.Equal("×1,000", converted.ConvertedCountText!.text);
        // Contains is enough, because the list may also hold the background's picture and the
        // plain card's icon.
        Assert.Contains("ItemIcons/itemicon_00000003", _pictures.Requested);
        Assert.False(plain.ConvertedOverlay!.ActiveSelf);
        Assert.Equal("×20", plain.CountText!.text);
        Assert.Equal("Owned already: Gold instead", grid.ConvertedPrizeText!.text);

        // The overlay pulses only once the card's detail has been shown.
        _master.Host.StepFrames(20);
        // Twenty frames at zero show that the pulse waits for IsDetailOpend and not for time to
        // pass.
        Assert.Equal(0f, converted.ConvertedPulse!.Alpha);
        converted.IsDetailOpend = true;
        _master.Host.StepFrames(20);
        // The exact value depends on where the pulse stands, so only its having left zero is
        // checked.
        Assert.InRange(converted.ConvertedPulse.Alpha, 0.01f, 1f);
        SceneObject.Destroy(grid.SceneObject);
    }

    [Fact]
    public void AFlipEndsWithoutCompletingWhenItsCardIsDestroyedOnTheWay()
    {
        var card = Card();
        Task? flip = null;
        // The flip is started on the engine, and the task is kept to look at later. IsOpend is
        // already true while the flip is still under way, so it doesn't tell that the animation
        // has finished.
        _master.Host.OnEngine(() => flip = card.OpenSlowCardAnim());
        _master.Host.StepFrames(2);
        Assert.True(card.IsOpend && !flip!.IsCompleted);

        SceneObject.Destroy(card.SceneObject);
        _master.Host.StepFrames(3);

        // The task ends as canceled instead of staying pending, so a caller awaiting the flip is
        // let go when the card disappears.
        Assert.True(flip.IsCanceled);
    }
}
