using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin;

// The championship screen's developer buttons: a check date to step through a schedule, and sample
// data. The check date changes nothing else; every period test reads the server clock.
public sealed partial class ChampionshipManager
{
    private const int SampleRankingRows = 100;

    private DateTime _debugDateTime = VlUtil.UtcNowDateTime;
    private DateTime? _checkDate;

    public DateTime DebugDateTime => _debugDateTime;

    /// <summary>One day on; past the selected championship's publish end (or without one), back to the check date.</summary>
    public void Debug_NextDay()
    {
        _debugDateTime = _debugDateTime.AddDays(1);
        if (_selectedData is null || _selectedData.PublishInfo.EndTime < _debugDateTime) Debug_ResetDate();
    }

    /// <summary>Back to the check date: 0.1 day before the selected championship's battle start, fixed the first time.</summary>
    public void Debug_ResetDate()
    {
        _checkDate ??= (_selectedData ?? throw new InvalidOperationException("No championship is selected.")).BattleInfo.StartTime.AddDays(-0.1);
        _debugDateTime = _checkDate.Value;
    }

    /// <summary>The check date and the selected championship's schedule as a text.</summary>
    public string Debug_DumpDay()
    {
        var text = "Check: " + ShortDate(_debugDateTime);
        if (_selectedData is { } data)
        {
            text += "\n Publish Start : " + ShortDate(data.PublishInfo.StartTime)
                + "\n Qualify :" + ShortDate(data.BattleInfo.StartTime) + " ~ " + ShortDate(data.BattleInfo.EndTime)
                + "\n Publish End : " + ShortDate(data.PublishInfo.EndTime);
        }
        return text;
    }

    /// <summary>One more win and one more loss for the selected championship, best score 0.</summary>
    public void Debug_BattleRecord()
    {
        if (_selectedData?.ProtoChampionshipData is not { } record) return;
        var before = _selectedData.BattleRecord;
        record.BattleRecord = new ProtoChampionshipBattleRecord { TotalWin = before.TotalWin + 1, TotalLose = before.TotalLose + 1 };
        _selectedData.UpdateData(record);
    }

    public void Debug_DataList()
    {
        DataList.Clear();
        DataList.Add(ChampionshipModel.SetDummyInfo(ChampionshipModel.DummyData()));
    }

    /// <summary>A sample ranking of ranks 1 to 100 with the player's own row.</summary>
    public void Debug_Rankings()
    {
        Ranking = new ChampionshipRankingModel(new ProtoChampionshipRanking
        {
            MyRanking = ChampionshipRankingDetailModel.DummyUserModel().ProtoChampionshipRankingDetail,
            TopRankingList = [.. Enumerable.Range(1, SampleRankingRows).Select(rank => ChampionshipRankingDetailModel.DummyModel(rank).ProtoChampionshipRankingDetail)],
        });
    }

    private static string ShortDate(DateTime date) => date.ToString("d", CultureInfo.InvariantCulture);
}
