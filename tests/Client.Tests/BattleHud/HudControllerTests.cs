/*
 * Drives the HUD controller through a whole battle scene, mostly by pushing server responses and
 * reading the texts and active flags that result. A test sets replay or chat switches first,
 * because Open builds the scene from them. Join then fixes the order of the players, and TurnBegin
 * sends mana and points in that same order. The local player is found by the user id that Open
 * saves and TearDown resets.
 */
using System.Numerics;
using Quorin.Client.Tests.BattleScene;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The HUD controller in the battle scene entered through the scene factory: its layout by battle type, its set-up and each turn start's gauges.</summary>
public sealed class HudControllerTests : BattleSceneTest
{
    private const long Me = 4242;

    /// <summary>
    /// Has to be set before Open, since the scene is built there.
    /// </summary>
    public HudControllerTests() => WithHud = true;

    /// <summary>
    /// Looked up anew on each use, and valid only once Open has created the battle manager.
    /// </summary>
    private static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    [Theory]
    [InlineData(BattleType.Arena, false)]
    [InlineData(BattleType.Championship, false)]
    [InlineData(BattleType.Replay, false)]
    [InlineData(BattleType.Arena_2v2, true)]
    [InlineData(BattleType.FreeClient3_2v2, true)]
    [InlineData(BattleType.Replay_2v2, true)]
    public void TwoVersusTwoBattlesShowOnlyTheTagLayoutAndTheStampButton(BattleType type, bool isTag)
    {
        Open(type);

        Assert.Equal((!isTag, isTag), (Hud._normalBattleUILayout.Parent!.ActiveSelf, Hud._tagBattleUILayout.Parent!.ActiveSelf));
        Assert.Equal(isTag, Hud._stampButton!.SceneObject.ActiveSelf);
        // Hud.Turn must be the widget of the visible layout, as turn updates are read through it.
        Assert.Same(isTag ? Hud._tagBattleUILayout.Turn : Hud._normalBattleUILayout.Turn, Hud.Turn);
    }

