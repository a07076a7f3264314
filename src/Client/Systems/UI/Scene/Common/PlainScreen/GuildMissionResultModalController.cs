using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The guild mission result of the day: the current mission and the target of the step before.</summary>
public sealed class GuildMissionResultModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public GuildMissionInfo? GuildMissionInfo { get; init; }

        public int PrevCount { get; init; }
    }

    public Parameter? Param { get; private set; }

    protected override string TitleKey => "GUILD_TEAM_MISSION";

    protected override void Initialize()
    {
        Param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
