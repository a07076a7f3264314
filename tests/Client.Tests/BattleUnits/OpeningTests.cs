/*
 * Follows the battle's opening from the preload of cards and timelines, through the choice of
 * background, to the cutscene that hands over to play. The constructor supplies master rows and
 * face pictures; a test then sets what shapes the opening, calls Open with both decks and pushes
 * the server's start message. Outcomes are read from the asset requests, the timeline registry,
 * the event Log and the Curtain, whose alpha of 0 means the screen is uncovered. Championship
 * state lives in a shared manager, so TearDown resets it.
 */
using Quorin.Client.Tests.EventTimelines;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleUnits;

/// <summary>The battle's opening: what the preload reads of the cards, the card faces, the background, the tutorial's gate and the cutscene.</summary>
public sealed class OpeningTests : UnitSceneTest
{
    /// <summary>Two cards that each put the other into the hand, and an awake card with its normal and its awake form.</summary>
    private const int MakesB = 701;
    private const int MakesA = 702;
    private const int Awake = 801;
    /// <summary>
    /// Icon ids that differ from the card's id, so a request or sprite name shows which form was
    /// used.
    /// </summary>
    private const int NormalFace = 811;
    private const int AwakeFace = 812;
    /// <summary>
    /// Its row leads to resources row 9, whose BattleBg 3 is what the selected championship case
    /// must show.
    /// </summary>
    private const int Championship = 5;

    /// <summary>A card whose master row names its timelines with what cannot be part of an address.</summary>
    private const int Stray = 901;

    /// <summary>
    /// A variation's id is the card's id times ten plus its form: 701 has 7011, and the awake card
    /// has 8011 and 8012. Effects bind to variation ids and also name the created card by one, so
    /// 7011 creates 7021 and 7021 creates 7011, a closed circle. Both arena classes start at rate 0
    /// and differ in priority and background.
    /// </summary>
    public OpeningTests()
        : base(
            new[]
            {
                Row<SkillCardMaster>(MakesB, ("Rarity", 1), ("CardKind", eCardKind.Attack)), Row<SkillCardMaster>(MakesA, ("Rarity", 1), ("CardKind", eCardKind.Attack)),
                Row<SkillCardMaster>(Awake, ("Rarity", 1), ("CardKind", eCardKind.Attack), ("AwakeCard", 1)),
                Row<SkillCardMaster>(Stray, ("Rarity", 1), ("CardKind", eCardKind.Attack)),
            },
            new[]
            {
                Row<SkillCardVariationMaster>(MakesB * 10 + 1, ("BindSkillCardId", MakesB), ("CardIconId", MakesB), ("CardTimelineName", "MakeB"), ("SpawnTimelineName", "MakeBSpawn")),
                Row<SkillCardVariationMaster>(MakesA * 10 + 1, ("BindSkillCardId", MakesA), ("CardIconId", MakesA), ("CardTimelineName", "MakeA")),
                Row<SkillCardVariationMaster>(Awake * 10 + 1, ("BindSkillCardId", Awake), ("CardIconId", NormalFace), ("AwakeMode", 0)),
                Row<SkillCardVariationMaster>(Awake * 10 + 2, ("BindSkillCardId", Awake), ("CardIconId", AwakeFace), ("AwakeMode", 1)),
                Row<SkillCardVariationMaster>(Stray * 10 + 1, ("BindSkillCardId", Stray), ("CardIconId", Stray), ("CardTimelineName", "../../Settings"),
                    ("SpawnTimelineName", "Stray/Spawn")),
            },
            new[]
            {
                Row<SkillCardEffMaster>(1, ("BindSkillCardId", MakesB * 10 + 1), ("EffectType", EffectType.CreateCardToHand), ("EffectValue", MakesA * 10 + 1)),
                Row<SkillCardEffMaster>(2, ("BindSkillCardId", MakesA * 10 + 1), ("EffectType", EffectType.CreateCardToHand), ("EffectValue", MakesB * 10 + 1)),
            },
            new[]
            {
                Row<ArenaClassSettingMaster>(1, ("ClassId", 1), ("MinRate", 0), ("BattleBgId", 1), ("Priority", 1)),
                Row<ArenaClassSettingMaster>(2, ("ClassId", 2), ("MinRate", 0), ("BattleBgId", 2), ("Priority", 2)),
            },
            new[] { Row<ChampionshipMaster>(Championship, ("ResourcesId", 9)) },
            new[] { Row<ChampionshipResourcesMaster>(9, ("BattleBg", 3), ("BattleBgm", 7)) })
    {
        // The sprite names carry the icon id and whether the picture is sealed, so a test can read
        // from the name which store answered.
        foreach (var icon in new[] { NormalFace, AwakeFace })
        {
            Assets.Assets[$"CardIcons/cardicon_{icon:D8}"] = new Sprite(new Texture2D(2, 2), name: "face" + icon);
            Assets.Assets[$"CardIcons/cardicon_{icon:D8}_seal"] = new Sprite(new Texture2D(2, 2), name: "sealed" + icon);
        }
    }

