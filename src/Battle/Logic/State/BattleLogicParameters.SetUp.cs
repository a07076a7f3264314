using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// Set-up from the members' teams. The order of every step is fixed: unit ids are issued and the
// decks' pools filled in this order, which later shuffles start from.
public partial class BattleLogicParameters
{
    /// <summary>One-versus-one set-up; a quest's start turn above 0 becomes the current turn.</summary>
    /// <exception cref="InvalidOperationException">A team has no member or a member's record cannot be set up.</exception>
    public void InitTeam(IReadOnlyList<BattleLogic.PlayerData> playerData, QuestBattleParameter? questBattleParameter)
    {
        var decks = new[] { AddDeck(eTeam.Player, false), AddDeck(eTeam.Enemy, false) };
        foreach (var deck in decks)
            BattleLogicDeckFunctions.ReadyDeck(deck, false);
        InitOneVersusOnePlayers(playerData, InitializeMana);
        if (questBattleParameter is { BattleStartTurn: > 0 } quest)
            CurrentGameTurn = quest.BattleStartTurn;
    }

    /// <summary>Tutorial set-up: the player starts with 90 special points and a fixed order of first cards.</summary>
    /// <exception cref="InvalidOperationException">A team has no member or a member's record cannot be set up.</exception>
    public void InitTutorialTeam(IReadOnlyList<BattleLogic.PlayerData> playerData)
    {
        var playerDeck = AddDeck(eTeam.Player, false);
        AddDeck(eTeam.Enemy, false);
        var players = InitOneVersusOnePlayers(playerData, InitializeMana);
        BattlePlayerFunctions.AddSpecialPoint(players[0], TutorialInitializeSpecialPoint);
        BattleLogicDeckFunctions.ReadyDeckFromTutorial(playerDeck, TutorialDeckCardIds);
    }

    /// <summary>Two-versus-two set-up, in the order team 0 first and second player, team 1 first and second player.</summary>
    /// <exception cref="InvalidOperationException">A seat has no member or a member's record cannot be set up.</exception>
    public void InitTagTeam(IReadOnlyList<BattleLogic.PlayerData> playerData)
    {
        (eTeam Team, bool Second)[] seats = [(eTeam.Player, false), (eTeam.Player, true), (eTeam.Enemy, false), (eTeam.Enemy, true)];
        var decks = seats.Select(s => AddDeck(s.Team, s.Second)).ToList();
        foreach (var deck in decks)
            BattleLogicDeckFunctions.ReadyDeck(deck, false);
        AddTeams();
        var players = seats.Select(s => AddPlayer(s.Team, s.Second)).ToList();
        var data = seats.Select(s => FindPlayerData(playerData, s.Team, p => p.IsSecondPlayerIn2v2 == s.Second)).ToList();
        for (var i = 0; i < players.Count; i++)
            InitPlayer(players[i], data[i]);
        foreach (var player in players)
            BattlePlayerFunctions.AddMana(player, TagBattleInitializeMana);
    }

    /// <summary>Teams, the two players and their units, and the starting mana; returns the players, team 0's first.</summary>
    private List<PlayerParam> InitOneVersusOnePlayers(IReadOnlyList<BattleLogic.PlayerData> playerData, int mana)
    {
        AddTeams();
        List<PlayerParam> players = [AddPlayer(eTeam.Player, false), AddPlayer(eTeam.Enemy, false)];
        var data = players.Select(p => FindPlayerData(playerData, p.Team, _ => true)).ToList();
        InitPlayer(players[0], data[0]);
        InitPlayer(players[1], data[1]);
        foreach (var player in players)
            BattlePlayerFunctions.AddMana(player, mana);
        return players;
    }

    private BattleLogicDeck AddDeck(eTeam team, bool isSecondPlayerIn2v2)
    {
        var deck = new BattleLogicDeck(this) { Team = team, IsSecondPlayerIn2v2 = isSecondPlayerIn2v2 };
        Decks.Add(deck);
        return deck;
    }

    private void AddTeams()
    {
        Teams.Add(new TeamParam(this, eTeam.Player));
        Teams.Add(new TeamParam(this, eTeam.Enemy));
    }

    private PlayerParam AddPlayer(eTeam team, bool isSecondPlayerIn2v2)
    {
        var player = new PlayerParam(this, team, isSecondPlayerIn2v2);
        GetTeamParam(team)!.Players.Add(player);
        return player;
    }

    private static BattleLogic.PlayerData FindPlayerData(
        IReadOnlyList<BattleLogic.PlayerData> playerData, eTeam team, Func<BattleLogic.PlayerData, bool> seat) =>
        playerData.FirstOrDefault(p => p.Team == team && seat(p))
            ?? throw new InvalidOperationException($"battle set-up: no member for team {team}");

    private static void InitPlayer(PlayerParam player, BattleLogic.PlayerData data) =>
        player.Init(
            data.InitData ?? throw new InvalidOperationException($"battle set-up: the member of team {data.Team} has no deck"),
            data.Profile?.UserId ?? 0);
}
