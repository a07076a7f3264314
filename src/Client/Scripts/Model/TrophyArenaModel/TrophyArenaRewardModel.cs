/*
 * Joins one trophy road row, given by id or as a row in hand, with the player's arena record in
 * ArenaManager.Ins.TrophyArena, which is read afresh at each call. Rate decides whether the step
 * is locked, and the received reward ids whether it was claimed. The group id picks its prizes out
 * of the content table.
 */
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One step of the trophy road: a reward unlocked at a trophy count.</summary>
public sealed class TrophyArenaRewardModel
{
    private TrophyArenaRewardMaster? _master;

    public TrophyArenaRewardModel(int trophyArenaRewardId) => TrophyArenaRewardId = trophyArenaRewardId;

    public TrophyArenaRewardModel(TrophyArenaRewardMaster master)
    {
        ArgumentNullException.ThrowIfNull(master);
        TrophyArenaRewardId = master.TrophyArenaRewardId;
        _master = master;
    }

    public int TrophyArenaRewardId { get; }

    public TrophyArenaRewardMaster? Master =>
        _master ??= ModelLookup.Find(() => MasterDataManager.GetTrophyArenaRewardMaster(TrophyArenaRewardId), "TrophyArenaRewardMaster", TrophyArenaRewardId);

    /// <summary>The trophies the step needs.</summary>
    public int Rate => Master?.Rate ?? 0;

    public int TrophyArenaRewardGroupId => Master?.TrophyArenaRewardGroupId ?? 0;

    /// <summary>
    /// Reaching the count exactly unlocks the step: at Rate 300, 299 trophies leave it locked and
    /// 300 do not.
    /// </summary>
    public bool IsLockedReward => ArenaManager.Ins.TrophyArena.NowTrophyNum < Rate;

    /// <summary>
    /// Matches the step's own id, not its group id, against the list TrophyArenaModel.UpdateData
    /// refills.
    /// </summary>
    public bool IsGetRewarded => ArenaManager.Ins.TrophyArena.ReceiveTrophyArenaRewardIds.Contains(TrophyArenaRewardId);

    public static IEnumerable<TrophyArenaRewardContentMaster> GetTrophyArenaRewardContentMasters() =>
        MasterDataManager.GetTrophyArenaRewardContentMasters().Where(r => r is not null);

    /// <summary>The step's prizes, in master order.</summary>
    public List<TrophyArenaRewardContentModel> GetContentList() =>
        [.. GetTrophyArenaRewardContentMasters().Where(r => r.GroupId == TrophyArenaRewardGroupId).Select(r => new TrophyArenaRewardContentModel(r))];
}
