using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// The skeleton check as a developer scene: the first two units of the content with a battle skeleton, the
/// first one's body parts, and the first charm that hangs sprites, handed to <see cref="SpineCheck"/>. The boot
/// opens the message table only; the check needs the units' and charms' rows, so it loads every table first.
/// </summary>
internal static class SkeletonCheckScene
{
    public const int SkeletonCount = 2;

    // The units stand side by side, nearer each other than on the field, and the camera looks at them from half the battle camera's distance.
    private const float UnitSpacing = 0.8f;
    private const float CameraCloser = 2f;
    private static readonly Vector3 Aim = new(0f, 0.6f, 0f);

    /// <summary>The check once built; null while it loads or when the content has too few skeletons.</summary>
    public static async Task<SpineCheck?> BuildAsync(SceneObject owner, DeveloperPanel panel, AssetLoader loader)
    {
        panel.Lines = static () => ["loading the master data"];
        await MasterDataManager.TryLoad(true);
        var units = new List<(UnitMaster Master, SkeletonAnimation Skeleton)>();
        foreach (var master in MasterMemoryManager.Database.UnitMasterTable.All)
        {
            if (units.Count == SkeletonCount || owner == null) break;
            if (master.PrefabId <= 0 || await Load(loader, ResourceLoadUtil.Address.InGameUnit(master.PrefabId)) is not { } template || owner == null) continue;
            var unit = template.Instantiate(owner.Transform);
            unit.Transform.Position = new Vector3(units.Count == 0 ? -UnitSpacing : UnitSpacing, 0f, 0f);
            if (unit.GetComponentInChildren<SkeletonAnimation>(includeInactive: true) is { } skeleton) units.Add((master, skeleton));
            else EngineObject.Destroy(unit);
        }
        if (owner == null) return null;
        if (units.Count < SkeletonCount)
        {
            panel.Lines = static () => ["the content has fewer than two battle skeletons"];
            return null;
        }
        var parts = new List<UnitBodyPart>();
        foreach (var name in ResourceLoadUtil.GetBodyPartIDsForBodyPartsPpecial(units[0].Master.UnitId, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0) ?? [])
        {
            if (name is not { Length: > 0 } || !global::Quorin.AssetBundles.BundleNames.IsValid(name)) continue;
            if (await Load(loader, ResourceLoadUtil.Address.BodyParts(name)) is { } template && template.Instantiate(owner.Transform).GetComponent<UnitBodyPart>() is { } part) parts.Add(part);
        }
        var equipments = new List<UnitEquipment>();
        foreach (var charm in MasterMemoryManager.Database.CharmMasterTable.All)
        {
            if (equipments.Count > 0) break;
            if (charm.PrefabId <= 0 || await Load(loader, ResourceLoadUtil.Address.ItemCharm(charm.PrefabId)) is not { } template) continue;
            var copy = template.Instantiate(owner.Transform);
            if (copy.GetComponent<UnitEquipment>() is { Attachments.Count: > 0 } equipment) equipments.Add(equipment);
            else EngineObject.Destroy(copy);
        }
        return Place(owner, panel, units.ConvertAll(u => u.Skeleton), parts, equipments);
    }

    private static SpineCheck Place(SceneObject owner, DeveloperPanel panel, List<SkeletonAnimation> skeletons, List<UnitBodyPart> parts, List<UnitEquipment> equipments)
    {
        // The test scene has the UI camera alone; the skeletons are world objects, drawn over it by a camera of their own.
        var camera = new SceneObject("SkeletonCheckCamera").AddComponent<Camera>();
        camera.Transform.SetParent(owner.Transform, false);
        camera.Transform.Position = Aim - Vector3.Transform(Vector3.UnitZ, BattleSceneLayout.CameraRotation) * (BattleSceneLayout.CameraDistance / CameraCloser);
        camera.Transform.Rotation = BattleSceneLayout.CameraRotation;
        camera.Orthographic = false;
        camera.FieldOfView = BattleSceneLayout.AuthoredFieldOfView;
        camera.NearClipPlane = 1f;
        camera.Depth = 1f;
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.CullingMask = ~(1 << RenderLayer.UI);
        // The battle's fit of the field of view to the screen's shape: the authored angle shows the field on a wide screen only.
        camera.SceneObject.AddComponent<BattleCameraController>().TargetCamera = camera;
        var holder = new SceneObject("SkeletonCheck");
        holder.Transform.SetParent(owner.Transform, false);
        holder.SetActive(false);
        var select = new SceneObject("Animations", rect: true).AddComponent<Dropdown>();
        select.Transform.SetParent(holder.Transform, false);
        var check = holder.AddComponent<SpineCheck>();
        check._skeletonAnimations = skeletons;
        check._bodyParts = parts;
        check._equipments = equipments;
        check._spineLocationSettings = skeletons[0].GetComponentInParent<BattleUnit>(includeInactive: true)?._spineLocationSettings;
        check._select = select;
        holder.SetActive(true);
        // A battle unit's skeleton stays hidden and clear until the battle shows it.
        foreach (var skeleton in skeletons)
        {
            if (skeleton.GetComponentInParent<BattleUnit>(includeInactive: true) is { } unit) unit.StartCoroutine(unit.ShowSpine());
        }
        panel.Lines = () => [$"{skeletons.Count} skeletons, {parts.Count} body parts, {equipments.Count} charm", "playing: " + (check.AnimationList.Count > 0 ? check.AnimationList[select.Value] : "none")];
        panel.Buttons.Add(("Next animation", () =>
        {
            if (check.AnimationList.Count > 0) select.Value = (select.Value + 1) % check.AnimationList.Count;
        }));
        panel.Buttons.Add(("Apply parts again", check.UpdateSpine));
        return check;
    }

    // A piece the content lacks is left out without the player's error dialog: this is a developer's check.
    private static Task<Template?> Load(AssetLoader loader, string address)
    {
        var done = new TaskCompletionSource<Template?>();
        ResourceLoadUtil.LoadAsync<Template>(loader, address, (ok, template) => done.TrySetResult(ok ? template : null), ignoreErrorModal: true);
        return done.Task;
    }
}