    /// <summary>
    /// Both cases open the same battle type and differ only in the replay flag, so it is the flag
    /// that decides about the footer.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AReplayHidesTheFooter(bool isReplay, bool footerShown)
    {
        Manager.Replay.IsOn = isReplay;
        Manager.Replay.UserProfiles = [new UserProfile { UserId = Me, Team = eTeam.Player }];
        Open(BattleType.Replay);

        Assert.Equal(footerShown, Hud._footer!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Only the value 1 turns chat on; 2 counts as off. A quest hides the button even at 1, and the
    /// opponent plate with it.
    /// </summary>
    [Theory]
    [InlineData(1, BattleType.Arena, true)]
    [InlineData(0, BattleType.Arena, false)]
    [InlineData(2, BattleType.Arena, false)]
    [InlineData(1, BattleType.QuestBattle, false)]
    public void TheChatButtonShowsOnlyWhenTheServerTurnsChatOnOutsideQuests(int isChatActive, BattleType type, bool shown)
    {
        SystemSettings.IsChatActive = isChatActive;
        Open(type);

        Assert.Equal(shown, Hud._chatButton!.SceneObject.ActiveSelf);
        Assert.Equal(type != BattleType.QuestBattle, Hud._opponent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATurnStartShowsTheTurnTheManaAndThePointsOfTheLocalPlayerAndTheLastTurnOnlyTheTurn()
    {
        Open(BattleType.Arena);
        Join((9, eTeam.Enemy, "Rival"), (Me, eTeam.Player, "Me"));

        // The local player joined second, so index 1 applies: 7 mana and 250 points. Turn 3 is
        // counted from zero and shows as "4".
        TurnBegin(3, mana: [4, 7], points: [0, 250]);
        Assert.Equal(("4", "7", "250%"), Shown());

        // Once the turn number reaches TotalTurn the gauges keep their old 7 and 250%, although 2
        // and 0 were sent, and the turn widget is hidden.
        TurnBegin(TotalTurn, mana: [1, 2], points: [0, 0]);
        Assert.Equal("7", Hud._mana!._currentText!.text);
        Assert.Equal("250%", Hud._specialPoint!._spText!.text);
        Assert.False(Hud.Turn!.SceneObject.ActiveSelf);
    }

    // Mended: a user not in the room reads no one's mana and points.
    [Fact]
    public void AUserNotInTheRoomReadsNoManaAndNoPoints()
    {
        Open(BattleType.Arena);
        // Neither id is the local user's, so the lookup gives -1 and both gauges read zero. The
        // turn number needs no player and still shows.
        Join((9, eTeam.Enemy, "Rival"), (10, eTeam.Player, "Someone"));

        TurnBegin(3, mana: [4, 7], points: [300, 250]);

        Assert.Equal(-1, BattleUI.MyPlayerIndex);
        Assert.Equal(("4", "0", "0%"), Shown());
    }

    // Mended: a missing entry or profile names no one.
    [Theory]
    [InlineData(eTeam.Player, "Rival")]
    [InlineData(eTeam.Enemy, "Ally")]
    [InlineData(null, "")]
    public void TheOpponentPlateNamesTheFirstPlayerOfTheOtherTeam(eTeam? myTeam, string name)
    {
        Open(BattleType.Arena);
        var other = myTeam == eTeam.Player ? eTeam.Enemy : eTeam.Player;
        // Without a team, the local user is left out of the room altogether. There is then no
        // other team to name, and the plate stays empty even though Rival is present.
        Join(myTeam is { } team ? [(Me, team, "Me"), (9, other, myTeam == eTeam.Player ? "Rival" : "Ally")] : [(9, eTeam.Enemy, "Rival")]);

        Push(new SelectExecuteCardResponce { UserId = 9, IsTurnEnd = true });
        StepFrames(2);

        Assert.Equal(name, Hud._opponent!._playerName!.text);
    }

    [Fact]
    public void AnEffectThatLandsGivesTheTeamPanelsTheManaAndPointsOfEveryPlayer()
    {
        Open(BattleType.Arena);
        Join((9, eTeam.Enemy, "Rival"), (Me, eTeam.Player, "Me"));
        // These start values differ from those the effect brings, so a panel that was not
        // refreshed would show its old number.
        TurnBegin(3, mana: [4, 7], points: [0, 100]);

        // The effect callback is called directly, with arrays in join order: index 0 is the enemy
        // with 2 and 100, index 1 the local player with 9 and 250.
        Driver.OnTakeEffect!(new Packet_ActionInfo { Energies = [2, 9], SpecialPoints = [100, 250] }, null, true, null);

        var status = Hud.Status!;
        Assert.Equal(("9", "2"), (status._playerStatus!.Energy!._energyText!.text, status._enemyStatus!.Energy!._energyText!.text));
        Assert.Equal(("SPECIAL 250%", "SPECIAL 100%"), (status._playerStatus._specialPointText!.text, status._enemyStatus._specialPointText!.text));
    }

    // Mended: a card of the opponent's hand picked in a replay is that hand's pick (it was filed as the local
    // player's), so a second tap on it or a tap on the field drops it.
    [Fact]
    public void InAReplayACardOfTheOpponentsHandIsThatHandsPickAndDropsAgain()
    {
        Manager.Replay.IsOn = true;
        Manager.Replay.UserProfiles = [new UserProfile { UserId = Me, Team = eTeam.Player }];
        Open(BattleType.Replay);
        Hud.IsOperable = true;
        Hud.OpponentHand.SetHand([new CardInfo(new BattleLogicUniqueId(new Packet_UniqueId { UniqueId = 7 }), new BattleCardParameter(1, 1, 1), special: false)], null, null);
        var card = Hud.OpponentHand.SkillCards[0];
        var replay = Hud._replay!;

        // The callback stands in for a tap. The first call picks the card, the second drops it,
        // and the third picks it again for the press on the field.
        replay.OnCardClicked!(0, false, false);
        Assert.Equal((card, null), (Hud.OpponentHand.TargetSelectionCard, Hud.Hand.TargetSelectionCard));
        replay.OnCardClicked(0, false, false);
        Assert.Null(Hud.OpponentHand.TargetSelectionCard);

        replay.OnCardClicked(0, false, false);
        // The point lies off the cards, so the press counts as one on the field.
        Hud.CheckPress(new Vector2(-500f, -500f));
        Assert.Null(Hud.OpponentHand.TargetSelectionCard);
    }

    [Fact]
    public void TheBattleResultStopsTheCellOverlaysMarkersWithTheUnits()
    {
        Open(BattleType.Arena);
        // ToList runs the lazy query at once; without it no marker would exist when the result
        // arrives.
        var markers = BattleManager.Instance!.PlayerLocators.Concat(BattleManager.Instance.EnemyLocators).Select(cell =>
            cell._receivedSummon = EffectTemplate.Parse("SummonMarker", """{ "version": 1 }"""u8).Instantiate(cell.Transform)).ToList();

        Manager.OnBattleResult(new BattleResultResponce { PlayerResults = [new() { UserId = Me, BattleResult = eBattleUserResult.Win }] });

        // Guards the next check, which would pass on an empty list.
        Assert.Equal(18, markers.Count);
        Assert.All(markers, marker => Assert.Equal(0f, marker.SimulationSpeed));
    }

    protected override void TearDown()
    {
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, 0, immediate: true);
        base.TearDown();
    }

    private void Open(BattleType type)
    {
        // The id must be saved before the battle opens, so that the HUD can tell which player is
        // local.
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, Me, immediate: true);
        OpenBattle(type);
        StepFrames(3);
        // The gauge's stage pictures ship with the content, which these tests do without.
        Hud._specialPoint!._fillSprites = [.. Enumerable.Range(0, 4).Select(stage => new Sprite(new Texture2D(2, 2, "stage" + stage)))];
    }

    /// <summary>
    /// The order of the arguments becomes the player index. Each profile gets one form info, which
    /// keeps the two lists the same length.
    /// </summary>
    private void Join(params (long UserId, eTeam Team, string Name)[] players)
    {
        Push(new JoinResponce
        {
            Profiles = [.. players.Select(p => new UserProfile { UserId = p.UserId, Team = p.Team, UserName = p.Name })],
            FormInfos = [.. players.Select(_ => new PlayerFormInfo())],
        });
        StepFrames(1);
    }

    /// <summary>
    /// Call after Join; both arrays need one entry per player, in join order. The frames let the
    /// HUD take in the response before it is read.
    /// </summary>
    private void TurnBegin(int turn, int[] mana, int[] points)
    {
        Push(new TurnBeginInfoResponce { CurrentTurn = turn, Mana = mana, SpecialPoint = points, CardInfo = new Packet_CardInfo { TurnPhase = Packet_CardInfo.eTurnPhase.Update } });
        StepFrames(4);
    }

    private static (string Turn, string Mana, string Points) Shown() =>
        (Hud.Turn!._turnText!.text, Hud._mana!._currentText!.text, Hud._specialPoint!._spText!.text);
}
