namespace Velloran.Quorin;

// The player's teams and the one chosen for battle.
public sealed partial class UserDataManager
{
    /// <summary>Works out the team the player fights with; it holds no data of its own.</summary>
    public TeamListModel TeamList = new();

    public OutGameTeamListModel OutTeamList = new();

    public TagBattleInfoModel TagBattleInfo { get; } = new();

    /// <summary>The team chosen for battle; a missing or non-positive stored id reads as team 1.</summary>
    public int GetDefaultSelectTeamId()
    {
        var teamId = LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.DEFAULT_SELECT_TEAM_ID);
        return teamId < 1 ? 1 : teamId;
    }

    public void SetDefaultSelectTeamId(int teamId) =>
        LocalDataManager.SetInt(LocalDataManager.DATA_KEY.DEFAULT_SELECT_TEAM_ID, teamId, immediate: true);

    /// <summary>The team under the chosen id; none when no team has it.</summary>
    public OutGameTeamModel? GetDefaultSelectTeam() => OutTeamList.GetTeam(GetDefaultSelectTeamId());
}
