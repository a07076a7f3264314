/*
 * Runs the stamp modal by linking its buttons to callbacks supplied by the opener. The opener
 * stores a Parameter under Key.Init before opening; Initialize reads it and OnDestroy removes it.
 * A stamp tap just runs its callback, so closing afterwards is up to the opener, while a tap on
 * the full-screen button goes to Close.
 */
using System.Collections;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The six stamps of a 2-versus-2 battle; the opener's parameter says what each does.</summary>
public sealed class StampModalController : ModalPrefabController<StampModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? OnHelloButtonClicked { get; init; }

        public Action? OnThankYouButtonClicked { get; init; }

        public Action? OnNiceButtonClicked { get; init; }

        public Action? OnSpecialButtonClicked { get; init; }

        public Action? OnSummonButtonClicked { get; init; }

        public Action? OnProtectButtonClicked { get; init; }

        public Action? OnClosed { get; init; }
    }

    private Parameter? _param;

    public override string Name => StampModal.TemplateName;

    public override bool IsBlockView => false;

    public override bool UseBlur => false;

    /// <summary>
    /// OnClosed runs before the controller is closed. When IsCloseable is false the modal stays
    /// open and OnClosed is not called.
    /// </summary>
    public override void Close()
    {
        if (!IsCloseable) return;
        _param?.OnClosed?.Invoke();
        VlSceneManager.CloseController(this, false);
    }

    /// <summary>One frame later, while the view stands, the six stamps take the flag; the full-screen button keeps its own.</summary>
    public Task SetInteractable(bool interactable, Action? onCompleted)
    {
        // Without a view nothing is scheduled: the caller gets a finished task and onCompleted is
        // not called.
        if (PrefabScript is not { } view) return Task.CompletedTask;
        var done = new TaskCompletionSource();
        view.StartCoroutine(Apply(view, interactable, onCompleted, done));
        return done.Task;
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.TapScreenButton, Close);
        Link(view.HelloButton, _param?.OnHelloButtonClicked);
        Link(view.ThankYouButton, _param?.OnThankYouButtonClicked);
        Link(view.NiceButton, _param?.OnNiceButtonClicked);
        Link(view.SpecialButton, _param?.OnSpecialButtonClicked);
        Link(view.SummonButton, _param?.OnSummonButtonClicked);
        Link(view.ProtectButton, _param?.OnProtectButtonClicked);
    }

    /// <summary>
    /// Drops the stored parameter so that a later opening cannot pick up these callbacks.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// A null callback still gets a listener, which then does nothing, so the opener may leave out
    /// stamps it does not handle.
    /// </summary>
    private static void Link(vlButton? button, Action? callback) => UIUtil.AddClickListenerForvlButton(button, () => callback?.Invoke());

    private static IEnumerator Apply(StampModal view, bool interactable, Action? onCompleted, TaskCompletionSource done)
    {
        yield return null;
        // If the view is gone after the waited frame, the buttons and onCompleted are skipped, but
        // the task below is still completed.
        if (view != null)
        {
            foreach (var button in view.StampButtons)
            {
                if (button != null) button!.Interactable = interactable;
            }
            onCompleted?.Invoke();
        }
        done.TrySetResult();
    }
}
