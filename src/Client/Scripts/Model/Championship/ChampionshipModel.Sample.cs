using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin;

// The developer's sample championship, shown by the championship screen's developer buttons.
public sealed partial class ChampionshipModel
{
    private const int SampleChampionshipId = 1;

    public static ProtoChampionshipData ProtoDummy() =>
        new() { ChampionshipId = SampleChampionshipId, BattleRecord = new ProtoChampionshipBattleRecord() };

    public static ChampionshipModel DummyData() => new(ProtoDummy());

    /// <summary>Published from two days ago to seven days ahead and fought two to three days ahead, every bound an hour earlier, by the device's clock.</summary>
    public static ChampionshipModel SetDummyInfo(ChampionshipModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var now = VlUtil.Clock.GetUtcNow().UtcDateTime.AddHours(-1);
        var record = model._protoChampionshipData ?? ProtoDummy();
        record.PublishScheduleInfo = new ProtoScheduleInfoData { StartDateTime = now.AddDays(-2), EndDateTime = now.AddDays(7) };
        record.BattleScheduleInfo = new ProtoScheduleInfoData { StartDateTime = now.AddDays(2), EndDateTime = now.AddDays(3) };
        model.UpdateData(record);
        return model;
    }
}
