using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.Singleton;
using VlPkg.Util;

namespace VlPkg.UISystem;

/// <summary>
/// Runs every screen: the current scene and main view, and per layer the ordered list of open
/// controllers (oldest first). It opens controllers under the current canvas's layer parents, closes
/// them two-way, forwards frames, answers the back key, changes the main view and moves between
/// scenes. Main thread only.
/// </summary>
public sealed partial class VlSceneManager : AbstractVlSingleton<VlSceneManager>
{
    private readonly Dictionary<VlSceneLayer, List<IVlPrefabController>> _ControllerDic = new(new VlSceneLayerCompare());

    // The layers in the order their lists were made: the order of the frame pass.
    private readonly List<VlSceneLayer> _layerOrder = [];

    private Dictionary<VlSceneLayer, Func<Transform?>>? _ParentFactoryDic;
    private Func<bool>? _IsAndroidBackButtonPushed;
    private IVlScene? _CurrentScene;
    private IVlPrefabController? _CurrentMainUI;

    private static IVlUISetting? Setting => VlDataManager.GetData<IVlUISetting?>(VlUIDataKey.Setting, null);

    /// <summary>The registered history, or none.</summary>
    public static IVlUIHistory? History => VlDataManager.GetData<IVlUIHistory?>(VlUIDataKey.History, null);

    public static IVlScene? CurrentScene
    {
        get => Instance._CurrentScene;
        private set => Instance._CurrentScene = value;
    }

    public static IVlPrefabController? CurrentMainUI
    {
        get => Instance._CurrentMainUI;
        private set => Instance._CurrentMainUI = value;
    }

    public static VlSceneCanvas? CurrentCanvas => VlSceneCanvas.CurrentCanvas;

    /// <summary>Controllers in the layer's list, active or not.</summary>
    public static int GetControllerCount(VlSceneLayer layer) =>
        Instance._ControllerDic.TryGetValue(layer, out var list) ? list.Count : 0;

    /// <summary>
    /// The oldest controller on the layer of exactly that type; else a new, unopened one when
    /// <paramref name="createNew"/>; else none.
    /// </summary>
    public static IVlPrefabController? GetController(Type? type, VlSceneLayer layer, bool createNew)
    {
        if (type is null) return null;
        foreach (var controller in Instance.ListOf(layer))
        {
            if (controller.GetType() == type) return controller;
        }
        return createNew ? Activator.CreateInstance(type) as IVlPrefabController : null;
    }

    public static T? GetController<T>(VlSceneLayer layer, bool createNew)
        where T : class, IVlPrefabController =>
        GetController(typeof(T), layer, createNew) as T;

