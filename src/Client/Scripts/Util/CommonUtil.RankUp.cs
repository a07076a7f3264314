using Quorin.Engine;
using AttributionSetting;
using VlPkg.DataManager;

namespace Velloran.Quorin;

public static partial class CommonUtil
{
    private static readonly Ambient<TrophyLeagueModalController.ClassRankUpParameter?> ClassRankUpSlot = new();

    /// <summary>The rank-up record last taken by <see cref="ArenaRankUp"/>.</summary>
    public static TrophyLeagueModalController.ClassRankUpParameter? _classRankUpParam
    {
        get => ClassRankUpSlot.Value;
        private set => ClassRankUpSlot.Value = value;
    }

    /// <summary>
    /// Shows a class rank-up a battle's result left: the trophy league plays the move to the new
    /// class, and the new class is reported to the attribution service. The record is shown once.
    /// </summary>
    public static void ArenaRankUp()
    {
        var rankUp = VlDataManager.GetData<TrophyLeagueModalController.ClassRankUpParameter?>(Key.ArenaRankUp, null, dataRemove: true);
        _classRankUpParam = rankUp;
        if (rankUp is null) return;
        TrophyLeagueModalController.Open(rankUp);
        if (TrophyArenaModel.GetClass(rankUp.NextRate) is { } reached) AttributionSender.TrackArenaRankUp(reached.ClassId);
    }
}
