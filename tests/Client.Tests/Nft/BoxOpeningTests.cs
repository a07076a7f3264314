/*
 * Plays prize-box openings on a headless engine and checks the order of grid, surprise, chance
 * mode and reveals, which taps count, and when the end is reported. The constructor registers the
 * stage pieces, Open stores the parameter and opens the modal, and Until steps frames while noting
 * reveals in _reveals. _ended counts the end callbacks, so a test can tell both a missing end and
 * a repeated one. Input is sent through _scope.OnEngine, mostly followed by stepped frames so the
 * sequence can react. The later tests leave the opening out and build single cards, grids or
 * reveals, destroying the cards and grids themselves.
 */
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Nft;

/// <summary>
/// A box opening on the virtual clock with the content's stage looks: the box arrives and opens by itself, the
/// grid, the surprise (1, tiers at its event behind a white-out) and the chance mode (1, three seconds) are
/// the scripted pieces. Weapons 1 to 6 have the rarity of their id, unit 12 is a Genesis unit; item 3 is a plain reward.
/// </summary>
public sealed class BoxOpeningTests : IDisposable
{
    private const int GenesisUnit = 12;

    /// <summary>
    /// Each weapon's rarity equals its id, so Weapon(4) in a test is an Epic one, and the chest row
    /// 11 is the one that Open and Reveal name.
    /// </summary>
    private readonly WidgetScope _scope = new(null, [Row<UnitMaster>(GenesisUnit, ("Rarity", 11))],
        ("weapon_m", Body([.. Enumerable.Range(1, 6).Select(r => Row<WeaponMaster>(r, ("Rarity", r)))])),
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(11, ("ImageId", 11)))));

    /// <summary>
    /// Filled by Until alone, so a reveal that opens and closes during a plain Host.StepFrames is
    /// not recorded here.
    /// </summary>
    private readonly List<Type> _reveals = [];
    private int _ended;

    public BoxOpeningTests()
    {
        // The number ending each key is the direction id from the effect data: chance 1 finds the
        // three-second piece, 2 the featured four-second one and 3 the two-second one. Grid 0 is
        // the standard layout and grid 1 the collaboration layout, so an id used in a test needs
        // its entry here.
        var assets = _scope.Figures.Assets.Assets;
        assets["NftBoxOpen/nftbox_open_00000000"] = Piece("Box", root => NftBoxOpenLooks.BuildBox(root, 0.8f, 0.6f, touchWait: false, ""));
        assets["NftBoxReward/nftbox_reward_00000000"] = Piece("Grid", root => NftBoxOpenLooks.BuildGrid(root));
        assets["NftBoxSurprise/nftbox_surprise_00000001"] = Piece("Surprise", root => NftBoxOpenLooks.BuildSurprise(root, 1.2f, touchWait: false, whiteOut: true, openTrigger: false));
        assets["NftBoxChanceMode/nftbox_chance_mode_00000001"] = Piece("Chance", root => NftBoxOpenLooks.BuildChanceMode(root, 3f, "", ""));
        assets["NftBoxReward/nftbox_reward_00000001"] = Piece("CollaborationGrid", root => NftBoxCollaborationLooks.BuildGrid(root));
        assets["NftBoxChanceMode/nftbox_chance_mode_00000002"] = Piece("Featured", root => NftBoxCollaborationLooks.BuildChanceMode(root, 4f, "", ""));
        assets["NftBoxChanceMode/nftbox_chance_mode_00000003"] = Piece("Second", root => NftBoxOpenLooks.BuildChanceMode(root, 2f, "", ""));
    }

    public void Dispose()
    {
        // The parameter is kept in the static data manager, outside this instance, so it is
        // removed here or it would still be there for the next test.
        VlDataManager.RemoveData(NftBoxOpenAnimModalController.Key.Init);
        _scope.Dispose();
    }

    /// <summary>
    /// The root is built inside the factory, so the template's name and the root's name agree and
    /// the build action runs when the factory is called.
    /// </summary>
    private static Template Piece(string name, Action<SceneObject> build) => new(name, () =>
    {
        var root = UILayout.Stretched(name, null);
        build(root);
        return root;
    });

    private static PrizeRewardModel Item(int count = 1) => new(new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = count });

    private static PrizeRewardModel Weapon(int id) => new(new ProtoPrizeRewardData { PrizeCategory = 2, PrizeValue = id, PrizeNum = 1 });

    private static PrizeRewardModel Genesis()
    {
        // The prize itself holds just a category and a unit id; the user's unit data is attached
        // separately, with the same unit id in both so that they describe one unit.
        var reward = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 1, PrizeValue = GenesisUnit, PrizeNum = 1 });
        reward.SetReferenceData(new ProtoUserNftUnitData { NftUnitId = 1, UnitId = GenesisUnit, Level = 1, Type = 1 });
        return reward;
    }

    private HeadlessHost Host => _scope.Host;

    /// <summary>
    /// An id left at 0 means that stage is not asked for: the tests that pass neither go from the
    /// grid or reveal to the end without a surprise or chance mode.
    /// </summary>
    private NftBoxOpenAnimModalController Open(List<PrizeRewardModel> rewards, int surprise = 0, int chance = 0) =>
        Open(rewards, new ProtoGachaEffectData { GachaResultDirectionId = surprise, GachaChanceUpDirectionId = chance });

    /// <summary>The collaboration sequence with its grid, its featured chance mode and, when asked, the second chance mode.</summary>
    private NftBoxOpenAnimModalController OpenCollaboration(List<PrizeRewardModel> rewards, bool second = true) =>
        Open(rewards, new ProtoGachaEffectData
        {
            GachaEffectOrderType = NftBoxOpenAnimModalController.CollaborationOrderType, GachaRewardListDirectionId = 1,
            GachaChanceUpDirectionId = 2, GachaChanceUpAddDirectionId = second ? 3 : 0,
        });

    private NftBoxOpenAnimModalController Open(List<PrizeRewardModel> rewards, ProtoGachaEffectData effect, List<PrizeRewardModel>? bonus = null)
    {
        var modal = new NftBoxOpenAnimModalController();
        // The parameter is set before the modal opens and in the same engine call, so no frame can
        // run between the two. EndCallBack adds to the count rather than setting a flag, which
        // lets a test notice a second call.
        _scope.OnEngine(() =>
        {
            VlDataManager.SetData(NftBoxOpenAnimModalController.Key.Init, new NftBoxOpenAnimModalController.Parameter
            {
                RewardList = rewards,
                BonusList = bonus,
                GachaEffectData = effect,
                TreasureChestModel = new TreasureChestModel(11),
                StartCallBack = () => { },
                EndCallBack = () => _ended++,
            });
            VlSceneManager.OpenModal(modal, null);
        });
        return modal;
    }

    /// <summary>Frames until the condition holds, noting each reveal modal as it opens.</summary>
    private void Until(NftBoxOpenAnimModalController modal, Func<bool> done, double seconds = 10)
    {
        IRewardRevealModal? seen = null;
        // The limit is a number of frames at 60 a second, so 10 seconds allow 600 frames. If a
        // test changes Host.FrameTime, the same argument covers a different stretch of virtual
        // time.
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames && !done(); i++)
        {
            Host.StepFrames(1);
            // Comparing references notes a reveal once however many frames it stays open, while a
            // second modal of the same type still counts. The memory lasts for one call, so close
            // a reveal with Next before calling Until again, or it would be noted twice.
            if (modal.OpenedReveal is { } reveal && !ReferenceEquals(reveal, seen)) _reveals.Add((seen = reveal).GetType());
        }
        Assert.True(done(), "The opening did not get there in " + seconds + " s");
    }

    /// <summary>
    /// 1 is a fully white screen and 0 a clear one. Many tests wait for 0 along with an active
    /// grid, because a grid can be active while the flash still covers it and taps do not count
    /// yet.
    /// </summary>
    private static float FlashAlpha(NftBoxOpenAnimModalController modal) => modal.PrefabScript!.FlashAnimator!.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Needs an open reveal and fails the test otherwise. The two frames let the opening react to
    /// the button before the test goes on.
    /// </summary>
    private void Next(NftBoxOpenAnimModalController modal)
    {
        var reveal = Assert.IsAssignableFrom<NftBoxOpenRewardModalController>(modal.OpenedReveal);
        _scope.OnEngine(reveal.NextButton);
        Host.StepFrames(2);
    }

    [Fact]
    public void OneRewardShowsNoGridTurnsWhiteAtOnceAndOpensItsRevealThenRestoresTheMusic()
    {
        var modal = Open([Item(5)]);
        float? alphaAtReveal = null;
        Until(modal, () => modal.OpenedReveal is not null);
        // Read straight after the wait, before another frame runs, so this is the flash as it
        // stood in the frame where the reveal was first seen.
        alphaAtReveal = FlashAlpha(modal);

        Assert.Equal(1f, alphaAtReveal);
        Assert.Equal([typeof(NftBoxOpenItemModalController)], _reveals);
        Assert.False(modal.RewardGrid!.SceneObject.ActiveSelf);
        Next(modal);
        Until(modal, () => _ended > 0);
        Assert.Equal(NftBoxOpenAnimModalController.DefaultBgm, SoundManager.Ins.LastPlayBgmName);
        // Ten more frames after the end show that the callback is not called again.
        Host.StepFrames(10);
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void TheViewsPlayEventsComeFromTheirRaiseOperationsAloneNotFromAnOpening()
    {
        var modal = Open([Item(2)], chance: 1);
        // The view does not exist until its prefab has loaded, so the handlers can be attached no
        // earlier. The opening then runs to its end with them attached, and the list must still be
        // empty before the play methods are called by hand.
        Until(modal, () => modal.PrefabScript is not null);
        var view = modal.PrefabScript!;
        var heard = new List<string>();
        view.OnOpenAnimePlayed += () => heard.Add("open");
        view.OnRewardAnimePlayed += () => heard.Add("reward");
        view.OnSurpriseAnimPlayed += () => heard.Add("surprise");
        view.OnChanceModeAnimPlayed += (id, parameters) => heard.Add($"chance {id} [{string.Join(",", parameters)}]");
        view.OnAnimPlayed += (parameters, collaboration) => heard.Add($"anim [{string.Join(",", parameters)}] {collaboration}");
        Until(modal, () => modal.OpenedReveal is not null);
        Next(modal);
        Until(modal, () => _ended > 0);
        Assert.Empty(heard);

        view.PlayOpenAnime();
        view.PlaynRewardAnime();
        view.PlaySurpriseAnime();
        view.PlayChanceModeAnime(7, [3]);
        view.PlayAnim([3, 4], true);
        Assert.Equal(["open", "reward", "surprise", "chance 7 [3]", "anim [3,4] True"], heard);
    }

    [Fact]
    public void OpenAllFlipsTheRestOverTwoSecondsThenShowsOnlyTheValuableCardNotSeenYet()
    {
        // Card 2 holds a Rare weapon and card 5 the Genesis unit; the other eight are plain items.
        // Card 2 is tapped first, so that the later open-all has one valuable card already seen
        // and one not.
        List<PrizeRewardModel> rewards = [.. Enumerable.Range(0, 10).Select(i => i switch { 2 => Weapon(3), 5 => Genesis(), _ => Item() })];
        var modal = Open(rewards);
        Until(modal, () => modal.RewardGrid is { } grid && grid.SceneObject.ActiveSelf && FlashAlpha(modal) == 0f);
        var cards = modal.RewardGrid!.Cards;
        _scope.OnEngine(() => cards[2]!.CardButton!.SendClickListener(false));
        Until(modal, () => modal.OpenedReveal is not null);
        // A second card waits while the first is shown.
        _scope.OnEngine(() => cards[3]!.CardButton!.SendClickListener(false));
        Host.StepFrames(2);
        Assert.False(cards[3]!.IsOpend);
        Next(modal);
        // Open-all is pressed once the tapped card has finished its animation, so the press does
        // not fall into the time when a second card has to wait.
        Until(modal, () => !modal.IsCardAnimPlaying);

        _scope.OnEngine(() => modal.RewardGrid.OpenAllButton!.SendClickListener(false));
        Host.StepSeconds(1.0);
        // After one second 8 of the 10 cards are open, and after 2.05 seconds all are. No reveal
        // is open at that point, so the reveal comes after the last flip and not in the middle of
        // the run.
        Assert.Equal(8, cards.Count(c => c!.IsOpend));
        Host.StepSeconds(1.05);
        Assert.All(cards, c => Assert.True(c!.IsOpend));
        Assert.Null(modal.OpenedReveal);
        Until(modal, () => modal.OpenedReveal is not null, seconds: 1);
        Next(modal);
        Until(modal, () => cards.All(c => c!.IsDetailOpend));

        // Two entries prove that the weapon was not shown again: the first comes from the tap, the
        // second from the Genesis unit after open-all.
        Assert.Equal([typeof(NftBoxOpenWeaponModalController), typeof(NftBoxOpenQuorinModalController)], _reveals);
        _scope.OnEngine(() => modal.RewardGrid.NextButton!.SendClickListener(false));
        Until(modal, () => _ended == 1);
    }

    [Fact]
    public void OpenAllOnSlowFramesStillTurnsEveryCard()
    {
        var modal = Open([.. Enumerable.Range(0, 10).Select(_ => Item())]);
        Until(modal, () => modal.RewardGrid is { } grid && grid.SceneObject.ActiveSelf && FlashAlpha(modal) == 0f);
        var cards = modal.RewardGrid!.Cards;

        // Three frames a second, as a loaded machine draws: the flip's index moves on by two or three cards a frame.
        Host.FrameTime = TimeSpan.FromSeconds(0.3);
        _scope.OnEngine(() => modal.RewardGrid.OpenAllButton!.SendClickListener(false));
        // The extra 0.3 seconds is one more slow frame, so that the frame which reaches the end of
        // the flip is surely included.
        Host.StepSeconds(NftBoxOpenAnimModalController.OpenAllSeconds + 0.3);

        // Comparing the indexes instead of a count makes a failure name the cards that were passed
        // over.
        Assert.Equal(Enumerable.Range(0, 10), Enumerable.Range(0, 10).Where(i => cards[i]!.IsOpend));
    }

    [Fact]
    public void TheFirstTapPlaysTheSurpriseFlipsNothingAndTheBacksTurnRealAtItsEvent()
    {
        // The weapon is Common, but its fake rarity is Rare. Its back therefore starts at tier 1
        // and drops to the true tier 0 when the surprise reaches its event.
        var fake = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 2, PrizeValue = 1, PrizeNum = 1, FakeRarityId = (int)ProtoPrizeRewardData.FakeRarity.Rare });
        var modal = Open([fake, Item()], surprise: 1);
        Until(modal, () => modal.RewardGrid is { } grid && grid.SceneObject.ActiveSelf && FlashAlpha(modal) == 0f);
        var card = modal.RewardGrid!.Cards[0]!;
        Assert.Equal(1, card.BackTier);

        _scope.OnEngine(() => card.CardButton!.SendClickListener(false));
        Host.StepFrames(2);
        Assert.False(card.IsOpend);
        Assert.True(modal.Surprise!.SceneObject.ActiveSelf);
        Assert.Equal(1, card.BackTier);
        // Both conditions matter: the rarity update comes during the surprise, while the piece
        // stays active for some time after it.
        Until(modal, () => modal.Surprise.IsUpdateCardRarityCompleted && !modal.Surprise.SceneObject.ActiveSelf);
        Assert.Equal(0, card.BackTier);
        // Taps during the surprise are lost; after its fade-in they open cards.
        _scope.OnEngine(() => card.CardButton!.SendClickListener(false));
        Host.StepFrames(2);
        Assert.False(card.IsOpend);
        Until(modal, () => FlashAlpha(modal) == 0f);
        Host.StepFrames(2);

        _scope.OnEngine(() => card.CardButton!.SendClickListener(false));
        Until(modal, () => card.IsOpend);
    }

    [Fact]
    public void NextShowsTheFirstBonusPrizeAndTheOpeningEndsWhenThatNoticeCloses()
    {
        // The two bonus counts differ, so the text 30 proves that the notice shows the first prize
        // and not the second or the sum of 70.
        var modal = Open([Item(), Item()], new ProtoGachaEffectData(), bonus: [Item(30), Item(40)]);
        Until(modal, () => modal.RewardGrid is { } grid && grid.SceneObject.ActiveSelf && FlashAlpha(modal) == 0f);
        _scope.OnEngine(() => modal.RewardGrid!.OpenAllButton!.SendClickListener(false));
        Until(modal, () => modal.RewardGrid!.NextButton!.SceneObject.ActiveSelf);

        _scope.OnEngine(() => modal.RewardGrid!.NextButton!.SendClickListener(false));
        Host.StepFrames(4);
        var notice = Assert.IsType<ShopResultModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Equal("30", notice.PrefabScript!.CoinNumText!.Label.Text);
        // With the notice left open for ten more frames the opening must not end; closing it is
        // what brings the end callback.
        Host.StepFrames(10);
        Assert.Equal(0, _ended);

        _scope.OnEngine(notice.Close);
        Until(modal, () => _ended == 1, seconds: 2);
    }

    [Fact]
    public void SkipFastForwardsTheChanceModeOnceAndItEndsBehindAWhiteOut()
    {
        var modal = Open([Item(), Item()], chance: 1);
        Until(modal, () => modal.RewardGrid is { } grid && grid.SceneObject.ActiveSelf && FlashAlpha(modal) == 0f);
        _scope.OnEngine(() => modal.RewardGrid!.OpenAllButton!.SendClickListener(false));
        Until(modal, () => modal.RewardGrid!.NextButton!.SceneObject.ActiveSelf);
        // Skip is hidden while the grid is shown and appears when Next starts the chance mode, so
        // it is checked on both sides of that press.
        var skip = modal.PrefabScript!.SkipButton!;
        Assert.False(skip.SceneObject.ActiveSelf);
        _scope.OnEngine(() => modal.RewardGrid!.NextButton!.SendClickListener(false));
        Host.StepFrames(2);
        var chance = modal.ChanceMode!;
        Assert.True(skip.SceneObject.ActiveSelf);
        Assert.True(chance.CurrentAnimatorNormalizedTime < 0.1f);

        _scope.OnEngine(() => skip.SendClickListener(false));
        var skipped = chance.CurrentAnimatorNormalizedTime;
        // The skip jumps to half a second before the end of the three-second animation: 2.5 / 3 is
        // about 0.833 in normalized time. The upper bound allows one FRAME_TIME on top. The value
        // is read with no frame stepped in between, so normal playback adds nothing to it.
        Assert.InRange(skipped, (3f - 0.5f) / 3f, (3f - 0.5f + NftBoxChanceMode.FRAME_TIME) / 3f);
        Assert.False(skip.SceneObject.ActiveSelf);
        // A second press must leave the time exactly where it was, although the button is already
        // hidden and the click is sent directly.
        _scope.OnEngine(() => skip.SendClickListener(false));
        Assert.Equal(skipped, chance.CurrentAnimatorNormalizedTime);

        Until(modal, () => _ended == 1, seconds: 2);
        Assert.False(chance.SceneObject.ActiveSelf);
    }
    [Fact]
    public void TheCollaborationLaysOutAllButTheLastRewardFeaturesItThenShowsEveryRewardOnTheExLayout()
    {
        // Of the eleven rewards the first ten become grid cards, and the last, the Epic weapon, is
        // kept for the featured chance mode.
        List<PrizeRewardModel> rewards = [.. Enumerable.Range(0, 10).Select(_ => Item()), Weapon(4)];
        var modal = OpenCollaboration(rewards);
        Until(modal, () => modal.RewardGrid is { } grid && grid.SceneObject.ActiveSelf && FlashAlpha(modal) == 0f);
        var grid = Assert.IsType<NftBoxReward_Taleron>(modal.RewardGrid);
        Assert.Equal(10, grid.Cards.Count);
        Assert.True(grid.ElevenParent!.ActiveSelf);

        _scope.OnEngine(() => grid.OpenAllButton!.SendClickListener(false));
        var featured = Assert.IsType<NftBoxChanceMode_Taleron>(modal.ChanceMode);
        Until(modal, () => featured.SceneObject.ActiveSelf, seconds: 4);
        Assert.Equal([NftBoxReward_Taleron.AllCardsAnimation], grid.PlayedAnimations);
        Assert.Null(modal.OpenedReveal);
        // The featured card shows the last reward, an Epic weapon, at its real tier; the grid's Next waits until the end.
        Assert.Equal((true, 1), (featured.Card!.EquipFront!.ActiveSelf, featured.Card.BackTier));
        Assert.False(grid.NextButton!.SceneObject.ActiveSelf);
        Assert.False(modal.PrefabScript!.SkipButton!.SceneObject.ActiveSelf);

        // The waits follow the lengths of the pieces, with room to spare: 5 seconds for the
        // featured mode's four and 4 seconds for the second mode's two.
        Until(modal, () => modal.ChanceMode2!.SceneObject.ActiveSelf, seconds: 5);
        Assert.False(featured.SceneObject.ActiveSelf);
        Until(modal, () => grid.NextButton.SceneObject.ActiveSelf, seconds: 4);
        // The closing layout replaces the first one: the Ex parent and background are on, the
        // earlier ones off, and the cards lie face up without being tapped.
        Assert.True(grid.ExElevenParent!.ActiveSelf && grid.ExBackground!.ActiveSelf && !grid.Background!.ActiveSelf);
        Assert.False(grid.ElevenParent.ActiveSelf || grid.CollaboUnit!.SceneObject.ActiveSelf || modal.ChanceMode2!.SceneObject.ActiveSelf);
        Assert.All(grid.ExElevenCards, card => Assert.True(card.FrontParent!.ActiveSelf));
        Assert.Equal(0, _ended);

        _scope.OnEngine(() => grid.NextButton.SendClickListener(false));
        Until(modal, () => _ended == 1);
        Assert.Equal(NftBoxOpenAnimModalController.DefaultBgm, SoundManager.Ins.LastPlayBgmName);
    }

    [Fact]
    public void TheFeaturedChanceModesOwnSkipWorksOnceAndTheOpeningGoesOnFourSecondsLater()
    {
        // Two rewards leave one card on the grid, so tapping it plays the single-card animation
        // instead of the one for all cards. Without a second chance mode the grid's Next follows
        // the featured one directly.
        var modal = OpenCollaboration([Item(), Weapon(5)], second: false);
        Until(modal, () => modal.RewardGrid is { } grid && grid.SceneObject.ActiveSelf && FlashAlpha(modal) == 0f);
        var grid = (NftBoxReward_Taleron)modal.RewardGrid!;
        _scope.OnEngine(() => grid.Cards[0]!.CardButton!.SendClickListener(false));
        var featured = (NftBoxChanceMode_Taleron)modal.ChanceMode!;
        Until(modal, () => featured.SceneObject.ActiveSelf, seconds: 3);
        Assert.Equal([NftBoxReward_Taleron.SingleCardAnimation], grid.PlayedAnimations);
        Host.StepFrames(3);

        _scope.OnEngine(() => featured.SkipButton!.SendClickListener(false));
        Host.StepFrames(2);
        Assert.True(featured.SkipButtonClicked);
        Assert.False(featured.SkipButton!.SceneObject.ActiveSelf);
        Assert.Equal("Rest", featured.LastAnimator!.Layers[0].CurrentStateName);
        _scope.OnEngine(() => featured.SkipButton.SendClickListener(false));
        // Together with the two frames above this is about 3.83 seconds after the skip, just short
        // of four. The piece must still be active here and gone within the next half second, and
        // the second press must not move that moment.
        Host.StepSeconds(3.8);
        Assert.True(featured.SceneObject.ActiveSelf, "the skipped chance mode left before its four seconds");
        Until(modal, () => !featured.SceneObject.ActiveSelf, seconds: 0.5);
        Until(modal, () => grid.NextButton!.SceneObject.ActiveSelf, seconds: 2);
    }

    [Fact]
    public void ASingleCollaborationRewardEndsOnlyAfterItsRevealsNext()
    {
        var modal = OpenCollaboration([Weapon(3)]);
        Until(modal, () => modal.OpenedReveal is not null);
        // The one reward goes straight to its reveal, so the grid stays without cards. Two idle
        // seconds then show that the opening waits for Next and does not end by itself.
        Assert.Empty(modal.RewardGrid!.Cards);
        Host.StepSeconds(2);
        Assert.Equal(0, _ended);

        Next(modal);
        Until(modal, () => _ended == 1);
    }

    [Fact]
    public void AGenesisUnitAmongTheCollaborationRewardsGivesOneCardTheTopUnitBack()
    {
        for (var run = 0; run < 5; run++)
        {
            var grid = NftBoxCollaborationLooks.BuildGrid(UILayout.Stretched("Grid", null));
            grid.SetCard(null, [Genesis(), Item(), Weapon(1), Item()]);

            Assert.Equal(3, grid.Cards.Count);
            Assert.Equal(1, grid.Cards.Count(c => c!.BackTier == NftBoxReward_Taleron.GenesisBackTier));
            Assert.Equal(5, ((NftBoxRewardCard_Taleron)grid.Cards[0]!).LineIndex);
            SceneObject.Destroy(grid.SceneObject);
        }
    }

    /// <summary>
    /// The Ex badge takes the place of the NFT badge: nft alone shows the NFT badge, nft with ex
    /// shows the Ex badge alone. The Genesis mark follows its own flag.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false, false)]
    [InlineData(true, false, true, false, true, false)]
    [InlineData(false, true, false, false, false, true)]
    public void AUnitCardStandsItsFigureAndShowsItsBadgesByTheUnitsFlags(bool nft, bool genesis, bool ex, bool nftBadge, bool exBadge, bool genesisMark)
    {
        var card = NftBoxOpenLooks.BuildCard(null, "Card").GetComponent<NftBoxRewardCard>()!;
        var figure = new SceneObject("Figure", rect: true).AddComponent<global::Quorin.OutGameUnit>();

        card.SetFrontSpine(figure, nft, genesis, ex, Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.Ninja, UnitModel.RarityClass.G3);

        Assert.Same(card.UnitSpineParent, figure.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(2f), figure.Transform.LocalScale);
        Assert.True(card.UnitFront!.ActiveSelf && !card.EquipFront!.ActiveSelf && !card.ItemFront!.ActiveSelf);
        Assert.Equal((nftBadge, exBadge, genesisMark), (card.UnitNftBadge!.ActiveSelf, card.UnitExBadge!.ActiveSelf, card.GenesisIcon!.SceneObject.ActiveSelf));
        SceneObject.Destroy(card.SceneObject);
    }

    /// <summary>
    /// The name is what the tests compare, so a one-pixel texture is enough. Pictures adds the
    /// index, which makes "unitBack2" the third unit back.
    /// </summary>
    private static Sprite Named(string name) => new(new Texture2D(1, 1), name: name);

    private static Sprite[] Pictures(string kind, int count) => [.. Enumerable.Range(0, count).Select(i => Named(kind + i))];

    /// <summary>A card dressed in named pictures: backs by kind and tier, unit dress 0 and 1, equipment dress 0 to 5.</summary>
    private static NftBoxRewardCard DressedCard()
    {
        var card = NftBoxOpenLooks.BuildCard(null, "Card").GetComponent<NftBoxRewardCard>()!;
        (card.UnitBackSprites, card.WeaponBackSprites, card.CharmBackSprites) = (Pictures("unitBack", 3), Pictures("weaponBack", 3), Pictures("charmBack", 3));
        (card.ItemBackSprite, card.ProfileItemBackSprite) = (Named("itemBack"), Named("profileBack"));
        (card.UnitBaseSprites, card.UnitFrameSprites, card.EquipBaseSprites, card.EquipFrameSprites) = (Pictures("unitBase", 2), Pictures("unitFrame", 2), Pictures("equipBase", 6), Pictures("equipFrame", 6));
        return card;
    }

    [Theory]
    [InlineData(PrizeRewardModel.PrizeCategoryType.Quorin, 2, "unitBack2")]
    [InlineData(PrizeRewardModel.PrizeCategoryType.Weapon, 1, "weaponBack1")]
    [InlineData(PrizeRewardModel.PrizeCategoryType.Charm, 0, "charmBack0")]
    [InlineData(PrizeRewardModel.PrizeCategoryType.Item, 2, "itemBack")]
    [InlineData(PrizeRewardModel.PrizeCategoryType.ProfileItem, 1, "profileBack")]
    [InlineData(PrizeRewardModel.PrizeCategoryType.Token, 1, null)]
    public void ACardsBackIsThePictureOfItsKindAtTheTierAndOtherKindsClearIt(PrizeRewardModel.PrizeCategoryType category, int tier, string? picture)
    {
        var card = DressedCard();
        // A unit back is set first so that the Token case proves clearing: the picture becomes
        // null, the image is disabled and the tier goes to -1 instead of keeping the old values.
        card.SetBackTexture(PrizeRewardModel.PrizeCategoryType.Quorin, 0);

        card.SetBackTexture(category, tier);

        Assert.Equal((picture, picture is not null, picture is null ? -1 : tier), (card.BackImage!.Sprite?.Name, card.BackImage.Enabled, card.BackTier));
        SceneObject.Destroy(card.SceneObject);
    }

    [Fact]
    public void AFrontsBaseAndFrameFollowTheGenesisFlagOrTheRarityAndAnItemTakesTheCommonOnes()
    {
        var card = DressedCard();
        var figure = new SceneObject("Figure", rect: true).AddComponent<global::Quorin.OutGameUnit>();
        (string?, string?) Unit() => (card.UnitBaseImage!.Sprite?.Name, card.UnitFrameImage!.Sprite?.Name);
        (string?, string?) Equip() => (card.EquipBaseImage!.Sprite?.Name, card.EquipFrameImage!.Sprite?.Name);

        // A unit takes dress 1 with the Genesis flag and 0 without it, both at rarity G1, so the
        // flag decides. Equipment takes the index of its rarity, 4 for Epic, and an item falls
        // back to 1, replacing the 4 left by the weapon.
        card.SetFrontSpine(figure, false, true, false, Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.Ninja, UnitModel.RarityClass.G1);
        Assert.Equal(("unitBase1", "unitFrame1"), Unit());
        Assert.Equal((null, null), Equip());
        card.SetFrontSpine(figure, true, false, false, Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.Ninja, UnitModel.RarityClass.G1);
        Assert.Equal(("unitBase0", "unitFrame0"), Unit());
        card.SetFrontEquipmentTexture(Weapon(4), false, Rarity.Epic, null);
        Assert.Equal(("equipBase4", "equipFrame4"), Equip());
        card.SetFrontItemTexture(Item());
        Assert.Equal(("equipBase1", "equipFrame1"), Equip());
        SceneObject.Destroy(card.SceneObject);
    }

    [Fact]
    public void ACollaborationCardsLineIsThePictureAtItsIndex()
    {
        var card = NftBoxCollaborationLooks.BuildCard(null, "Card");
        card.LineSprites = Pictures("line", 6);

        card.SetLineTexture(4);

        Assert.Equal(("line4", true, 4), (card.LineImage!.Sprite?.Name, card.LineImage.Enabled, card.LineIndex));
        SceneObject.Destroy(card.SceneObject);
    }

    /// <summary>
    /// The number after the reward is the draw. A Common weapon turns from tier 0 to 1 between 80
    /// and 81, and a Rare one gives 1 at 10, 2 at 40 and 3 at 41. Epic and Legendary share tier 4
    /// but differ in line. The featured card counts differently: its Epic weapon has tier 1.
    /// </summary>
    public static TheoryData<string, Func<PrizeRewardModel>, int, int, int> CollaborationBacks => new()
    {
        { "Common weapon, low draw", () => Weapon(1), 80, 0, 0 },
        { "Common weapon, high draw", () => Weapon(1), 81, 1, 0 },
        { "UnCommon weapon", () => Weapon(2), 99, 1, 0 },
        { "Rare weapon at 10", () => Weapon(3), 10, 1, 3 },
        { "Rare weapon at 40", () => Weapon(3), 40, 2, 3 },
        { "Rare weapon at 41", () => Weapon(3), 41, 3, 3 },
        { "Epic weapon", () => Weapon(4), 0, 4, 0 },
        { "Legendary weapon", () => Weapon(5), 99, 4, 4 },
        { "Item", () => Item(), 99, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(CollaborationBacks))]
    public void ACollaborationCardsBackAndLineComeFromItsKindAndTheDraws(string name, Func<PrizeRewardModel> reward, int r, int tier, int line)
    {
        Assert.True((tier, line) == (NftBoxReward_Taleron.BackTierOf(reward(), r), NftBoxReward_Taleron.LineOf(reward(), r)), name);
        // Draws 81 to 99 are the 19 of 100 that lift a Common weapon to tier 1, which fixes the
        // share as well as the border.
        Assert.Equal(19, Enumerable.Range(0, 100).Count(draw => NftBoxReward_Taleron.BackTierOf(Weapon(1), draw) == 1));
    }

    /// <summary>
    /// Opens a reveal without an opening around it, under the modal's own key. With closeAtOnce the
    /// close comes in the same engine call as the open, before any frame can finish loading; the
    /// six frames then let the loading and closing play out.
    /// </summary>
    private T Reveal<T>(T modal, PrizeRewardModel reward, Action loaded, bool closeAtOnce = false)
        where T : NftBoxOpenRewardModalController
    {
        _scope.OnEngine(() =>
        {
            VlDataManager.SetData(modal.InitKey, new RewardRevealParameter { Reward = reward, TreasureChestModel = new TreasureChestModel(11), OnLoadingCompleted = loaded });
            VlSceneManager.OpenModal(modal, null);
            if (closeAtOnce) modal.Close();
        });
        Host.StepFrames(6);
        return modal;
    }

    /// <summary>
    /// Weapon ids equal rarities here, so 3 is Rare and stays silent, while 4 and 5 play the
    /// jingle. Loading is reported once in either case.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void AnEquipmentRevealPlaysTheJingleFromEpicOn(int weaponId, bool jingle)
    {
        var loads = 0;
        var modal = Reveal(new NftBoxOpenWeaponModalController(), Weapon(weaponId), () => loads++);
        Assert.Equal((jingle, 1), (modal.IsJinglePlayed, loads));
    }

    [Fact]
    public void ARevealClosedBeforeItsPicturesLoadedReportsLoadingOnce()
    {
        var loads = 0;
        var modal = Reveal(new NftBoxOpenItemModalController(), Item(1234), () => loads++, closeAtOnce: true);
        // This is a second close on a modal already told to close. The count must stay at 1: zero
        // would leave a caller waiting for the loading, and two would run its callback twice.
        _scope.OnEngine(modal.Close);
        Host.StepFrames(6);
        Assert.Equal(1, loads);
        Assert.Null(VlSceneManager.GetController<NftBoxOpenItemModalController>(VlSceneLayer.Modal, false));
    }
}
