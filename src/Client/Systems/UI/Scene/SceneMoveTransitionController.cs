using Quorin.Engine.Animation;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The game's transition screen, for view changes and scene moves: it covers the screen, runs the
/// next screen's data request at its midpoint (at most four times, then back to the title), lets
/// the change happen while covered and uncovers once the new view is ready. A new one serves each change.
/// </summary>
public sealed class SceneMoveTransitionController : ViewPrefabController<SceneMoveTransition>, IVlTransitionController
{
    /// <summary>The retries of the midpoint request: it runs at most four times.</summary>
    public const int API_RETRY_MAX = 3;

    private const string DetailKey = "detail";

    private int m_apiTries;
    private IVlPrefabController? m_toController;
    private IVlPrefabController? m_fromController;
    private IVlScene? m_toNextScene;
    private bool m_didContinue;
    private bool m_waitOnViewLoad;
    private ViewAnimationClip[] m_animationClips = [];

    public enum AnimType
    {
        None = -1,
        Default = 0,
    }

    public enum AnimClipIdx
    {
        None = -1,
        DefaultOpen = 0,
        DefaultClose = 1,
    }

    public enum Key
    {
        Api = 0,
    }

    public override string Name => SceneMoveTransition.TemplateName;

    public VlTransitionState TransitionState { get; private set; }

    /// <summary>The kind of clips played; always <see cref="AnimType.Default"/> once a change has begun.</summary>
    public AnimType AnimationType { get; private set; } = AnimType.None;

    /// <summary>The scene the move goes to; none in a view change.</summary>
    public IVlScene? ToNextScene => m_toNextScene;

    /// <summary>Whether the view now shown may be left.</summary>
    public bool CanTransitionFrom(IVlPrefabController? from) => from?.IsCloseable ?? true;

    public void TransitionTo(IVlPrefabController to, IVlPrefabController? from)
    {
        VlSceneManager.OpenTransition(this);
        m_toController = to;
        m_fromController = from;
        m_waitOnViewLoad = false;
        Begin();
        Continue();
    }

    /// <summary>The screen manager has opened the transition already.</summary>
    public void SceneMoveTo(IVlScene toScene)
    {
        m_toNextScene = toScene;
        m_waitOnViewLoad = false;
        Begin();
    }

    public void Start()
    {
        TransitionState = VlTransitionState.In;
        AnimationType = AnimType.Default;
        PlayAnimation(AnimClipIdx.DefaultOpen);
    }

    /// <summary>Lets the transition uncover once the screen is covered and the new view is ready.</summary>
    public void Continue()
    {
        m_didContinue = true;
        if (TransitionState != VlTransitionState.Apex || !IsTargetReady) return;
        TransitionState = VlTransitionState.Out;
        PlayAnimation(AnimClipIdx.DefaultClose);
    }

    /// <summary>The midpoint: the views go, the modals close, and the data request runs.</summary>
    public void OnApex()
    {
        VlSceneManager.SetLayerActive(VlSceneLayer.MainUI, false);
        while (VlSceneManager.CloseLatestController(VlSceneLayer.Modal, true))
        {
        }
        if (m_apiTries == 0 && m_toController is IViewPrefabController view) view.SetTransitionToAPI();
        var request = VlDataManager.GetData<TransitionApiRequest?>(Key.Api, null);
        if (request?.apiRequest is { } group)
        {
            VlApiManager.Access(group, request.apiParameter, ApexApiSuccess, ApexApiFail);
        }
        else if (request?.func is { } func)
        {
            _ = RunApexFunction(func);
        }
        else
        {
            FinishOnApex();
        }
    }

    public void OnEnd()
    {
        VlDataManager.RemoveData(Key.Api);
        TransitionState = VlTransitionState.None;
        m_toController = null;
        m_fromController = null;
        VlSceneManager.CloseController(this, false);
    }

    public void OnCloseUI() => PlayAnimation(AnimClipIdx.DefaultClose);

    public void StartLoading()
    {
        PrefabScript?.LoadingBarWrap.SetActiveSafe(true);
        PrefabScript?.Slider.SetActive(false);
    }

    public void SetProgress(float value)
    {
        if (PrefabScript?.Slider is { } slider) slider.Value = value;
    }

    public void EndLoading() => PrefabScript?.LoadingBarWrap.SetActiveSafe(false);

