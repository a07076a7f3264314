using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// A unit operation: the changed or created unit, the items, the units consumed (also out of every
/// team), the token lists, the re-roll candidates, the granted items, the promotion preview and
/// the promotion result.
/// </summary>
public sealed class UpdateUnitResponseHandler : ResponseHandler<UpdateUnitResponse>
{
    public enum Key
    {
        /// <summary>The items the last unit operation granted, as a list of item models for the screen that shows them.</summary>
        RewardUserItem = 0,
    }

    protected override void Apply(UpdateUnitResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        ProtoUserNftUnitData? created = null;
        if (response.UserNftUnitData is { } record)
        {
            if (store.GetUnitFromUniqueId(record.NftUnitId) is { } unit) unit.UpdateData(record);
            else
            {
                store.UnitList.List.Add(new UnitModel(record));
                created = record;
            }
        }
        if (response.UserItem is { } items) store.ItemList.UpdateData(items);
        if (response.UseNftIds is { } consumed) RemoveConsumed(store, consumed);
        if (response.UserTokenList is { } tokens) store.FungibleTokenList.UpdateData(tokens);
        if (response.UserTokenDetail is { } details) store.FungibleTokenDetailList.UpdateData(details);
        if (response.CandidatePassiveIds is { } candidates) store.PassiveSkillList.UpdateData(candidates);
        if (response.RewardUserItem is { } granted) VlDataManager.SetData(Key.RewardUserItem, granted.Select(item => new ItemModel(item)).ToList());
        if (response.UnitPromoteData is { } promotion) store.GenesisPromotionChallengeViewData.UpdateData(promotion);
        store.GenesisPromotionChallengeResultData.UpdateData(created, response.FailureReduction, response.FailureReductionItem);
        store.PromotoMessageCodeId = response.PromotoMessageCodeId;
    }

    // Members leave a team from the highest position down, so that the positions still to go stay valid.
    private static void RemoveConsumed(UserDataManager store, long[] consumed)
    {
        store.UnitList.List.RemoveAll(unit => consumed.Contains(unit.NftUnitId));
        foreach (var team in store.OutTeamList.Dic.Values) RemoveMembers(team.TeamMemberList, consumed, team.RemoveTeamMember);
        foreach (var team in ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Limited).Dic.Values)
        {
            RemoveMembers(team.UserTeamMemberList, consumed, team.RemoveTeamMember);
        }
    }

    private static void RemoveMembers(List<OutGameTeamMemberModel> members, long[] consumed, Action<int> removeAt)
    {
        var positions = members.Where(member => consumed.Contains(member.NftUnitId)).Select(member => member.MemberId).OrderDescending().ToList();
        foreach (var position in positions) removeAt(position);
    }
}
