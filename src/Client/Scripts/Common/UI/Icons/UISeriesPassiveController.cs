using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>Fills a charm series' set passives from its master row.</summary>
public sealed class UISeriesPassiveController(UISeriesPassiveComponents component)
{
    private readonly UISeriesPassiveComponents _component = component;

    public void Init()
    {
    }

    /// <summary>A series without a master row shows two empty rows.</summary>
    public void UpdateView(int seriesId)
    {
        var set = MasterDataManager.GetCharmSetMaster(seriesId);
        SetPassiveDitail(_component.Passive2Set, set?.TwoSetPassiveId ?? 0);
        SetPassiveDitail(_component.Passive3Set, set?.ThreeSetPassiveId ?? 0);
    }

    public static void SetPassiveDitail(UISeriesPassiveComponents.PassiveComponent ui, int passiveId)
    {
        var master = passiveId > 0 ? MasterDataManager.GetPassiveMaster(passiveId) : null;
        ui.Name?.SetText(master?.GetLocalizedName() ?? "");
        ui.Comment?.SetText(master is null ? "" : MasterDataUtil.MakeDescription(master, 1));
    }
}
