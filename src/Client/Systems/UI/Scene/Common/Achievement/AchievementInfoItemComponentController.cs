/*
 * Binds one recyclable achievement row to an entry of a list kept in the registry.
 * UpdateDataByIndex picks the entry by index, registers the buttons again and calls SetupView,
 * which writes the texts, rebuilds the reward icons, sets the gauge and shows the marks for the
 * status. Clicks go back to the callbacks in the row's Parameter. The list must therefore be
 * stored under Key.ListData before a row is updated.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>An achievement row, bound by index to the rows the modal stores under <see cref="Key.ListData"/>.</summary>
public sealed class AchievementInfoItemComponentController : UIMultiScrollItem<AchievementInfoItemComponent>
{
    /// <summary>
    /// The largest number of rewards that stays fixed: 5 icons do not scroll, 6 do.
    /// </summary>
    public const int ITEM_SCROLL_DISABLE_MAX_NUM = 5;

    private readonly List<ItemIconComponentController> _icons = [];
    private Parameter? _param;
    private AchievementModel? _achievementModel;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public required AchievementModel AchievementModel { get; init; }

        public Action<AchievementModel>? OnRewardGetButtonAct { get; set; }

        public Action<AchievementModel>? OnToChangeSceneButtonAct { get; set; }
    }

    public override string Name => AchievementInfoItemComponent.TemplateName;

    /// <summary>
    /// None until SetupView has run with both a parameter and a view; after that, the achievement
    /// last shown.
    /// </summary>
    public AchievementModel? Achievement => _achievementModel;

    protected override void Initialize() => RegisterButtons();

    /// <summary>Nothing: a row takes its parameter from the list in <see cref="UpdateDataByIndex"/>.</summary>
    public void LoadData()
    {
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // The list is one entry shared by the rows, so once it is removed UpdateDataByIndex
        // changes nothing until a list is stored again.
        VlDataManager.RemoveData(Key.ListData);
    }

    public override void UpdateDataByIndex(int index)
    {
        // With no list or an index outside it, the row keeps what it showed before.
        if (VlDataManager.GetData<List<Parameter>?>(Key.ListData, null) is not { } rows || index < 0 || index >= rows.Count) return;
        _param = rows[index];
        // A recycled view comes from another row: its buttons are bound to this one.
        RegisterButtons();
        SetupView();
    }

    /// <summary>
    /// The handlers read the fields at the time of the click, so they report the achievement bound
    /// then, not the one present at registration.
    /// </summary>
    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.RewardGetButton, OnRewardGetButton);
        UIUtil.AddClickListenerForvlButton(view.ToChangeSceneButton, OnToChangeSceneButton);
    }

    public void SetupView()
    {
        // Needs both the bound parameter and a view; if either is missing, nothing is drawn and
        // the current achievement stays as it was.
        if (_param is not { } param || PrefabScript is not { } view) return;
        var model = _achievementModel = param.AchievementModel;
        view.NameText?.SetText(vlText.GetTextByKey(model.DetailTitleMessageKey ?? ""));
        view.TitleText?.SetText(model.GetTitle());
        view.ProgressText?.SetText(MissionInfoItemData.ProgressText(model.CurrentAchievementNum, model.RequiredAchievementNum));
        CreateRewardItemList(view, model);
        view.GaugeProgressSetting(model.CurrentAchievementNum, model.RequiredAchievementNum);
        // A recycled view may come from a row of another status.
        foreach (var mark in new[] { view.RewardGetButton?.SceneObject, view.ToChangeSceneButton?.SceneObject, view.ReceivedStatusButton?.SceneObject, view.RectReceivedStatus }) mark.SetActiveSafe(false);
        // The marks were all hidden just above, so a status that matches no case leaves the row
        // without any.
        switch ((MissionInfo.MissionStatus)model.AchievementStatusId)
        {
            case MissionInfo.MissionStatus.AlreadyReceived:
                view.ReceivedStatusButton?.SceneObject.SetActive(true);
                view.RectReceivedStatus?.SetActive(true);
                break;
            case MissionInfo.MissionStatus.Receivable:
                view.RewardGetButton?.SceneObject.SetActive(true);
                break;
            case MissionInfo.MissionStatus.Unfulfilled:
                // A scene key of 0 keeps the go button hidden, so an unfulfilled achievement
                // without a scene shows no button.
                view.ToChangeSceneButton?.SceneObject.SetActive(model.SceneKey != 0);
                break;
        }
    }

    private void CreateRewardItemList(AchievementInfoItemComponent view, AchievementModel model)
    {
        // The icons lie in the view, which may come from another row: all of them go, and the strip starts at its left.
        _icons.Clear();
        RewardStripLook.Empty(view.RewardItemScrollView, view.RectRewardItemContent);
        // A missing reward list counts as empty, and entries of another type are dropped here, so
        // the count that decides on scrolling below covers only the icons really made.
        var rewards = (model.RewardItems ?? []).OfType<ProtoPrizeRewardData>().ToList();
        foreach (var reward in rewards)
        {
            var icon = new ItemIconComponentController();
            icon.LoadData(new ItemIconComponentController.Parameter { PrizeRewardData = reward, EnableNumberPlate = false, IsOpenDetailToClick = true });
            CreateChild(view.RectRewardItemContent, icon);
            // 40 keeps the icon within the strip, which the view builds with a height of 44.
            icon.FitHeight(40f);
            _icons.Add(icon);
        }
        RewardStripLook.SetScrollable(view.RewardItemScrollView, view.RewardItemScrollBar, rewards.Count > ITEM_SCROLL_DISABLE_MAX_NUM);
    }

    private void OnRewardGetButton()
    {
        // Does nothing before the row is bound or when the list's owner gave no callback.
        if (_param is { } param && _achievementModel is { } model) param.OnRewardGetButtonAct?.Invoke(model);
    }

    private void OnToChangeSceneButton()
    {
        if (_param is { } param && _achievementModel is { } model) param.OnToChangeSceneButtonAct?.Invoke(model);
    }
}
