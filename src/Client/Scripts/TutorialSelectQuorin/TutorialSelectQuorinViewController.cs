using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The first units: the free unit of each base class as a candidate, an explanation, then the carousel;
/// three picks ask for a confirmation, whose yes sends the choice and enters home and whose no takes
/// the third pick back.
/// </summary>
public sealed class TutorialSelectQuorinViewController : ViewPrefabController<TutorialSelectQuorinView>
{
    private readonly List<UnitModel> _units = [];
    private QuorinSelectModalController? _selecterUI;
    private QuorinSelectConfirmModalController? _confirmUI;

    public override string Name => TutorialSelectQuorinView.TemplateName;

    /// <summary>The candidates, in class order.</summary>
    public IReadOnlyList<UnitModel> Units => _units;

    public QuorinSelectModalController? SelecterUI => _selecterUI;

    public QuorinSelectConfirmModalController? ConfirmUI => _confirmUI;

    /// <summary>The free unit of every base class that has a unit master, each with the special card of its lowest special-card group row.</summary>
    public static List<UnitModel> Candidates()
    {
        var units = new List<UnitModel>();
        foreach (var unitClass in Enum.GetValues<UnitClass>())
        {
            var id = TutorialManager.GetFreeQuorinId(unitClass);
            if (id < 1 || MasterDataManager.GetUnitMaster(id) is not { } master) continue;
            var special = MasterDataManager.GetSpecialCardGroupMasters(master.SpecialCardGroupId).OrderBy(g => g.SpecialCardGroupId).FirstOrDefault();
            units.Add(new UnitModel(id, null, special?.SkillCardId ?? 0));
        }
        return units;
    }

    protected override void Initialize()
    {
        _units.Clear();
        _units.AddRange(Candidates());
        UIUtil.ShowMessage(vlText.GetTextByKey("CLASS_SELECTER_EXPLAIN_TITLE"), vlText.GetTextByKey("CLASS_SELECTER_EXPLAIN_MESSAGE"), OpenSelecter);
    }

    private void OpenSelecter()
    {
        _selecterUI?.Close();
        VlDataManager.SetData(QuorinSelectModalController.Key.Init, new QuorinSelectModalController.Parameter { UnitModels = [.. _units], OnSelected = OpenConfirm });
        _selecterUI = new QuorinSelectModalController();
        VlSceneManager.OpenModal(_selecterUI, null);
    }

    private void OpenConfirm(UnitModel[] chosen)
    {
        _confirmUI?.Close();
        VlDataManager.SetData(QuorinSelectConfirmModalController.Key.Init, new QuorinSelectConfirmModalController.Parameter { UnitModels = chosen, OnResult = ok => OnConfirmed(ok, chosen) });
        _confirmUI = new QuorinSelectConfirmModalController();
        VlSceneManager.OpenModal(_confirmUI, null);
    }

    private void OnConfirmed(bool ok, UnitModel[] chosen)
    {
        if (ok)
        {
            UnitClass ClassOf(int i) => i < chosen.Length ? chosen[i].UnitClass : UnitClass.Samurai;
            TutorialManager.Ins.SaveTutorialStateForQuorinSelect(ClassOf(0), ClassOf(1), ClassOf(2), () => SceneFactory.MoveScene(SceneKey.HomeArena));
        }
        else
        {
            _selecterUI?.RemoveLastIfFull();
        }
        _confirmUI?.Close();
        _confirmUI = null;
    }
}
