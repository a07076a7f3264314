using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.Singleton;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The faction festival: the server's last festival answers (top, faction join, ranking), the
/// festival and festival group in progress (found on first use and kept), the faction the player
/// joined per group, and the open, closed and grace periods of a group.
/// </summary>
public sealed class FesEventManager : AbstractVlSingleton<FesEventManager>
{
    private FesEventMaster? _fesEventMasterCache;
    private FesEventGroupMaster? _fesEventGroupMasterCache;

    public static FesEventManager Ins => Instance;

    public ProtoGetFesEventTop? FesEventTop { get; set; }

    public ProtoJoinFesEventFaction? JoinFesEventFaction { get; set; }

    public ProtoGetFesEventRanking? FesEventRanking { get; set; }

    /// <summary>The festival cached, or the one in progress now, cached when found.</summary>
    public FesEventMaster? GetCurrentFesEventMaster() => _fesEventMasterCache ??= MasterDataManager.GetCurrentFesEventMaster();

    /// <summary>The group cached, or the one in progress now (its grace period included), cached when found.</summary>
    public FesEventGroupMaster? GetCurrentFesEventGroupMaster() => _fesEventGroupMasterCache ??= MasterDataManager.GetCurrentFesEventGroupMaster();

    public void Setup() => SetupCurrentFesEventMaster();

    public void SetupCurrentFesEventMaster() => _fesEventMasterCache = MasterDataManager.GetCurrentFesEventMaster();

    public void SetupCurrentFeseventGroupMaster() => _fesEventGroupMasterCache = MasterDataManager.GetCurrentFesEventGroupMaster();

    /// <summary>The faction the player joined in the group; 0 when the last top answer names none (or there is none yet).</summary>
    public int GetMyFactionByGroup(int groupId) =>
        FesEventTop?.JoinUserFesEventList?.FirstOrDefault(joined => joined?.FesEventGroupId == groupId)?.FesEventFactionId ?? 0;

    public FesEventGroupMaster? GetLatestFesEventGroupMaster(int fesEventId) => MasterDataManager.GetLatestFesEventGroupMaster(fesEventId);

    public FesEventGroupMaster[] GetFesEventGroupMasters(int fesEventId) => MasterDataManager.GetFesEventGroupMasters(fesEventId);

    public FesEventFactionMaster? GetFactionMaster(int factionId) => MasterDataManager.GetFesEventFactionMaster(factionId);

    public FesEventFactionMaster[] GetFactionMasters(int fesEventId) => MasterDataManager.GetFesEventFactionMasters(fesEventId);

    public bool IsFesEventGroupOpened(FesEventGroupMaster group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var now = VlUtil.UtcNowDateTime;
        return group.OpenDateTime <= now && now <= group.CloseDateTime;
    }

    public bool IsFesEventGroupAlreadyOpened(FesEventGroupMaster group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return group.OpenDateTime <= VlUtil.UtcNowDateTime;
    }

    /// <summary>Between the group's close and its end, both included; false for an unknown group.</summary>
    public bool IsGracePeriod(int groupId) => MasterDataManager.IsGracePeriod(groupId);

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(SceneObject);
    }
}
