/*
 * Takes the guild parameter from the registry, keeps it readable through Param and lets it choose
 * the title of the plain screen. The base class does the rest.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A guild's members for their management, the players waiting for approval, or the members' progress in a guild mission.</summary>
public sealed class GuildMemberManagementModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public enum Mode
    {
        MemberManagement = 0,
        JoinWaitingList = 1,
        GuildMission = 2,
        FesEventFirstGuildMission = 3,
        FesEventLatterGuildMission = 4,
    }

    public sealed class Parameter
    {
        public List<GuildDetailModalController.GuildMemberParameter> GuildMemberParameters { get; init; } = [];

        public Mode CurrentMode { get; init; }

        public int GuildId { get; init; }

        public bool IsLeader { get; init; }
    }

    public Parameter? Param { get; private set; }

    /// <summary>
    /// Without a parameter the null pattern matches, giving the team menu title; GuildMission and
    /// both FesEvent modes get the mission title.
    /// </summary>
    protected override string TitleKey => Param?.CurrentMode is Mode.MemberManagement or Mode.JoinWaitingList or null ? "GUILD_TEAM_MENU" : "GUILD_TEAM_MISSION";

    protected override void Initialize()
    {
        // Must come before the base call, which reads TitleKey and through it Param.
        Param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
