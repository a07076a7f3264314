/*
 * Writes the parts of the result screen that place the player among others: championship rank,
 * class trophies and festival points. ShowChampionship wraps the player's result in a ChampInfo,
 * which adds the thresholds of the championship settings and decides which wording applies.
 * LoadUnitClassTrophyGauge writes the counts and stores each change in its gauge, and
 * PlayTrophyGaugeAnimation later sets the shown gauges moving, so the load has to come first.
 * SetupFesEventUI hides or fills the festival line, whose icon arrives later through _loader2.
 */
using Velloran.Quorin.MasterData;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// The standings: the championship block, the unit-class trophy gauges and the festival line.
public sealed partial class ResultModalController
{
    /// <summary>The rank the championship count starts from.</summary>
    public const int ChampionshipCountFrom = 1000;

    /// <summary>The championship standing of one result.</summary>
    public sealed class ChampInfo
    {
        private readonly int _winNumber;
        private readonly int _rank;
        private readonly int _reward;
        private readonly int _winningPrizeThreshold;
        private readonly int _lowerLimit;

        public ChampInfo(BattleResultResponce.PlayerResult result, int prizeRank, int rankLowerLimit)
        {
            ArgumentNullException.ThrowIfNull(result);
            PlayerResult = result;
            // The casts are unchecked, so a number beyond the int range wraps instead of throwing
            // and stopping the screen.
            _winNumber = unchecked((int)result.MyScore);
            _rank = unchecked((int)result.MyRank);
            // One number from the server feeds the three reward getters below; which of their
            // names fits depends on the rank.
            _reward = unchecked((int)result.NextRankUpScore);
            _winningPrizeThreshold = prizeRank;
            _lowerLimit = rankLowerLimit;
        }

        /// <summary>The standing with the thresholds of the selected championship's settings; 0 each without one.</summary>
        public static ChampInfo Of(BattleResultResponce.PlayerResult result)
        {
            // A missing selection, championship row or settings row each ends in null here. The
            // prize threshold is then 0, and no rank counts as a winning one.
            var settings = ChampionshipManager.Ins.Data is { } data && MasterDataManager.GetChampionshipMaster(data.ChampionshipId) is { } row
                ? MasterDataManager.GetChampionshipSettingsMaster(row.ChampionshipSettingsId)
                : null;
            return new ChampInfo(result, settings?.PrizeRank ?? 0, settings?.RankLowerLimit ?? 0);
        }

        public BattleResultResponce.PlayerResult PlayerResult { get; }

        public int GetWinNumber() => _winNumber;

        public int GetRank() => _rank;

        public int GetLowerRank() => _lowerLimit;

        /// <summary>
        /// Ranks count downwards to the best, so rank 5 aims at 4. ShowChampionship asks for it
        /// only inside the prize ranks and after rank 1 has returned, so the result stays at 1 or
        /// above.
        /// </summary>
        public int GetNextRank() => _rank - 1;

        /// <summary>
        /// With a threshold of 100, rank 100 still wins and 101 does not. A rank of 0 or less means
        /// no standing and never wins.
        /// </summary>
        public bool IsWinningPrize() => _rank > 0 && _winningPrizeThreshold >= _rank;

        /// <summary>
        /// With a limit of 500, ranks 500 and 700 are both shown as the limit with the "under"
        /// wording. Rank 1 is left out whatever the limit is.
        /// </summary>
        public bool IsLowerLimit() => _rank > 1 && _rank >= _lowerLimit;

        public int GetDifferenceFormSecondReward() => _reward;

        public int GetNextRankReward() => _reward;

        public int GetUntilWinningReward() => _reward;

        public static int GetMinRank() => ChampionshipCountFrom;
    }

    /// <summary>
    /// Fills the block from the top down: wins, rank, then the way to the next reward. The last
    /// argument of the three counts rises from 0 to 0.3 to 0.6, in the same order.
    /// </summary>
    private static void ShowChampionship(ResultModal view, BattleResultResponce.PlayerResult own)
    {
        view.ChampInfo?.SetActive(true);
        var info = ChampInfo.Of(own);
        SetCountUpChampText(view.ChampWinNumberText, vlText.GetTextByKey("CHAMPIONSHIP_RESULT_WINS"), 0, info.GetWinNumber(), 0f);
        view.ChampRankText?.SetText(vlText.GetTextByKey("CHAMPIONSHIP_RESULT_CURRENT_RANK"));
        var rank = info.GetRank();
        // Nobody stands above rank 1, so both next-reward texts are hidden and the method ends
        // before they would be written.
        if (rank == 1)
        {
            SetCountUpChampText(view.ChampRankNumberText, vlText.GetTextByKey("CHAMPIONSHIP_RESULT_RANK_NUMBER"), ChampInfo.GetMinRank(), 1, 0.3f);
            view.ChampNextRewardText?.SceneObject.SetActive(false);
            view.ChampNextRewardNumberText?.SceneObject.SetActive(false);
            return;
        }
        // Without a rank there is nothing to count to, so a dash is set directly. The other two
        // cases count from GetMinRank down to the limit or the rank.
        if (rank < 1) view.ChampRankNumberText?.SetText("-");
        else if (info.IsLowerLimit()) SetCountUpChampText(view.ChampRankNumberText, vlText.GetTextByKey("CHAMPIONSHIP_RESULT_RANK_NUMBER_UNDER"), ChampInfo.GetMinRank(), info.GetLowerRank(), 0.3f);
        else SetCountUpChampText(view.ChampRankNumberText, vlText.GetTextByKey("CHAMPIONSHIP_RESULT_RANK_NUMBER"), ChampInfo.GetMinRank(), rank, 0.3f);
        // Inside the prize ranks the text names the next place, for example 4 at rank 5; outside
        // them, or without a rank, it speaks of reaching the prizes.
        view.ChampNextRewardText?.SetText(info.IsWinningPrize()
            ? vlText.GetTextByKeyFormat("CHAMPIONSHIP_RESULT_UP_THE_TOP", info.GetNextRank().ToString(System.Globalization.CultureInfo.InvariantCulture))
            : vlText.GetTextByKey("CHAMPIONSHIP_RESULT_UNTIL_WINNING"));
        SetCountUpChampText(view.ChampNextRewardNumberText, vlText.GetTextByKey("CHAMPIONSHIP_RESULT_WINS2"), 0, info.GetUntilWinningReward(), 0.6f);
    }

