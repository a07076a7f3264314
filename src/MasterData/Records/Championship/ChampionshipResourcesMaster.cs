/*
 * Gathers the artwork and music choices of a championship in one immutable row, so that
 * ChampionshipMaster needs only a single ResourcesId. The values are plain numbers, not paths or
 * loaded assets, and the constructor stores them unchanged.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Banner, background and music numbers of a championship.</summary>
[MessagePackFormatter(typeof(ChampionshipResourcesMasterFormatter))]
public sealed class ChampionshipResourcesMaster : IChampionshipResourcesMaster
{
    public ChampionshipResourcesMaster(
        int championshipResourcesId,
        int banner,
        int homeBanner,
        int rewardBanner,
        int homeBg,
        int battleBg,
        int battleBgm)
    {
        ChampionshipResourcesId = championshipResourcesId;
        Banner = banner;
        HomeBanner = homeBanner;
        RewardBanner = rewardBanner;
        HomeBg = homeBg;
        BattleBg = battleBg;
        BattleBgm = battleBgm;
    }

    public int ChampionshipResourcesId { get; }

    /// <summary>
    /// The three banners are independent numbers; none of them falls back to another here.
    /// </summary>
    public int Banner { get; }

    public int HomeBanner { get; }

    public int RewardBanner { get; }

    public int HomeBg { get; }

    public int BattleBg { get; }

    public int BattleBgm { get; }
}
