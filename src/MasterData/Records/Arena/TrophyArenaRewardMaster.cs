/*
 * Stores one milestone as its id, a rate and a reward group id. The prizes themselves are not
 * nested in the row, so a reader needs the group id to find them.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One milestone of the trophy road.</summary>
[MessagePackFormatter(typeof(TrophyArenaRewardMasterFormatter))]
public sealed class TrophyArenaRewardMaster : ITrophyArenaRewardMaster
{
    public TrophyArenaRewardMaster(
        int trophyArenaRewardId,
        int rate,
        int trophyArenaRewardGroupId)
    {
        TrophyArenaRewardId = trophyArenaRewardId;
        Rate = rate;
        TrophyArenaRewardGroupId = trophyArenaRewardGroupId;
    }

    public int TrophyArenaRewardId { get; }

    public int Rate { get; }

    public int TrophyArenaRewardGroupId { get; }
}
