namespace Velloran.Quorin;

public static class TeamUtil
{
    /// <summary>Members of a team at most; the deck screen always has this many member panels.</summary>
    public const int TEAM_MEMBER_LIST_MAX = 3;
}
