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

    private readonly WidgetScope _scope = new(null, [Row<UnitMaster>(GenesisUnit, ("Rarity", 11))],
        ("weapon_m", Body([.. Enumerable.Range(1, 6).Select(r => Row<WeaponMaster>(r, ("Rarity", r)))])),
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(11, ("ImageId", 11)))));

    private readonly List<Type> _reveals = [];
    private int _ended;

    public BoxOpeningTests()
    {
        var assets = _scope.Figures.Assets.Assets;
        assets["NftBoxOpen/nftbox_open_00000000"] = Piece("Box", root => NftBoxOpenLooks.BuildBox(root, 0.8f, 0.6f, touchWait: false, ""));
        assets["NftBoxReward/nftbox_reward_00000000"] = Piece("Grid", root => NftBoxOpenLooks.BuildGrid(root));
        assets["NftBoxSurprise/nftbox_surprise_00000001"] = Piece("Surprise", root => NftBoxOpenLooks.BuildSurprise(root, 1.2f, touchWait: false, whiteOut: true, openTrigger: false));
        assets["NftBoxChanceMode/nftbox_chance_mode_00000001"] = Piece("Chance", root => NftBoxOpenLooks.BuildChanceMode(root, 3f, "", ""));
    }

    public void Dispose()
    {
        VlDataManager.RemoveData(NftBoxOpenAnimModalController.Key.Init);
        _scope.Dispose();
    }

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
        var reward = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 1, PrizeValue = GenesisUnit, PrizeNum = 1 });
        reward.SetReferenceData(new ProtoUserNftUnitData { NftUnitId = 1, UnitId = GenesisUnit, Level = 1, Type = 1 });
        return reward;
    }

    private HeadlessHost Host => _scope.Host;

    private NftBoxOpenAnimModalController Open(List<PrizeRewardModel> rewards, int surprise = 0, int chance = 0)
    {
        var modal = new NftBoxOpenAnimModalController();
        _scope.OnEngine(() =>
        {
            VlDataManager.SetData(NftBoxOpenAnimModalController.Key.Init, new NftBoxOpenAnimModalController.Parameter
            {
                RewardList = rewards,
                GachaEffectData = new ProtoGachaEffectData { GachaResultDirectionId = surprise, GachaChanceUpDirectionId = chance },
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
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames && !done(); i++)
        {
            Host.StepFrames(1);
            if (modal.OpenedReveal is { } reveal && !ReferenceEquals(reveal, seen)) _reveals.Add((seen = reveal).GetType());
        }
        Assert.True(done(), "The opening did not get there in " + seconds + " s");
    }

    private static float FlashAlpha(NftBoxOpenAnimModalController modal) => modal.PrefabScript!.FlashAnimator!.GetComponent<CanvasGroup>()!.Alpha;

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
        alphaAtReveal = FlashAlpha(modal);

        Assert.Equal(1f, alphaAtReveal);
        Assert.Equal([typeof(NftBoxOpenItemModalController)], _reveals);
        Assert.False(modal.RewardGrid!.SceneObject.ActiveSelf);
        Next(modal);
        Until(modal, () => _ended > 0);
        Assert.Equal(NftBoxOpenAnimModalController.DefaultBgm, SoundManager.Ins.LastPlayBgmName);
        Host.StepFrames(10);
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void OpenAllFlipsTheRestOverTwoSecondsThenShowsOnlyTheValuableCardNotSeenYet()
    {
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
        Until(modal, () => !modal.IsCardAnimPlaying);

        _scope.OnEngine(() => modal.RewardGrid.OpenAllButton!.SendClickListener(false));
        Host.StepSeconds(1.0);
        Assert.Equal(8, cards.Count(c => c!.IsOpend));
        Host.StepSeconds(1.05);
        Assert.All(cards, c => Assert.True(c!.IsOpend));
        Assert.Null(modal.OpenedReveal);
        Until(modal, () => modal.OpenedReveal is not null, seconds: 1);
        Next(modal);
        Until(modal, () => cards.All(c => c!.IsDetailOpend));

        Assert.Equal([typeof(NftBoxOpenWeaponModalController), typeof(NftBoxOpenQuorinModalController)], _reveals);
        _scope.OnEngine(() => modal.RewardGrid.NextButton!.SendClickListener(false));
        Until(modal, () => _ended == 1);
    }

    [Fact]
    public void TheFirstTapPlaysTheSurpriseFlipsNothingAndTheBacksTurnRealAtItsEvent()
    {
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
    public void SkipFastForwardsTheChanceModeOnceAndItEndsBehindAWhiteOut()
    {
        var modal = Open([Item(), Item()], chance: 1);
        Until(modal, () => modal.RewardGrid is { } grid && grid.SceneObject.ActiveSelf && FlashAlpha(modal) == 0f);
        _scope.OnEngine(() => modal.RewardGrid!.OpenAllButton!.SendClickListener(false));
        Until(modal, () => modal.RewardGrid!.NextButton!.SceneObject.ActiveSelf);
        var skip = modal.PrefabScript!.SkipButton!;
        Assert.False(skip.SceneObject.ActiveSelf);
        _scope.OnEngine(() => modal.RewardGrid!.NextButton!.SendClickListener(false));
        Host.StepFrames(2);
        var chance = modal.ChanceMode!;
        Assert.True(skip.SceneObject.ActiveSelf);
        Assert.True(chance.CurrentAnimatorNormalizedTime < 0.1f);

        _scope.OnEngine(() => skip.SendClickListener(false));
        var skipped = chance.CurrentAnimatorNormalizedTime;
        Assert.InRange(skipped, (3f - 0.5f) / 3f, (3f - 0.5f + NftBoxChanceMode.FRAME_TIME) / 3f);
        Assert.False(skip.SceneObject.ActiveSelf);
        _scope.OnEngine(() => skip.SendClickListener(false));
        Assert.Equal(skipped, chance.CurrentAnimatorNormalizedTime);

        Until(modal, () => _ended == 1, seconds: 2);
        Assert.False(chance.SceneObject.ActiveSelf);
    }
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
        _scope.OnEngine(modal.Close);
        Host.StepFrames(6);
        Assert.Equal(1, loads);
        Assert.Null(VlSceneManager.GetController<NftBoxOpenItemModalController>(VlSceneLayer.Modal, false));
    }
}
