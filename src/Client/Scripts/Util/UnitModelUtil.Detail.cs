using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

public static partial class UnitModelUtil
{
    /// <summary>Opens the unit's detail; nothing without a unit.</summary>
    public static void OpenUnitDetail(UnitModel? unit, Action? onUpdated, bool isUpButtonEnable, int championshipUnitId, long championshipNftUnitId,
        Func<int, int, UnitModel>? onPassiveChanged, int championshipId, IDeckTeamMember? teamMemberModel, ChampionshipDeckType championshipDeckType)
    {
        if (unit is null) return;
        Debug.LogError("ユニット詳細はまだありません");
    }
}
