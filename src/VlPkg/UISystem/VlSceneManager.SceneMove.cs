using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Scenes;

namespace VlPkg.UISystem;

public sealed partial class VlSceneManager
{
    /// <summary>How long a transition may take to uncover before the move ends without it.</summary>
    public const float TransitionOutTimeout = 30f;

    /// <summary>
    /// Starts the move to a scene and returns; the callback runs when the move has ended (never when
    /// there is no scene or the transition aborts). Only one move should run at a time.
    /// </summary>
    public static void MoveScene(IVlScene? scene, Action? callback) => Instance.StartCoroutine(Instance.MoveSceneRoutine(scene, callback));

    private IEnumerator MoveSceneRoutine(IVlScene? scene, Action? callback)
    {
        if (scene is null) yield break;
        _CurrentScene?.OnFinal();
        var tc = scene.TransitionController;
        var transition = tc as IVlTransitionController;
        if (tc is not null)
        {
            CloseTransitions();
            OpenTransition(tc);
            if (transition is not null)
            {
                scene.OnTransitionStart();
                transition.SceneMoveTo(scene);
            }
        }
        if (transition is not null)
        {
            while (transition.TransitionState == VlTransitionState.In) yield return null;
            if (transition.TransitionState == VlTransitionState.Abort)
            {
                _CurrentScene?.OnTransitionAbort();
                CloseController(tc, false);
                yield break;
            }
        }

        ClearLayers(tc);
        if (History is { } history && _CurrentScene is { } left) history.PushPreviousUI(left.GetType());
        _CurrentMainUI = null;
        _CurrentScene = scene;

        var load = SceneManager.LoadScene(scene.EngineSceneName);
        while (!load.IsDone) yield return null;

        if (tc is not null && CurrentCanvas is { IsDestroyable: true }) OpenTransition(tc);
        OpenSceneMainUI();
        OpenSceneWindow();
        scene.Initialize();

        if (transition is not null)
        {
            while (!scene.CanFinishTransition()) yield return null;
            transition.Continue();
            var timer = 0f;
            while (transition.TransitionState == VlTransitionState.Out)
            {
                if (timer >= TransitionOutTimeout)
                {
                    Debug.LogError("Transition is timeout closing : " + scene.GetType().Name);
                    break;
                }
                yield return null;
                timer += Time.DeltaTime;
            }
        }
        if (tc is not null)
        {
            yield return null;
            CloseController(tc, false);
        }
        callback?.Invoke();
    }

    /// <summary>
    /// Windows are hidden and parked under the manager, which survives the load; every other
    /// controller but the move's transition is destroyed at once, its close callback included.
    /// </summary>
    private void ClearLayers(IVlPrefabController? tc)
    {
        var keepTransition = CurrentCanvas is { IsDestroyable: false };
        for (var i = 0; i < _layerOrder.Count; i++)
        {
            var layer = _layerOrder[i];
            var list = _ControllerDic[layer];
            if (layer == VlSceneLayer.Window)
            {
                foreach (var window in list)
                {
                    window.SetActive(false);
                    window.SetParent(Transform);
                }
                continue;
            }
            var taken = list.ToArray();
            list.Clear();
            foreach (var controller in taken)
            {
                if (!ReferenceEquals(controller, tc)) controller.Destroy(true);
                else if (keepTransition) list.Add(controller);
            }
        }
    }
}
