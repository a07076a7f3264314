using Quorin.Engine;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The base of dialogs: a dimmed, optionally blurred blocker below the dialog, "ui-open" and
/// "ui-close" animations with their sounds, and one game API call at a time, during which the
/// dialog cannot be closed (back key, outside tap, <see cref="Close"/>).
/// </summary>
public abstract class ModalPrefabController<T> : AbstractVlResourcePrefabController<T>
    where T : Component
{
    /// <summary>The blocker's colour over the screen behind a blocking dialog.</summary>
    public static readonly Color BlockColor = new(0f, 0f, 0f, 0.7f);

    private bool _closeable = true;
    private bool m_closeTweenStarted;

    /// <summary>Closeable only when the dialog and every child are.</summary>
    public override bool IsCloseable
    {
        get => _closeable && ChildList.All(static child => child.IsCloseable);
        set => _closeable = value;
    }

    /// <summary>A tap on the blocker closes the dialog.</summary>
    public virtual bool CloseOnOutsideTouch => true;

    public virtual bool UseBlur => true;

    /// <summary>The blocker dims the screen behind (else it is fully transparent).</summary>
    public virtual bool IsBlockView => true;

    public virtual int OnOpenSE => UISe.ModalOpen;

    public virtual int OnCloseSE => UISe.ModalClose;

    /// <summary>A new blocker for each opening, its settings left in the registry for it.</summary>
    protected override IVlPrefabController? WrapController
    {
        get
        {
            var settings = new ModalBlockerViewController.Settings
            {
                color = IsBlockView ? BlockColor : Color.Clear,
                closeOnTap = CloseOnOutsideTouch ? CloseOnTap : null,
                useBlur = UseBlur,
            };
            VlDataManager.SetData(ModalBlockerViewController.Key.Settings, settings);
            return new ModalBlockerViewController();
        }
    }

    /// <summary>
    /// Opens the view, plays the open sound and "ui-open"; <see cref="OnOpenComplete"/> runs when the
    /// first clip completes. A dialog opened again after its close is closeable again.
    /// </summary>
    public override void Load(Transform parent)
    {
        var fresh = PrefabObj == null;
        base.Load(parent);
        m_closeTweenStarted = false;
        if (PrefabObj == null) return;
        if (fresh) _closeable = true;
        if (OnOpenSE != UISe.None) UIServices.Current.PlaySe(OnOpenSE);
        ViewAnimation.Play(PrefabObj, ViewAnimation.OpenTag, OnOpenComplete);
    }

    /// <summary>
    /// Immediate: gone at once. Otherwise the blocker goes at once, "ui-close" plays and the view is
    /// destroyed when it completes; a second close meanwhile is ignored.
    /// </summary>
    public override void Destroy(bool immediate)
    {
        if (immediate)
        {
            DestroyWrapper();
            base.Destroy(true);
            return;
        }
        if (m_closeTweenStarted) return;
        IsCloseable = false;
        m_closeTweenStarted = true;
        DestroyChildWebviewAll();
        DestroyWrapper();
        if (PrefabObj == null) return;
        ViewAnimation.Play(PrefabObj, ViewAnimation.CloseTag, () => base.Destroy(true));
    }

    /// <summary>The close sound plays even when the dialog refuses to close.</summary>
    public override void OnBackButton()
    {
        PlayCloseSe();
        Close();
    }

    public virtual void Close()
    {
        if (IsCloseable) VlSceneManager.CloseController(this, false);
    }

    public void SetCloseable(IVlCallback cb) => IsCloseable = true;

    /// <summary>Sends one call unless one is in flight (then it is dropped); the dialog stays open until the answer.</summary>
    public void ApiAccess(IVlApiRequestGroup? request, object? parameter, Action<IVlCallback>? successCb, Action<IVlCallback>? errorCb)
    {
        if (!IsCloseable) return;
        IsCloseable = false;
        ControllerApi.Access(request, parameter, OnFinishApi, successCb, OnFinishApiError, errorCb);
    }

    public virtual void RefleshToken(Action<IVlCallback>? successCb, Action<IVlCallback>? errorCb)
    {
    }

    protected virtual void OnOpenComplete()
    {
    }

    protected virtual void OnFinishApi(IVlCallback cb) => IsCloseable = true;

    /// <summary>Closeable again; a silent error opens the message modal.</summary>
    protected virtual void OnFinishApiError(IVlCallback cb)
    {
        IsCloseable = true;
        ControllerApi.ShowSilentError(cb);
    }

    /// <summary>Closes the dialog's web views before its close animation.</summary>
    protected virtual void DestroyChildWebviewAll()
    {
    }

    private void CloseOnTap()
    {
        if (!CloseOnOutsideTouch) return;
        PlayCloseSe();
        Close();
    }

    private void PlayCloseSe() => UIServices.Current.PlaySe(OnCloseSE);
}
