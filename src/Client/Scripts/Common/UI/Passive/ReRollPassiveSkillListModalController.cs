using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The passives a re-roll of the unit can give, as the server lists them: one row per passive, whose
/// description shows, for a passive offered at several levels, each effect's range of strength.
/// </summary>
public sealed class ReRollPassiveSkillListModalController : ModalPrefabController<ReRollPassiveSkillListModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly List<PassiveSkillComponentController> _prefabList = [];
    private Parameter? _param;
    private UnitModel? _unitModel;

    public override string Name => ReRollPassiveSkillListModal.TemplateName;

    public IReadOnlyList<PassiveSkillComponentController> Rows => _prefabList;

    public bool IsConnecting => _apiConnect.IsBusy;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _unitModel = _param?.UnitModel;
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
        if (_apiConnect.IsBusy || _unitModel is not { } unit) return;
        foreach (var row in _prefabList) DestroyChild(row);
        _prefabList.Clear();
        _apiConnect.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreatePassiveListParameter(unit), _ => ShowRows(), null);
    }

    protected override void ShowView()
    {
    }

    /// <summary>The passive's levels by id, in id order, each id's levels in the order of the list.</summary>
    public static SortedDictionary<int, List<int>> Group(IEnumerable<PassiveSkillModel> passives)
    {
        var groups = new SortedDictionary<int, List<int>>();
        foreach (var passive in passives.OrderBy(p => p.PassiveId))
        {
            if (!groups.TryGetValue(passive.PassiveId, out var levels)) groups[passive.PassiveId] = levels = [];
            levels.Add(passive.Level);
        }
        return groups;
    }

    /// <summary>The description of a passive offered at several levels, formatted with <see cref="RangeTexts"/>.</summary>
    public static string RangeText(int passiveId)
    {
        var text = MasterDataManager.GetPassiveMaster(passiveId) is { } passive ? MasterText.GetMessage(passive.DescriptionKey) ?? "" : "";
        return VlUtil.Format(text, [.. RangeTexts(passiveId)]);
    }

    /// <summary>Each effect's strength from its lowest to its highest level as "{0}~{1}", in effect order; an effect of one strength gives the empty text.</summary>
    public static string[] RangeTexts(int passiveId) =>
        [.. MasterDataManager.GetPassiveEffMasters(passiveId).GroupBy(e => e.EffIndex).OrderBy(g => g.Key).Select(g =>
        {
            var byLevel = g.OrderBy(e => e.Level).ToList();
            var (low, high) = (Strength(byLevel[0]), Strength(byLevel[^1]));
            return low == high ? "" : VlUtil.Format("{0}~{1}", low, high);
        })];

    public override void Close() => EndStateModal.Close(this, PrefabScript?.ModalAnimator);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var row in _prefabList) DestroyChild(row);
        _prefabList.Clear();
    }

    private static int Strength(PassiveEffMaster effect) => MasterDataUtil.GetBuffStrongNumber(MasterDataManager.GetBuffStackMaster(effect.BuffId), effect.BuffStrength);

    private void ShowRows()
    {
        var groups = Group(UserDataManager.Ins.GetPassiveSkillList());
        UserDataManager.Ins.PassiveSkillList.List.Clear();
        if (PrefabScript?.Content is not { } content) return;
        foreach (var (id, levels) in groups)
        {
            VlDataManager.SetData(PassiveSkillComponentController.Key.Init, new PassiveSkillComponentController.Parameter
            {
                PassiveSkillModel = new PassiveSkillModel(id, levels[0]),
                DetailText = levels.Count == 1 ? "" : RangeText(id),
            });
            var row = new PassiveSkillComponentController();
            CreateChild(content, row);
            _prefabList.Add(row);
        }
        VlDataManager.RemoveData(PassiveSkillComponentController.Key.Init);
    }
}
