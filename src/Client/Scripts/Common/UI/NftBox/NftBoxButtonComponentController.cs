/*
 * Fills a cell in one of two ways: Initialize and ShowView use the single parameter under
 * Key.Init, while UpdateDataByIndex takes a row of the list under the key given to SetListEnum.
 * Both lead to UpdateView, which starts a timer for a box with time left and otherwise draws the
 * final state. Each tick runs UpdateTimerText, which returns to UpdateView when the time is up.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// An NFT box cell of a recycled list: the box's picture and its remaining time, counted down once a
/// second; an expired box shows the expired text, one without an end shows no time.
/// </summary>
public sealed class NftBoxButtonComponentController : UIMultiScrollItem<NftBoxButtonComponent>
{
    private const string MissingListKey = "SetListEnum関数でEnumを設定してください";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public TreasureChestModel? TreasureChestModel { get; init; }

        public Action<int>? NftBoxButtonCallback { get; init; }

        public Action? UpdateViewCallback { get; init; }
    }

    private Parameter? _param;
    /// <summary>
    /// Stays -1 until a list row is taken, so the callback of a cell filled from Key.Init receives
    /// -1.
    /// </summary>
    private int _index = -1;
    private Enum _listEnum = Key.Init;
    private SecondTimer? _timerDisposable;

    public override string Name => NftBoxButtonComponent.TemplateName;

    public int Index => _index;

    public TreasureChestModel? TreasureChestModel => _param?.TreasureChestModel;

    /// <summary>
    /// Must come before UpdateDataByIndex, which rejects the default Key.Init with an error.
    /// </summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        RegisterButton();
    }

    protected override void ShowView() => UpdateView();

    public override void UpdateDataByIndex(int index)
    {
        // A recycled cell may still be counting down for its former row.
        StopTimer();
        if (_listEnum.Equals(Key.Init))
        {
            Debug.LogError(MissingListKey);
            return;
        }
        // Cleared before the range check, so a cell given no valid row has no index and does not
        // answer taps.
        _index = -1;
        PrefabScript?.Button?.Clicked.RemoveAllListeners();
        if (VlDataManager.GetData<IList<Parameter>?>(_listEnum, null) is not { } list || index >= list.Count || index < 0) return;
        _param = list[index];
        _index = index;
        RegisterButton();
        UpdateView();
    }

    public void UpdateView()
    {
        StopTimer();
        if (_param?.TreasureChestModel is not { } box || PrefabScript is not { } view) return;
        view.ChestIcon?.Load(box.TreasureChestId);
        // A box without an end may pass this test too; UpdateTimerText then hides its frame and
        // stops the timer.
        if (box.ExpireRemainingTime > TimeSpan.Zero)
        {
            _timerDisposable = SecondTimer.Start(UpdateTimerText);
            return;
        }
        view.TimeObject?.SetActive(!box.UnlimitExpireEndTime);
        if (!box.UnlimitExpireEndTime) view.TimeText?.SetText(MessageKeyText.Format("COMMON_TIME_EXPIRED"));
    }

    public void UpdateTimerText()
    {
        if (_param?.TreasureChestModel is not { } box || PrefabScript is not { } view) return;
        if (box.UnlimitExpireEndTime)
        {
            view.TimeObject?.SetActive(false);
            StopTimer();
            return;
        }
        view.TimeObject?.SetActive(true);
        if (box.ExpireRemainingTime <= TimeSpan.Zero)
        {
            // The caller is told first; UpdateView then stops the timer and, with no time left,
            // draws the expired text without starting another.
            _param.UpdateViewCallback?.Invoke();
            UpdateView();
            return;
        }
        view.TimeText?.SetText(box.ExpireRemainingTimeString);
    }

    protected override void OnDestroy()
    {
        StopTimer();
        // The list's rows stay registered, as other cells read them too.
        VlDataManager.RemoveData(Key.Init);
    }

    /// <summary>
    /// Reads the parameter and index at the time of the tap, not of registration.
    /// </summary>
    private void RegisterButton() => UIUtil.AddClickListenerForvlButton(PrefabScript?.Button, () =>
    {
        if (_param?.NftBoxButtonCallback is { } callback) callback(_index);
    });

    private void StopTimer()
    {
        _timerDisposable?.Dispose();
        _timerDisposable = null;
    }
}
