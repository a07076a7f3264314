using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One player as the room shows it to the members.</summary>
[MessagePackObject]
public sealed class UserProfile
{
    /// <summary>
    /// The player's user id; the computer players that the client adds to a 2-versus-2 battle take 1 and 2.
    /// </summary>
    [Key(0)]
    public long UserId;

    /// <summary>Display name.</summary>
    [Key(1)]
    public string? UserName;

    /// <summary>The deck (team) id used; the on-device host writes 0.</summary>
    [Key(2)]
    public int DeckId;

    /// <summary>The player's current trophy arena class.</summary>
    [Key(3)]
    public int ArenaClassId;

    /// <summary>The player's trophies.</summary>
    [Key(4)]
    public int TrophyNum;

    /// <summary>The player's current winning streak.</summary>
    [Key(5)]
    public int WinningStreak;

    /// <summary>The battle is a revenge match for this player.</summary>
    [Key(6)]
    public bool IsRevenge;

    /// <summary>Profile icon.</summary>
    [Key(7)]
    public int ProfileIconId;

    /// <summary>A further profile value of the battle server's; the client only carries it.</summary>
    [Key(8)]
    public int Condition1;

    /// <summary>A further profile value of the battle server's; the client only carries it.</summary>
    [Key(9)]
    public int Condition2;

    /// <summary>Profile background.</summary>
    [Key(10)]
    public int ProfileBgId;

    /// <summary>The profile's Quorin frame.</summary>
    [Key(11)]
    public int ProfileQuorinFrameId;

    /// <summary>Profile banner.</summary>
    [Key(12)]
    public int ProfileBannerId;

    /// <summary>The shown badges (three slots by default).</summary>
    [Key(13)]
    public int[]? ProfileBadgeId = new int[BattleLogicDefine.PROFILE_BATCH_COUNT];

    /// <summary>The player's user rank.</summary>
    [Key(14)]
    public int UserRank;

    /// <summary>Championship wins.</summary>
    [Key(15)]
    public int ChampionshipWinTotal;

    /// <summary>Championship losses.</summary>
    [Key(16)]
    public int ChampionshipLoseTotal;

    /// <summary>The player's ranking position.</summary>
    [Key(17)]
    public int Ranking;

    /// <summary>Prize entries attached to the player for this battle.</summary>
    [Key(18)]
    public ProtoPrizeData[]? PrizeDataList;

    /// <summary>The player's current token pool value.</summary>
    [Key(19)]
    public decimal TokenPoolCurrentValue;

    /// <summary>This season's wins against the current opponent (the head-to-head count).</summary>
    [Key(20)]
    public int SeasonOpponentWinTotal;

    /// <summary>This season's losses against the current opponent.</summary>
    [Key(21)]
    public int SeasonOpponentLoseTotal;

    /// <summary>Guild name.</summary>
    [Key(22)]
    public string? GuildName;

    /// <summary>Guild id.</summary>
    [Key(23)]
    public int GuildId;

    /// <summary>The frame around the profile icon.</summary>
    [Key(24)]
    public int ProfileIconFrameId;

    /// <summary>The background of the profile's Quorin frame.</summary>
    [Key(25)]
    public int ProfileQuorinFrameBgId;

    /// <summary>Guild icon.</summary>
    [Key(26)]
    public int GuildIconId;

    /// <summary>The player's side: Player or Enemy.</summary>
    [Key(27)]
    public BattleLogicDefine.eTeam Team;

    /// <summary>The player is the second member of its side in a 2-versus-2 battle.</summary>
    [Key(28)]
    public bool IsSecondPlayerIn2v2;
}
