/*
 * Describes the state of the screen in one string: At raycasts the point, asks the scene manager
 * for each layer's latest controller and adds Home's part, with PathOf naming the objects met. It
 * is all read at the moment of the call, so call it while the screen that kept the wait from
 * ending still stands.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests;

/// <summary>What a tap at a point of the screen meets, for the report of a wait that a press did not end.</summary>
internal static class TapReport
{
    private static readonly VlSceneLayer[] Layers = [VlSceneLayer.MainUI, VlSceneLayer.Window, VlSceneLayer.Modal, VlSceneLayer.Transition, VlSceneLayer.Overlay];

    /// <summary>The graphics under the point front to back, whether input runs, each layer's top controller, the loading overlay and home's tutorial.</summary>
    public static string At(Vector2 point)
    {
        var systems = EngineObject.FindObjectsOfType<EventSystem>(includeInactive: true);
        // Without a current event system the first one found, inactive ones included, casts the
        // ray, so hits can be listed although input reads "off"; with no event system at all the
        // list is empty.
        var hits = (EventSystem.Current ?? systems.FirstOrDefault())?.RaycastAll(point).Take(4).Select(hit => PathOf(hit.SceneObject)) ?? [];
        var layers = Layers.Select(layer => $"{layer} {VlSceneManager.GetLatestController(layer, false)?.GetType().Name ?? "-"} of {VlSceneManager.GetControllerCount(layer)}");
        return $"at {point}: hits [{string.Join(" | ", hits)}]; input {(EventSystem.Current is { Enabled: true } ? "on" : "off")} (event systems: "
            + string.Join(", ", systems.Select(system => $"{PathOf(system.SceneObject)} enabled {system.Enabled}")) + "); "
            + string.Join(", ", layers) + $"; loading overlay {UIUtil.IsVisibleLoadingOverlay()}; scene move {SceneUtil.IsMoveScene}; " + Home();
    }

    private static string Home()
    {
        // Pop-ups, rows and tutorial exist only on the home controller, so any other main UI, or
        // none, ends here.
        if (VlSceneManager.CurrentMainUI is not HomeArenaViewController home) return "not home";
        var tutorial = home.PrefabObj?.GetComponent<HomeTutorial>();
        return $"home: pop-ups done {home.IsOpenModalListCompleted}, rows [{string.Join(", ", home.StartupPlan?.Rows ?? [])}], tutorial mode {home.IsTutorial}"
            + (tutorial is null ? ", no tutorial" : $", tutorial step {tutorial.TutorialSequence} progressible {tutorial.IsStepProgressible}, guide {tutorial.CurrentGuide?.SceneObject.Name ?? "-"}");
    }

    private static string PathOf(SceneObject scene)
    {
        var names = new List<string>();
        // Climbs from the object to at most three ancestors, then reverses the names: a hit on E
        // in A/B/C/D/E reads "B/C/D/E".
        for (var current = scene.Transform; current is not null && names.Count < 4; current = current.Parent) names.Add(current.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
