using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// The prizes of one chest opening or shop purchase in the server's order, the bonus prizes, and
/// the NFT records of the units, weapons and charms granted, each attached to its prize.
/// </summary>
public sealed class PrizeRewardModelListModel
{
    private readonly List<PrizeRewardModel> _rewardList = [];
    private readonly List<PrizeRewardModel> _bonusList = [];

    public List<PrizeRewardModel> List => _rewardList;

    public List<PrizeRewardModel> BonusList => _bonusList;

    /// <summary>
    /// Refills both lists; without a reward list both stay empty, bonus prizes included. Each NFT
    /// record goes to the first prize of its kind and id that has none yet; a record without such a
    /// prize is dropped. Skill card prizes carry no owned-card record.
    /// </summary>
    public void UpdateData(ProtoPrizeRewardData?[]? rewardList, ProtoUserNftUnitData?[]? unitList, ProtoUserNftWeaponData?[]? weaponList,
        ProtoUserNftCharmData?[]? charmList, ProtoUserSkillCardData?[]? skillCardList, ProtoPrizeCategoryData?[]? bonusList)
    {
        _rewardList.Clear();
        _bonusList.Clear();
        if (rewardList is null) return;
        foreach (var reward in rewardList) _rewardList.Add(new PrizeRewardModel(reward));
        foreach (var bonus in bonusList ?? [])
        {
            if (bonus is not null) _bonusList.Add(new PrizeRewardModel(bonus));
        }
        Attach(unitList, PrizeRewardModel.PrizeCategoryType.Quorin, u => u.UnitId, p => p.ProtoUserNftUnitData, (p, u) => p.SetReferenceData(u));
        Attach(weaponList, PrizeRewardModel.PrizeCategoryType.Weapon, w => w.WeaponId, p => p.ProtoUserNftWeaponData, (p, w) => p.SetReferenceData(w));
        Attach(charmList, PrizeRewardModel.PrizeCategoryType.Charm, c => c.CharmId, p => p.ProtoUserNftCharmData, (p, c) => p.SetReferenceData(c));
    }

    /// <summary>From a treasure chest answer: its rewards and NFT records, no bonus list; the gacha effect data is not used.</summary>
    public void UpdateData(TreasureChestResponse? response, ProtoGachaEffectData? gachaEffectData) =>
        UpdateData(response?.RewardList, response?.NftUnitList, response?.NftWeaponList, response?.NftCharmList, null, null);

    /// <summary>From shop purchase results: each of their lists joined over all results in order.</summary>
    public void UpdateData(ProtoShopRewardData?[]? results)
    {
        var shown = results?.Where(r => r is not null).Select(r => r!).ToArray() ?? [];
        UpdateData(Joined(shown, r => r.RewardList), Joined(shown, r => r.UnitList), Joined(shown, r => r.WeaponList),
            Joined(shown, r => r.CharmList), Joined(shown, r => r.SkillCardList), Joined(shown, r => r.BonusItemList));
    }

    private void Attach<T>(T?[]? records, PrizeRewardModel.PrizeCategoryType category, Func<T, int> id, Func<PrizeRewardModel, T?> attached,
        Action<PrizeRewardModel, T> attach)
        where T : class
    {
        foreach (var record in records ?? [])
        {
            if (record is null) continue;
            var prize = _rewardList.Find(p => p.PrizeCategory == category && p.PrizeValue == id(record) && attached(p) is null);
            if (prize is not null) attach(prize, record);
        }
    }

    private static T?[] Joined<T>(ProtoShopRewardData[] results, Func<ProtoShopRewardData, T?[]?> list) =>
        [.. results.SelectMany(r => list(r) ?? [])];
}