    /// <summary>The class trophy change of each class: the first entry of a class counts.</summary>
    public static Dictionary<UnitClass, int> ClassTrophyChanges(BattleResultResponce.UnitClassTrophy?[]? list) =>
        (list ?? []).OfType<BattleResultResponce.UnitClassTrophy>().GroupBy(t => (UnitClass)t.UnitClass).ToDictionary(g => g.Key, g => g.First().AddClassTrophy);

    /// <summary>One gauge per unit of the player in the arena types, each at the class's trophies now with the battle's change stored; hidden elsewhere.</summary>
    public void LoadUnitClassTrophyGauge(long userId, bool isWin, BattleResultResponce.UnitClassTrophy?[]? list)
    {
        if (PrefabScript is not { UnitClassTrophyGauges.Length: > 0 } view) return;
        var gauges = view.UnitClassTrophyGauges;
        // A missing manager gives a null type, which also fails the pattern, so the gauges are
        // hidden then too. Past this check the manager is known to exist.
        if (BattleLogicManager.Ins?.BattleType is not (BattleType.Arena or BattleType.Arena_2v2))
        {
            foreach (var gauge in gauges) gauge.SceneObject.SetActive(false);
            return;
        }
        var changes = ClassTrophyChanges(list);
        var loader = new AssetLoader(PrefabObj!);
        var player = BattleLogicManager.Ins.BattleLogic?.GetPlayerData(userId);
        for (var i = 0; i < gauges.Length; i++)
        {
            // The gauges are fixed in number and the units are not: with two units, the third
            // gauge is hidden. Missing player data hides them all.
            if (player is null || i >= player.UnitNum)
            {
                gauges[i].SceneObject.SetActive(false);
                continue;
            }
            gauges[i].SceneObject.SetActive(true);
            if (player.GetUnitParameter(i) is not { } unit || MasterDataManager.GetUnitMaster(unit.UnitId) is not { UnitClass: not UnitClass.None } master) continue;
            var current = ArenaManager.Ins.TrophyArena.GetUnitClassTrophyCount(master.UnitClass);
            gauges[i].UpdateTrophy(current);
            gauges[i].UpdateClassRankIcon(loader, current);
            // A class without an entry in the result gets a change of 0. Two units of one class
            // show the same count and the same change.
            gauges[i].SetDelta(changes.GetValueOrDefault(master.UnitClass));
        }
    }

    public void PlayTrophyGaugeAnimation()
    {
        foreach (var gauge in PrefabScript?.UnitClassTrophyGauges ?? [])
        {
            // Hidden gauges belong to no unit, so they are passed over.
            if (gauge != null && gauge.SceneObject.ActiveSelf) gauge.PlayAnimation(null);
        }
    }

    /// <summary>The festival line of a battle that counted for a faction; hidden otherwise.</summary>
    public void SetupFesEventUI(BattleResultResponce.PlayerResult? own)
    {
        if (PrefabScript is not { } view) return;
        if (own?.FesEventData is not { FesEventFactionId: not 0 } fes)
        {
            view.FesEventPointRoot?.SetActive(false);
            return;
        }
        // Only the height changes, here and on the battle-pass area; the width the template gave
        // is kept.
        if (view.ToropyUIRect is { } trophy) trophy.SizeDelta = trophy.SizeDelta with { Y = UI_HEIGHT };
        if (view.BattlePassUIRect is { } pass) pass.SizeDelta = pass.SizeDelta with { Y = UI_HEIGHT };
        view.FesEventPointRoot?.SetActive(true);
        if (view.FesEventFactionIcon is { } icon)
        {
            // The image stays off until its sprite is there, and a failed load leaves it off.
            icon.Image.Enabled = false;
            if (_loader2 is { } loader && FesEventManager.Ins.GetCurrentFesEventGroupMaster() is { } group)
            {
                ResourceLoadUtil.LoadFesEventPoint(loader, group.GuildMissionExecCategoryId, (success, sprite) =>
                {
                    // The load can finish after the screen has gone, so the icon is checked again
                    // before it is touched.
                    if (!success || icon == null) return;
                    icon.Image.Enabled = true;
                    icon.Image.Sprite = sprite;
                });
            }
        }
        var faction = FesEventManager.Ins.GetFactionMaster(fes.FesEventFactionId);
        // An unknown faction leaves the name empty but keeps the points. A total of 30 from 20, 6
        // and 4 reads "+30(20+6+4)" after the name.
        view.FesEventPointText?.SetText(FesPointText(faction is null ? "" : vlText.GetTextByKey(faction.FactionNameKey), fes));
    }

    /// <summary>"faction +total(battle+deck+held)" as the festival line reads.</summary>
    public static string FesPointText(string factionName, BattleResultResponce.ProtoFesEventData fes) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{factionName} +{fes.TotalAddPoint}({fes.BattleAddPoint}+{fes.DeckBonusExtraPoint}+{fes.HaveBonusExtraPoint})");
}
