/*
 * Reports a battle through one OfflineBattleRequest, used for its start and its end alike:
 * RequestBf tells them apart, and the other fields are copied whatever the flag. PrepareAccess
 * adjusts the header filter for the call, apart from the building of the record.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The start and end reports of a battle run on the device; sent without the version headers.</summary>
public sealed class OfflineBattleRequestGroup : GameApiRequestGroup<OfflineBattleRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new OfflineBattleRequestGroup();

    /// <summary>
    /// Waives the version check alone; StorePurchaseRequestGroup also waives the maintenance check,
    /// which this group leaves as it stands.
    /// </summary>
    public override void PrepareAccess() => AppendVersionHeaderFilter.SetIgnoreVersionCheck();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new OfflineBattleRequest
        {
            RequestBf = param.RequestBf,
            DeckId = param.DeckId,
            BattleType = param.BattleType,
            TargetType = param.TargetType,
            TargetId = param.TargetId,
            EndData = param.EndData,
            RoomId = param.RoomId,
            TrophyRate = param.Trophy,
            MissionBattleProgressList = param.MissionBattleProgressList,
        });

    public sealed class Parameter
    {
        public int RequestBf;
        public int DeckId;

        /// <summary>The server's battle kind.</summary>
        public int BattleType;
        public int TargetType;
        public int TargetId;
        public ProtoBattleEndData? EndData;
        public string? RoomId;
        /// <summary>
        /// Travels under another name: the record's field is TrophyRate.
        /// </summary>
        public int Trophy;
        public ProtoOfflineMissionBattleProgressData?[]? MissionBattleProgressList;
    }
}