    [Fact]
    public void TwoCardsThatCreateEachOtherEndThePreloadWithTheCreatedCardsIconAndTimelines()
    {
        // Only 701 is in the deck. 702 is reached through its effect, and 702's own effect leads
        // back to 701, so the opening completes only if cards already visited are not followed
        // again.
        Open([Entry(0, Samurai, MakesB)], [Entry(0)]);

        Assert.Contains($"CardIcons/cardicon_{MakesB:D8}", Assets.Requests);
        // A created card's icon is loaded under its variation id.
        Assert.Contains($"CardIcons/cardicon_{MakesA * 10 + 1:D8}", Assets.Requests);
        Assert.All(new[] { "MakeA", "MakeB", "MakeBSpawn" }, name => Assert.True(Registry.CheckContainsKey(name), name));
        // The start request goes out exactly once, even though the cards lead back to each other.
        Assert.Single(Log, e => e == "hub send BattleStartRequest");
    }

    [Fact]
    public void TimelineNamesThatCannotBeAssetNamesAreRefusedAndLogged()
    {
        Open([Entry(0, Samurai, Stray)], [Entry(0)]);

        // For both the card timeline and the spawn timeline, the name must be missing from the
        // registry and stand at the end of an error line.
        Assert.All(new[] { "../../Settings", "Stray/Spawn" }, name =>
        {
            Assert.False(Registry.CheckContainsKey(name), name);
            Assert.Contains(LogErrors, line => line.EndsWith(name, StringComparison.Ordinal));
        });
        // Looks for both parts together, since an ordinary settings address may rightly be
        // requested.
        Assert.DoesNotContain(Assets.Requests, address => address.Contains("Settings", StringComparison.Ordinal) && address.Contains("..", StringComparison.Ordinal));
        // A refused timeline name does not cost the card its icon.
        Assert.Contains($"CardIcons/cardicon_{Stray:D8}", Assets.Requests);
    }

    [Fact]
    public void AnAwakeCardsOutOfBattleFaceIsInBothStoresAndShowsSealedUntilTheTurnBeforeTheAwakeTurn()
    {
        Open([Entry(0, Samurai, Awake)], [Entry(0)]);
        var card = MasterDataManager.GetSkillCardMaster(Awake);
        var caster = ViewOn(eTeam.Player, 0).UnitParam!.UniqueId!.MakePacket();
        // Begins the given turn with the awake turn at 3, then reports the sprite's name and the
        // sealed state, such as "sealed811 sealed". The awake face 812 is what it asks for, yet
        // the normal face 811 is what it must get.
        string Face(int turn)
        {
            Push(new TurnBeginInfoResponce { CurrentTurn = turn, AwakeTurn = [3, 3], CardInfo = new Packet_CardInfo() });
            StepFrames(3);
            return $"{Driver.GetCardIconSprite(card, AwakeFace, caster)?.Name} {(Driver.IsSealed(card, caster) ? "sealed" : "open")}";
        }

        // The face is needed in both stores because the sealed and the open picture are looked up
        // separately.
        Assert.NotNull(Driver.CardResources.CardIcons[NormalFace]);
        Assert.NotNull(Driver.CardResources.SealCardIcons[NormalFace]);
        Assert.DoesNotContain($"CardIcons/cardicon_{AwakeFace:D8}", Assets.Requests);
        // With the awake turn at 3, turn 1 is still sealed and turn 2, the one before it, is
        // already open.
        Assert.Equal([$"sealed{NormalFace} sealed", $"face{NormalFace} open"], new[] { Face(1), Face(2) });
    }

    /// <summary>
    /// Columns are a label, the battle type, whether a championship is selected, the deck setting's
    /// background and the expected texture. A selected championship's 3 wins over the deck's 2.
    /// Without a selection the deck's 2 is used, and a deck value of 0 passes the choice on to the
    /// battle type: 3 for the demo, 2 for the arena class, 1 for a replay.
    /// </summary>
    public static TheoryData<string, BattleType, bool, int, string> BackGrounds => new()
    {
        { "the selected championship's", BattleType.Championship, true, 2, "background3" },
        { "a championship without a selection falls to the deck setting's", BattleType.Championship, false, 2, "background2" },
        { "the deck setting's", BattleType.Arena, false, 2, "background2" },
        { "the battle type's default", BattleType.Demo, false, 0, "background3" },
        { "the current arena class's", BattleType.Arena, false, 0, "background2" },
        { "the tutorial class's for a replay", BattleType.Replay, false, 0, "background1" },
    };

    [Theory]
    [MemberData(nameof(BackGrounds))]
    public void TheBattleStartShowsTheFirstBackgroundOfTheChain(string name, BattleType type, bool selected, int deckBackGround, string shown)
    {
        // The name only labels the row and has no part in the outcome.
        Assert.NotNull(name);
        SystemSettings.DemoBackGroundId = 3;
        if (selected)
        {
            // The list has to be filled before SetData, which selects from it by id.
            ChampionshipManager.Ins.DataList = [new ChampionshipModel(new ProtoChampionshipData { ChampionshipId = Championship })];
            ChampionshipManager.Ins.SetData(Championship);
        }
        Manager.DeckSettingGroupBGId = deckBackGround;
        Open([Entry(0)], [Entry(0)], type);

        StartBattle();

        Assert.Equal(shown, Driver._backGround!._spriteRenderer!.Sprite?.Texture.Name);
    }

