namespace Velloran.Quorin;

/// <summary>The trophy league's records that other screens hand over: the class rank-up a battle brought.</summary>
public static class TrophyLeagueModalController
{
    /// <summary>The trophies before and after the battle that raised the player's class, and the change.</summary>
    public sealed class ClassRankUpParameter
    {
        public int AddRate { get; set; }
        public int CurrentRate { get; set; }
        public int NextRate { get; set; }
    }
}
