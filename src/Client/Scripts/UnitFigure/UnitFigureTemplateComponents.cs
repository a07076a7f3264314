/*
 * Turns the named component entries of figure, body-part and charm templates into live components.
 * Register ties each name to a reader, or straight to a type when there are no settings to read. A
 * reader takes its values from the settings at once and returns an action that adds the component
 * to a target object and fills it from those captured values.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Assets;

namespace Quorin;

/// <summary>
/// The components of the unit figure, body-part and charm templates that bundles carry:
/// "OutGameUnit" (its idle direction, matching offset and charm locations), "SpineUiController",
/// "UnitBodyPart" (material name and texture entry) and "UnitEquipment" (each sprite's location and offset).
/// </summary>
public static class UnitFigureTemplateComponents
{
    public static void Register()
    {
        TemplateComponents.Register("OutGameUnit", ReadFigure);
        TemplateComponents.Register<SpineUiController>("SpineUiController");
        TemplateComponents.Register("UnitBodyPart", ReadBodyPart);
        TemplateComponents.Register("UnitEquipment", ReadCharm);
    }

    private static Action<SceneObject> ReadFigure(TemplateComponentSettings settings)
    {
        // A missing entry reads as 0, so false; 1, -1 or 0.5 all count as true.
        var reverse = settings.Number("idle2IsReverse", 0f) != 0f;
        var offset = new Vector2(settings.Number("matchingOffsetX", 0f), settings.Number("matchingOffsetY", 0f));
        // Read once outside the action, so figures built by the same action share this one object.
        var locations = SpineLocationSettings.Read(settings.List("locations"));
        return target =>
        {
            var figure = target.AddComponent<OutGameUnit>();
            figure.Idle2IsReverse = reverse;
            figure.MatchingOffset = offset;
            figure.SpineLocationSettings = locations;
        };
    }

    private static Action<SceneObject> ReadBodyPart(TemplateComponentSettings settings)
    {
        // Must equal an atlas material's name, case included, or
        // SpineUiController.ChangePartTexture changes nothing.
        var materialName = settings.Text("materialName");
        var texture = settings.Texture("texture");
        return target =>
        {
            var part = target.AddComponent<UnitBodyPart>();
            part.MaterialName = materialName;
            part.SetTextureForEditor(texture);
        };
    }

    private static Action<SceneObject> ReadCharm(TemplateComponentSettings settings)
    {
        // ToList makes the reads happen now, not when the action runs. Missing scales become 1, so
        // the sprite keeps its size.
        var attachments = settings.List("attachments").Select(a => (
            Location: (UnitEquipment.LocationType)(int)a.Number("location", 0f),
            Sprite: a.Sprite("sprite"),
            Position: new Vector3(a.Number("x", 0f), a.Number("y", 0f), 0f),
            Rotation: a.Number("rotation", 0f),
            Scale: new Vector3(a.Number("scaleX", 1f), a.Number("scaleY", 1f), 1f))).ToList();
        return target =>
        {
            var equipment = target.AddComponent<UnitEquipment>();
            for (var i = 0; i < attachments.Count; i++)
            {
                var (location, sprite, position, rotation, scale) = attachments[i];
                var offset = new SceneObject("Offset" + i);
                offset.Transform.SetParent(target.Transform, worldPositionStays: false);
                offset.Transform.LocalPosition = position;
                // Settings give degrees and the quaternion takes radians: 90 becomes about 1.571.
                offset.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180f);
                offset.Transform.LocalScale = scale;
                // The offset object is a child of the charm and is destroyed with it;
                // UIAttachmentToBone.Initialize copies its local values before then.
                equipment.Attachments.Add(new UnitEquipment.Attachment { LocationType = location, Sprite = sprite, OffsetTransform = offset.Transform });
            }
        };
    }
}
