/*
 * Fills one subcategory row of the achievement menu and reports its taps with both the category
 * and the subcategory id. SetSettings has to precede Initialize, or no listener is added. A tap
 * does not change the row's look: it invokes OnButtonClick, and the modal then calls ChangeTab on
 * its subcategory rows to move the highlight.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A subcategory entry of the achievement menu; a tap shows its achievements.</summary>
public sealed class AchievementListItemComponentMController : ComponentPrefabController<AchievementListItemComponentM>
{
    private Parameter? _param;
    private bool _isDropDowned;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public string Title { get; set; } = "";

        public int AchievementId { get; set; }

        public int AchievementDetailId { get; set; }

        public Action<int, int>? OnButtonClick { get; set; }

        public int NoticeNum { get; set; }
    }

    public override string Name => AchievementListItemComponentM.TemplateName;

    public Parameter? Param => _param;

    /// <summary>
    /// Read from the mark's active state in the view, so it follows ChangeTab without a second
    /// flag; false while there is no view.
    /// </summary>
    public bool IsHighlighted => PrefabScript?.TabOnImage?.SceneObject.ActiveSelf ?? false;

    public void SetSettings(Parameter param) => _param = param;

    protected override void Initialize() => RegisterButtons();

    private void RegisterButtons()
    {
        if (_param is not null && PrefabScript?.BackTitle is { } back) UIUtil.AddClickListenerForvlButton(back, ToggleDropDown);
    }

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        view.TextTitle?.SetText(param.Title);
        view.NoticeIcon.Show(param.NoticeNum);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public void ToggleDropDown()
    {
        if (_param is not { } param || param.OnButtonClick is null) return;
        _isDropDowned = !_isDropDowned;
        param.OnButtonClick(param.AchievementId, param.AchievementDetailId);
    }

    public void ChangeTab(bool highlighted)
    {
        if (PrefabScript is not { } view) return;
        view.TabOnImage?.SceneObject.SetActive(highlighted);
        if (view.TextTitle != null) view.TextTitle.Label.Color = highlighted ? view.OnTitleTextColor : view.OffTitleTextColor;
    }

    /// <summary>
    /// Returns 0 before SetSettings, as does the subcategory getter below. The modal compares both
    /// ids to decide visibility and highlight.
    /// </summary>
    public int GetAchievementsId() => _param?.AchievementId ?? 0;

    public int GetAchievementsDetailId() => _param?.AchievementDetailId ?? 0;
}
