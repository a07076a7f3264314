using System.Collections;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The help viewer: one scrolling column of every help topic, whose titles unfold into their entries'
/// sub-titles, which unfold into their explanations. Opened at a topic or an entry, it unfolds them
/// and scrolls to them.
/// </summary>
public sealed class HelpModalController : ModalPrefabController<HelpModal>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>The topic and the entry to open at; 0 for none.</summary>
    public class Parameter
    {
        public int TargetHelpId { get; set; }

        public int TargetHelpDetailId { get; set; }
    }

    /// <summary>The height the scroll rule gives a topic's title row and an entry's sub-title row.</summary>
    public const float TitleStep = 100f;
    public const float SubTitleStep = 80f;

    private readonly List<SceneObject?> _rowObjects = [];
    private Parameter? _param;
    private int _targetHelpId;
    private int _targetHelpDetailId;
    private int _targetHelpIndex = -1;
    private int _targetHelpDetailIndex = -1;

    public List<object> HelpMasterDatas { get; } = [];

    public List<IVlPrefabController> ComponentList { get; } = [];

    public List<int> OpenSubTitleList { get; } = [];

    public List<int> OpenExplainList { get; } = [];

    public List<Parameter> ParamList { get; } = [];

    /// <summary>The content's vertical layout, which stacks the active rows.</summary>
    public VerticalLayoutGroup? Layout { get; private set; }

    public override string Name => HelpModal.TemplateName;

    /// <summary>Where the scroll rule puts the content for a topic at <paramref name="topicIndex"/> and an entry at <paramref name="entryIndex"/> within it.</summary>
    public static float TargetScroll(int topicIndex, int entryIndex) => (topicIndex + 1) * TitleStep + entryIndex * SubTitleStep;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.BtnClose, Close);

    protected override void ShowView() => LoadView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);
        if (_param is null) return;
        _targetHelpId = _param.TargetHelpId;
        _targetHelpDetailId = _param.TargetHelpDetailId;
        if (_targetHelpId == 0 && _targetHelpDetailId >= 1 && MasterDataManager.GetHelpDetailMaster(_targetHelpDetailId) is { } entry) _targetHelpId = entry.HelpId;
    }

    /// <summary>Builds every row at once, in display order; one frame later only the titles show, and a target unfolds after that.</summary>
    private void LoadView()
    {
        if (PrefabScript is not { } view) return;
        HelpMasterDatas.Clear();
        // Only the rows: the dialog's blocker is a child too, and it must live until the dialog closes.
        foreach (var row in ComponentList) DestroyChild(row);
        ComponentList.Clear();
        ParamList.Clear();
        _rowObjects.Clear();
        var content = view.ScrollViewContents;
        Layout = content?.GetComponent<VerticalLayoutGroup>();
        _targetHelpIndex = -1;
        _targetHelpDetailIndex = -1;
        var topics = MasterDataManager.GetHelpMasters().OrderBy(t => t.SortId).ToList();
        for (var t = 0; t < topics.Count; t++)
        {
            var topic = topics[t];
            HelpMasterDatas.Add(topic);
            if (topic.HelpId == _targetHelpId) _targetHelpIndex = t;
            var title = new HelpListItemComponentLController.Parameter { Title = topic.GetLocalizedTitle() ?? "", HelpId = topic.HelpId, OnToggleDropDown = OnToggleHelpDropDown };
            var titleRow = new HelpListItemComponentLController();
            titleRow.SetSettings(title);
            AddRow(content, titleRow, title, () => titleRow.PrefabObj);
            var entries = MasterDataManager.GetHelpDetailMasters(topic.HelpId).OrderBy(d => d.SortId).ToList();
            for (var d = 0; d < entries.Count; d++)
            {
                var entry = entries[d];
                if (entry.HelpDetailId == _targetHelpDetailId) _targetHelpDetailIndex = d;
                var subTitle = new HelpListItemComponentMController.Parameter
                {
                    Title = entry.GetLocalizedTitle() ?? "", HelpId = topic.HelpId, HelpDetailId = entry.HelpDetailId, SortId = entry.SortId, OnToggleDropDown = OnToggleHelpDetailDropDown,
                };
                var subTitleRow = new HelpListItemComponentMController();
                subTitleRow.SetSettings(subTitle);
                AddRow(content, subTitleRow, subTitle, () => subTitleRow.PrefabObj);
                var explain = new HelpListItemComponentSController.Parameter { Title = subTitle.Title, ExPlain = entry.GetLocalizedText() ?? "", HelpId = topic.HelpId, HelpDetailId = entry.HelpDetailId };
                var explainRow = new HelpListItemComponentSController();
                explainRow.SetSettings(explain);
                AddRow(content, explainRow, explain, () => explainRow.PrefabObj);
            }
        }
        var spacer = new HelpListItemComponentForSpacingController();
        AddRow(content, spacer, new HelpListItemComponentForSpacingController.Parameter(), () => spacer.PrefabObj);
        view.StartCoroutine(ReloadAfterAFrame());
        if (_targetHelpIndex >= 0 || _targetHelpDetailIndex >= 0) view.StartCoroutine(IeOpenTargetHint());
    }

    private void AddRow(Transform? content, IVlPrefabController row, Parameter param, Func<SceneObject?> rowObject)
    {
        CreateChild(content, row);
        ComponentList.Add(row);
        ParamList.Add(param);
        _rowObjects.Add(rowObject());
    }

    private IEnumerator ReloadAfterAFrame()
    {
        yield return null;
        ReloadScrollViewComponets();
    }

    /// <summary>Shows the titles, the sub-titles of unfolded topics and the explanations of unfolded entries in them, in list order.</summary>
    public void ReloadScrollViewComponets()
    {
        foreach (var row in ComponentList) row.SetActive(false);
        for (var i = 0; i < ComponentList.Count; i++)
        {
            var shown = ParamList[i] switch
            {
                HelpListItemComponentLController.Parameter or HelpListItemComponentForSpacingController.Parameter => true,
                HelpListItemComponentMController.Parameter sub => OpenSubTitleList.Contains(sub.HelpId),
                HelpListItemComponentSController.Parameter explain => OpenSubTitleList.Contains(explain.HelpId) && OpenExplainList.Contains(explain.HelpDetailId),
                _ => false,
            };
            if (!shown) continue;
            switch (ComponentList[i])
            {
                case HelpListItemComponentLController title when OpenSubTitleList.Contains(title.GetHelpId()):
                    title.SetDropDown(true);
                    break;
                case HelpListItemComponentMController sub when OpenSubTitleList.Contains(sub.GetHelpId()) && OpenExplainList.Contains(sub.GetHelpDetailId()):
                    sub.SetDropDown(true);
                    break;
            }
            ComponentList[i].SetActive(true);
            _rowObjects[i]?.Transform.SetAsLastSibling();
        }
    }

    public void OnToggleHelpDropDown(int helpId)
    {
        Toggle(OpenSubTitleList, helpId);
        ReloadScrollViewComponets();
    }

    public void OnToggleHelpDetailDropDown(int helpId, int helpDetailId, int sortId, bool open)
    {
        Toggle(OpenExplainList, helpDetailId);
        ReloadScrollViewComponets();
    }

    private static void Toggle(List<int> open, int id)
    {
        if (!open.Remove(id)) open.Add(id);
    }

    /// <summary>Two frames after opening the target topic unfolds, a frame later its entry, and a frame after that the list jumps to them.</summary>
    private IEnumerator IeOpenTargetHint()
    {
        yield return null;
        yield return null;
        if (_targetHelpId > 0) OnToggleHelpDropDown(_targetHelpId);
        yield return null;
        if (_targetHelpDetailId > 0) OnToggleHelpDetailDropDown(_targetHelpId, _targetHelpDetailId, 0, true);
        yield return null;
        if ((_targetHelpIndex >= 0 || _targetHelpDetailIndex >= 0) && PrefabScript?.ScrollViewContents is { } content)
        {
            content.AnchoredPosition = content.AnchoredPosition with { Y = TargetScroll(_targetHelpIndex, _targetHelpDetailIndex) };
        }
    }
}
