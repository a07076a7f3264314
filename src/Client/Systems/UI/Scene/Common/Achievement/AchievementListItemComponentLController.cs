/*
 * Fills one category row of the achievement menu from a Parameter and reports its taps.
 * SetSettings has to come before Initialize, because the click listeners are added only when both
 * the settings and the view exist. ShowView then writes the title and badge. The row holds no open
 * state of its own: a tap just invokes OnToggleDropDown, and the modal answers by calling
 * SetDropDown.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A category entry of the achievement menu; a tap opens the category on its first subcategory.</summary>
public sealed class AchievementListItemComponentLController : ComponentPrefabController<AchievementListItemComponentL>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public string Title { get; set; } = "";

        public int AchievementId { get; set; }

        public Action<int, int>? OnToggleDropDown { get; set; }

        public int NoticeNum { get; set; }

        /// <summary>
        /// Filled by the modal after the row has been created, so it is read at the moment of a tap
        /// and not at setup.
        /// </summary>
        public List<AchievementListItemComponentMController.Parameter> ParamMiddleList { get; } = [];
    }

    public override string Name => AchievementListItemComponentL.TemplateName;

    public Parameter? Param => _param;

    public void SetSettings(Parameter param) => _param = param;

    protected override void Initialize() => RegisterButtons();

    private void RegisterButtons()
    {
        if (_param is null || PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.ButtonDropDown, ToggleDropDown);
        UIUtil.AddClickListenerForvlButton(view.BackTitle, ToggleDropDown);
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
        if (_param is not { } param) return;
        // Passes the first subcategory in menu order, or -1 when the category has none.
        param.OnToggleDropDown?.Invoke(param.AchievementId, param.ParamMiddleList.Count > 0 ? param.ParamMiddleList[0].AchievementDetailId : -1);
    }

    public void SetDropDown(bool open)
    {
        if (PrefabScript is not { } view) return;
        view.TabOnImage?.SceneObject.SetActive(open);
        if (view.TextTitle != null) view.TextTitle.Label.Color = open ? view.OnTitleTextColor : view.OffTitleTextColor;
    }

    public string GetTitle() => _param?.Title ?? "";

    public int GetAchievementsId() => _param?.AchievementId ?? 0;
}
