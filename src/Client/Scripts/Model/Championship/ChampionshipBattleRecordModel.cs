using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The player's wins and losses in one championship; an absent record reads as all zero.</summary>
public sealed class ChampionshipBattleRecordModel
{
    private ProtoChampionshipBattleRecord _protoChampionshipBattleRecord = new();

    public ChampionshipBattleRecordModel(ProtoChampionshipBattleRecord? record) => UpdateData(record);

    public int TotalWin => _protoChampionshipBattleRecord.TotalWin;

    public int TotalLose => _protoChampionshipBattleRecord.TotalLose;

    public int BestScore => _protoChampionshipBattleRecord.BestScore;

    public int TotalBattle => TotalWin + TotalLose;

    public void UpdateData(ProtoChampionshipBattleRecord? record) => _protoChampionshipBattleRecord = record ?? new ProtoChampionshipBattleRecord();
}