    /// <summary>
    /// Drops the running scene move from the queue without its callback. The screen stays covered
    /// until the next move replaces it; the screen manager's routine of the dropped move is ended by
    /// reporting an abort, which it answers by closing the transition, refused here.
    /// </summary>
    public void ForceClose()
    {
        SceneUtil.ForceNextScene();
        IsCloseable = false;
        TransitionState = VlTransitionState.Abort;
    }

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        TransitionState = VlTransitionState.None;
        m_didContinue = false;
        if (view.TransitionAnimation is { } animator) m_animationClips = [.. animator.Clips];
        view.SetCallbackOpenAnimEnd(OnApex);
        view.SetCallbackCloseAnimEnd(OnEnd);
        view.SetCallbackActionTrigger(null);
        view.SetCallbackActionTriggerCloseAnimation(null);
    }

    protected override void OnUpdate()
    {
        if (!m_waitOnViewLoad || !IsTargetReady) return;
        m_waitOnViewLoad = false;
        Continue();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Api);

    private bool IsTargetReady => m_toController is not IViewPrefabController view || view.CanFinishTransition();

    private void Begin()
    {
        TransitionState = VlTransitionState.In;
        m_apiTries = 0;
        AnimationType = AnimType.Default;
        PlayAnimation(AnimClipIdx.DefaultOpen);
    }

    /// <summary>
    /// Plays a clip; a clip without events gets one at its end that calls the view's matching end
    /// method, while one that carries events of its own calls that method itself. Without the clip
    /// the transition acts as if it had ended.
    /// </summary>
    private void PlayAnimation(AnimClipIdx index)
    {
        var view = PrefabScript;
        var i = (int)index;
        if (view?.TransitionAnimation is { } animator && i >= 0 && i < m_animationClips.Length)
        {
            var clip = m_animationClips[i];
            if (clip.Events.Count == 0)
            {
                var end = index == AnimClipIdx.DefaultOpen ? nameof(SceneMoveTransition.OnFinishOpenAnimation) : nameof(SceneMoveTransition.OnFinishCloseAnimation);
                clip.AddEvent(new AnimationEvent(clip.Duration, end));
            }
            if (animator.PlayClip(clip.Name) is not null) return;
        }
        Debug.LiveLogError("TransitionAnimation [ " + index + " ] Not Found." + TransitionState);
        if (TransitionState == VlTransitionState.Out) OnEnd();
        else if (TransitionState == VlTransitionState.In) OnApex();
    }

    /// <summary>
    /// Runs the midpoint function; a function that fails instead of answering counts as a false
    /// answer, so the screen does not stay covered for good. A cancelled one (the engine cancels
    /// the waits it stops with) answers nothing.
    /// </summary>
    private async Task RunApexFunction(Func<Task<bool>> func)
    {
        bool answer;
        try
        {
            answer = await func();
        }
#pragma warning disable CA1031 // whatever the screen's function raises, the transition must go on
        catch (Exception error) when (error is not OperationCanceledException)
#pragma warning restore CA1031
        {
            Debug.LogError("The transition's data request failed: " + error);
            answer = false;
        }
        if (answer) ApexApiSuccess(null);
        else ApexApiFail(null);
    }

    private void ApexApiSuccess(IVlCallback? cb)
    {
        SceneServices.Current.ResetRetryLimitCount();
        FinishOnApex();
    }

    private void FinishOnApex()
    {
        VlSceneManager.CloseController(m_fromController, false);
        VlSceneManager.OpenMainUI(m_toController);
        TransitionState = VlTransitionState.Apex;
        if (!m_didContinue) return;
        if (IsTargetReady) Continue();
        else m_waitOnViewLoad = true;
    }

    private void ApexApiFail(IVlCallback? cb)
    {
        if (Api.ApiSettings.CheckDayEnd(true))
        {
            ForceClose();
            return;
        }
        if (cb is null)
        {
            UIUtil.ReturnToTitle();
            ForceClose();
            return;
        }
        var services = SceneServices.Current;
        if (services.IsReturnToTop(cb.GetMainData(VlApiStatusCode.OK)))
        {
            ForceClose();
            return;
        }
        var isLast = m_apiTries >= API_RETRY_MAX;
        var detail = cb.GetData<string?>(DetailKey, null);
        if (detail is null)
        {
            if (isLast)
            {
                UIUtil.ReturnToTitle();
                ForceClose();
                return;
            }
            m_apiTries++;
            if (!services.IsEnableRetryLimit) OnApex();
            return;
        }
        UIUtil.GetServerMessage(detail, "NETWORK_ERROR_TITLE", out var title, out var message);
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = title,
            Message = message,
            RightBtnText = isLast ? vlText.GetTextByKey("RETURN_TITLE") : "",
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ =>
        {
            if (isLast)
            {
                UIUtil.ReturnToTitle();
                ForceClose();
                return;
            }
            m_apiTries++;
            OnApex();
        });
    }
}