    [Theory]
    [InlineData(BattleType.Arena, "Bgm/bgm_003")]
    [InlineData(BattleType.FightingRoad, "Bgm/bgm_037")]
    public void TheCutsceneShowsTheHudAndThenLetsEveryUnitAppearToItsMusic(BattleType type, string music)
    {
        Open([Entry(0), Entry(4)], [Entry(2)], type);
        var appearances = 0;
        var shownBefore = -1;
        Push(new BattleStartResponce { IsComp = true });
        StartupState.IsStartedNormally = true;

        // Watches frame by frame, because the appearance copies exist only for a while and would
        // be gone by the end. The frame limit ends the loop if the opening never completes.
        for (var frame = 0; frame < 120 && !Log.Contains("OnBattleStartCompleted"); frame++)
        {
            var copies = Registry.TimelineParent!.ChildCount(c => c.Name == AppearTimeline);
            // Recorded once, at the first frame with a copy. IndexOf gives -1 if the HUD has not
            // been shown by then, and the check after the loop fails.
            if (copies > 0 && shownBefore < 0) shownBefore = Log.IndexOf("OnUIShow");
            appearances = Math.Max(appearances, copies);
            StepFrames(1);
        }

        Assert.Contains("OnBattleStartCompleted", Log);
        // This is the highest number seen in one frame, so the two player units and the one enemy
        // must appear together, not one after another.
        Assert.Equal(3, appearances);
        Assert.True(shownBefore >= 0, "the HUD was not shown before the units appeared");
        Assert.Contains(music, Assets.Requests);
        StepFrames(5);
        Assert.Equal(0f, Curtain.Color.A, 3);
    }

    [Fact]
    public void ATutorialOpensItsIntroGateAndWaitsForItBeforeTheCutscene()
    {
        // A step that releases the intro only once a turn has started, which never comes here.
        Manager.BattleTutorialSettings = new BattleTutorialSettings
        {
            _tutorialDatas = [new() { _startType = BattleTutorialSettings.StartType.TurnStart, _behaviorType = BattleTutorialSettings.BehaviorType.CompleteTutorialIntro }],
        };
        // The tutorial settings are in place before the battle opens, and their only step waits
        // for a turn start.
        Open([Entry(0)], [Entry(0)], BattleType.Tutorial);
        StartupState.IsStartedNormally = true;

        var gate = After(() =>
        {
            Push(new BattleStartResponce { IsComp = true });
            StepFrames(120);
        });
        // After 120 frames the gate is the only event: neither the HUD nor the completion may have
        // been logged.
        Assert.Equal(["OnTutorialIntroCanNowBeStarted"], gate.Where(e => e.StartsWith("On", StringComparison.Ordinal)));
        Assert.Equal(0f, Curtain.Color.A);
        // Stands in for the tutorial step that never runs, and is the only thing changed before
        // the cutscene goes on.
        Driver.IsTutorialIntroCompleted = true;

        var rest = After(() => Host.StepUntil(() => Log.Contains("OnBattleStartCompleted"), 300));
        Assert.Equal(["OnUIShow", "OnBattleStartCompleted"], rest.Where(e => e.StartsWith("On", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutTheStartUpRoadTheCutsceneIsSkippedAndTheScreenUncoveredAllTheSame()
    {
        Open([Entry(0)], [Entry(0)]);
        StartupState.IsStartedNormally = false;
        // Starts covered, so the final alpha of 0 shows that the opening uncovers the screen even
        // when it skips the cutscene.
        Curtain.Color = Color.Black;

        Push(new BattleStartResponce { IsComp = true });
        Assert.True(Host.StepUntil(() => Log.Contains("OnBattleStartCompleted"), 120));
        StepFrames(80);

        Assert.DoesNotContain("OnUIShow", Log);
        Assert.Equal(0f, Curtain.Color.A, 3);
    }

    [Fact]
    public void ARegistryNeverReadyGivesTheBattleUpAfterThirtySecondsWithTheErrorDialog()
    {
        // Keeps the registry from becoming ready. Open is therefore told not to wait for a start
        // that will not come.
        ShipsTimelineSettings = false;
        Open([Entry(0)], [Entry(0)], untilStarted: false);

        // Stops one second short of the limit, where no dialog may show yet; the next two seconds
        // cross it.
        Host.StepSeconds(BattleCore_View.RegistryWaitSeconds - 1);
        Assert.Null(Dialog);
        Host.StepSeconds(2);

        Assert.NotNull(Dialog);
        Assert.Contains("hub disconnect", Log);
        Assert.DoesNotContain("hub send BattleStartRequest", Log);
        Assert.DoesNotContain("OnBattleStarted", Log);
    }

    protected override void TearDown()
    {
        // The manager is shared between tests. A championship left selected would win over the
        // backgrounds that other cases expect.
        ChampionshipManager.Ins.DataList = [];
        ChampionshipManager.Ins.SetData(0);
        base.TearDown();
    }
}