    /// <summary>The newest controller on the layer that is active (any with <paramref name="includeInactive"/>), or none.</summary>
    public static IVlPrefabController? GetLatestController(VlSceneLayer layer, bool includeInactive)
    {
        if (!Instance._ControllerDic.TryGetValue(layer, out var list)) return null;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (includeInactive || list[i].IsActive) return list[i];
        }
        return null;
    }

    /// <summary>Makes the controller the main view: opens it, then closes the view it replaces.</summary>
    public static void OpenMainUI(IVlPrefabController? ui)
    {
        if (ui is null) return;
        OpenPrefab(ui, VlSceneLayer.MainUI, null);
        var current = CurrentMainUI;
        // Opening the current main view again only brings it to the top.
        if (current is not null && !ReferenceEquals(current, ui)) CloseController(current, false);
        CurrentMainUI = ui;
    }

    public static void OpenMainUI(Type type) => OpenMainUI(GetController(type, VlSceneLayer.MainUI, true));

    public static void OpenMainUI<T>()
        where T : class, IVlPrefabController => OpenMainUI(typeof(T));

    public static void OpenWindow(Type type, Action<IVlCallback>? cb) => OpenWindow(GetController(type, VlSceneLayer.Window, true), cb);

    public static void OpenWindow<T>(Action<IVlCallback>? cb = null)
        where T : class, IVlPrefabController => OpenWindow(typeof(T), cb);

    public static void OpenModal(IVlPrefabController? modal, Action<IVlCallback>? cb) => OpenPrefab(modal, VlSceneLayer.Modal, cb);

    public static void OpenModal(Type type, Action<IVlCallback>? cb) => OpenModal(GetController(type, VlSceneLayer.Modal, true), cb);

    public static void OpenModal<T>(Action<IVlCallback>? cb = null)
        where T : class, IVlPrefabController => OpenModal(typeof(T), cb);

    public static void OpenOverlay(IVlPrefabController? overlay, Action<IVlCallback>? cb) => OpenPrefab(overlay, VlSceneLayer.Overlay, cb);

    public static void OpenOverlay(Type type, Action<IVlCallback>? cb) => OpenOverlay(GetController(type, VlSceneLayer.Overlay, true), cb);

    public static void OpenOverlay<T>(Action<IVlCallback>? cb = null)
        where T : class, IVlPrefabController => OpenOverlay(typeof(T), cb);

    public static void OpenTransition(IVlPrefabController? transition) => OpenPrefab(transition, VlSceneLayer.Transition, null);

    /// <summary>
    /// Asks the controller to close. False when it refuses (nothing changes); a main view whose
    /// close did not go through <see cref="ClosePrefab"/> is still recorded and forgotten.
    /// </summary>
    public static bool CloseController(IVlPrefabController? controller, bool immediate)
    {
        if (controller is null) return true;
        if (!controller.Remove(immediate)) return false;
        if (ReferenceEquals(controller, CurrentMainUI)) LeaveMainUI(controller);
        return true;
    }

    /// <summary>Closes every controller of exactly that type on the layer, newest first.</summary>
    public static void CloseController(Type type, VlSceneLayer layer, bool immediate)
    {
        if (!Instance._ControllerDic.TryGetValue(layer, out var list)) return;
        foreach (var controller in list.Where(c => c.GetType() == type).Reverse().ToArray()) CloseController(controller, immediate);
    }

    public static bool CloseLatestController(VlSceneLayer layer, bool immediate) =>
        GetLatestController(layer, false) is { } latest && CloseController(latest, immediate);

    /// <summary>Takes the controller out of its layer and destroys it; called back by <see cref="IVlPrefabController.Remove"/>.</summary>
    public static void ClosePrefab(IVlPrefabController? controller, bool immediate)
    {
        if (controller is null || !Instance._ControllerDic.TryGetValue(controller.Layer, out var list) || list.Count == 0) return;
        if (ReferenceEquals(controller, CurrentMainUI)) LeaveMainUI(controller);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count || !ReferenceEquals(list[i], controller)) continue;
            list.RemoveAt(i);
            controller.Destroy(immediate);
        }
    }

    /// <summary>Shows or hides every controller of the layer, newest first.</summary>
    public static void SetLayerActive(VlSceneLayer layer, bool active)
    {
        foreach (var controller in NewestFirst(layer)) controller.SetActive(active);
    }

    /// <summary>Every controller of the layer recomputes its drawing order, newest first.</summary>
    public static void OnHierarchyChange(VlSceneLayer layer)
    {
        foreach (var controller in NewestFirst(layer)) controller.OnHierarchyChange();
    }

    /// <summary>
    /// Changes the main view through the given transition, or the current scene's; without one the
    /// view changes at once.
    /// </summary>
    public static void TransitionMainUI(IVlPrefabController? to, IVlTransitionController? transitioner)
    {
        if (to is null) return;
        transitioner ??= CurrentScene?.TransitionController as IVlTransitionController;
        if (transitioner is null)
        {
            OpenMainUI(to);
            return;
        }
        if (!transitioner.CanTransitionFrom(CurrentMainUI)) return;
        CloseTransitions();
        transitioner.TransitionTo(to, CurrentMainUI);
    }

    public static void TransitionMainUI(Type type, IVlTransitionController? transitioner) =>
        TransitionMainUI(GetController(type, VlSceneLayer.MainUI, true), transitioner);

    public static void TransitionMainUI<T>(IVlTransitionController? transitioner = null)
        where T : class, IVlPrefabController => TransitionMainUI(typeof(T), transitioner);

    protected override void Update()
    {
        for (var i = 0; i < _layerOrder.Count; i++)
        {
            var list = _ControllerDic[_layerOrder[i]];
            for (var j = 0; j < list.Count; j++)
            {
                if (list[j].IsActive) list[j].Update();
            }
        }
        if (_IsAndroidBackButtonPushed is null)
        {
            _IsAndroidBackButtonPushed = Setting?.GetFuncAndroidBackButtonPushed();
            return;
        }
        if (_IsAndroidBackButtonPushed()) OnAndroidBackButton();
    }

    /// <summary>Opens a controller on a layer; nothing without a parent for the layer (no canvas registered).</summary>
    private static void OpenPrefab(IVlPrefabController? controller, VlSceneLayer layer, Action<IVlCallback>? cb)
    {
        if (controller is null || !Instance.ParentFactories.TryGetValue(layer, out var factory) || factory() is not { } parent) return;
        controller.Load(parent);
        if (cb is not null) controller.SetCallback(new VlCallback(cb));
        controller.SetLayer(layer);
        var list = Instance.ListOf(layer);
        list.Remove(controller);
        list.Add(controller);
        controller.SetActive(true);
    }

    private static void OpenSceneMainUI()
    {
        if (CurrentScene is not { } scene) return;
        foreach (var ui in scene.MainPrefabList) OpenMainUI(ui);
    }

    /// <summary>Opens the scene's windows: one kept from an earlier scene is found by type and shown again.</summary>
    private static void OpenSceneWindow()
    {
        if (CurrentScene is not { } scene || !Instance.ParentFactories.ContainsKey(VlSceneLayer.Window)) return;
        Instance.ListOf(VlSceneLayer.Window);
        foreach (var type in scene.WindowActiveList) OpenWindow(type, null);
    }

    private static void OpenWindow(IVlPrefabController? window, Action<IVlCallback>? cb) => OpenPrefab(window, VlSceneLayer.Window, cb);

    /// <summary>The back key goes to the newest active modal, else to the newest active main view.</summary>
    private static void OnAndroidBackButton() =>
        (GetLatestController(VlSceneLayer.Modal, false) ?? GetLatestController(VlSceneLayer.MainUI, false))?.OnBackButton();

    private static void LeaveMainUI(IVlPrefabController controller)
    {
        if (History is { } history && controller.IsHistoryRecord) history.PushPreviousUI(controller.GetType());
        CurrentMainUI = null;
    }

    private static void CloseTransitions()
    {
        while (CloseLatestController(VlSceneLayer.Transition, true))
        {
        }
    }

    private static IVlPrefabController[] NewestFirst(VlSceneLayer layer) =>
        Instance._ControllerDic.TryGetValue(layer, out var list) ? [.. Enumerable.Reverse(list)] : [];

    private List<IVlPrefabController> ListOf(VlSceneLayer layer)
    {
        if (!_ControllerDic.TryGetValue(layer, out var list))
        {
            list = [];
            _ControllerDic[layer] = list;
            _layerOrder.Add(layer);
        }
        return list;
    }

    private Dictionary<VlSceneLayer, Func<Transform?>> ParentFactories => _ParentFactoryDic ??= new(new VlSceneLayerCompare())
    {
        [VlSceneLayer.MainUI] = () => CurrentCanvas?.MainUIParent,
        [VlSceneLayer.Window] = () => CurrentCanvas?.WindowParent,
        [VlSceneLayer.Modal] = () => CurrentCanvas?.ModalParent,
        [VlSceneLayer.Transition] = () => CurrentCanvas?.TransitionParent,
        [VlSceneLayer.Overlay] = () => CurrentCanvas?.OverlayParent,
    };
}
