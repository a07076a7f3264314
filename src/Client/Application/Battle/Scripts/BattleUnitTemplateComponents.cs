using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;

namespace Quorin;

/// <summary>
/// The components of the battle's unit templates that bundles carry: "BattleUnit" (its head-up offset and
/// charm locations; its skeleton controller and drop shadow are found under it), "SpineController" and
/// "DragoonSpineController" (on the skeleton's object, which is also its effect root and dragon mount point;
/// a Dragoon names its two dragons, the order added for them, its animation translations and its materials).
/// </summary>
public static class BattleUnitTemplateComponents
{
    public static void Register()
    {
        TemplateComponents.Register("BattleUnit", ReadUnit);
        TemplateComponents.Register("SpineController", static _ => static target => target.AddComponent<SpineController>().Root = target.Transform);
        TemplateComponents.Register("DragoonSpineController", ReadDragoon);
    }

    private static Action<SceneObject> ReadUnit(TemplateComponentSettings settings)
    {
        var headupOffset = settings.Number("headupOffset", BattleUnit.DefaultHeadupOffset);
        var locations = SpineLocationSettings.Read(settings.List("locations"));
        return target =>
        {
            var unit = target.AddComponent<BattleUnit>();
            unit.HeadupOffset = headupOffset;
            unit._spineLocationSettings = locations;
        };
    }

    private static Action<SceneObject> ReadDragoon(TemplateComponentSettings settings)
    {
        var ground = (int)settings.Number("groundDragonUnitId", 0f);
        var sky = (int)settings.Number("skyDragonUnitId", 0f);
        var addition = (int)settings.Number("additionSortingOrder", 0f);
        var animations = settings.List("animDatas").Select(a => new OverrideAnimData(a.Text("key"), a.Text("riding"), a.Text("summon"))).ToList();
        var materials = settings.List("materials").Select(m => (Name: m.Text("name"), Texture: m.Texture("texture"))).ToList();
        return target =>
        {
            var dragoon = target.AddComponent<DragoonSpineController>();
            dragoon.Root = target.Transform;
            dragoon.DragonParent = target.Transform;
            dragoon.GroundDragonUnitId = ground;
            dragoon.SkyDragonUnitId = sky;
            dragoon.AdditionSortingOrder = addition;
            dragoon.AnimDatas.AddRange(animations);
            dragoon.DragoonlMaterials = [.. materials.Select(m =>
            {
                var material = new Material(SkeletonShader.Default, m.Name);
                if (SkeletonShader.Default.MainTextureProperty is { } property) material.SetTexture(property, m.Texture);
                return material;
            })];
        };
    }
}
