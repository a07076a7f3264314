using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The lock selection of the collection: the start content (a lock-start button) or, while selecting, the
/// execute and cancel buttons. Execute and cancel report before selecting ends.
/// </summary>
public sealed class BoxItemLockController : Behaviour
{
    public sealed class Parameter
    {
        public Action? OnPushSelectingButton { get; init; }

        public Action? OnPushLockExeButton { get; init; }

        public Action? OnPushCancelButton { get; init; }
    }

    private Parameter? _param;

    public SceneObject? StartContent { get; set; }

    public SceneObject? SelectingContent { get; set; }

    public vlButton? StartButton { get; set; }

    public vlButton? ExeButton { get; set; }

    public vlButton? CancelButton { get; set; }

    public bool IsLockSelecting { get; private set; }

    public void Init(Parameter param)
    {
        _param = param;
        UIUtil.AddClickListenerForvlButton(StartButton, StartSelecting);
        UIUtil.AddClickListenerForvlButton(ExeButton, () =>
        {
            _param?.OnPushLockExeButton?.Invoke();
            ResetSelecting();
        });
        UIUtil.AddClickListenerForvlButton(CancelButton, () =>
        {
            ResetSelecting();
            _param?.OnPushCancelButton?.Invoke();
        });
        ResetSelecting();
    }

    public void StartSelecting()
    {
        IsLockSelecting = true;
        ShowContent();
        _param?.OnPushSelectingButton?.Invoke();
    }

    /// <summary>Back to the start content.</summary>
    public void ResetSelecting()
    {
        IsLockSelecting = false;
        ShowContent();
    }

    private void ShowContent()
    {
        StartContent?.SetActive(!IsLockSelecting);
        SelectingContent?.SetActive(IsLockSelecting);
    }
}
