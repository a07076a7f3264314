using Quorin.Engine;
using Quorin.Engine.Skeletal;

namespace Quorin.Client.Tests.Spine;

/// <summary>
/// A unit skeleton for the controller tests: "body" (its own atlas material "unit-body") and "weapon" on
/// the "hand" bone ("unit-weapon"), skins "normal" and "reverse", and a few animations of one second.
/// </summary>
internal static class SpineFixture
{
    /// <summary>The sorting order the unit template gives its renderer.</summary>
    public const int TemplateOrder = 5;

    private const string BodyAtlas = """
        { "pages": [ { "name": "body", "texture": "body", "width": 32, "height": 32, "material": "unit-body",
            "regions": [ { "name": "body", "width": 16, "height": 32 }, { "name": "body_reverse", "x": 16, "width": 16, "height": 32 } ] } ] }
        """;

    private const string WeaponAtlas = """
        { "pages": [ { "name": "weapon", "texture": "weapon", "width": 8, "height": 8, "material": "unit-weapon",
            "regions": [ { "name": "sword", "width": 8, "height": 8 } ] } ] }
        """;

    private const string Skeleton = """
        {
          "skin": "normal",
          "atlases": ["body", "weapon"],
          "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 1 }, { "name": "hand", "parent": "body", "x": 0.5, "y": 0.2 } ],
          "slots": [ { "name": "body", "bone": "body", "attachment": "body" }, { "name": "weapon", "bone": "hand", "attachment": "sword" } ],
          "skins": [
            { "name": "normal", "attachments": [ { "slot": "body", "name": "body", "width": 1, "height": 2 }, { "slot": "weapon", "name": "sword", "width": 1, "height": 1 } ] },
            { "name": "reverse", "attachments": [ { "slot": "body", "name": "body", "region": "body_reverse", "width": 1, "height": 2 } ] },
            { "name": "default", "attachments": [ { "slot": "weapon", "name": "sword", "width": 1, "height": 1 } ] }
          ],
          "animations": [
            { "name": "idle", "bones": [ { "bone": "body", "translate": [ { "time": 0 }, { "time": 1, "y": 0.1 } ] } ] },
            { "name": "idle_02", "bones": [ { "bone": "body", "translate": [ { "time": 0 }, { "time": 1 } ] } ] },
            { "name": "attack_01", "bones": [ { "bone": "hand", "rotate": [ { "time": 0 }, { "time": 1, "angle": 90 } ] } ] },
            { "name": "magic_01", "bones": [ { "bone": "hand", "rotate": [ { "time": 0, "angle": 10 }, { "time": 1, "angle": 10 } ] } ] },
            { "name": "appear_01", "bones": [ { "bone": "root", "translate": [ { "time": 0 }, { "time": 1 } ] } ] },
            { "name": "dragon_appear", "bones": [ { "bone": "root", "translate": [ { "time": 0 }, { "time": 1 } ] } ] },
            { "name": "ride_attack", "bones": [ { "bone": "hand", "rotate": [ { "time": 0 }, { "time": 1, "angle": -90 } ] } ] }
          ]
        }
        """;

    public static SkeletonData Data() => SkeletonJson.Read(Skeleton, "unit", address => address switch
    {
        "body" => AtlasJson.Read(BodyAtlas, "body", _ => new Texture2D(32, 32, "body-page")),
        "weapon" => AtlasJson.Read(WeaponAtlas, "weapon", _ => new Texture2D(8, 8, "weapon-page")),
        _ => null,
    });

    /// <summary>A unit's skeleton object as its template makes it, with a controller of type T not yet initialised.</summary>
    public static T Unit<T>(string name = "Spine", SkeletonData? data = null) where T : SpineController, new()
    {
        var spine = new SceneObject(name);
        spine.AddComponent<SkeletonAnimation>().SkeletonData = data ?? Data();
        spine.AddComponent<SkeletonRenderer>().SortingOrder = TemplateOrder;
        return spine.AddComponent<T>();
    }

    /// <summary>A unit prepared as the battle does it: initialised at a sorting order, with its own materials, idling.</summary>
    public static T PreparedUnit<T>(int sortingOrder = 3000, string name = "Spine") where T : SpineController, new()
    {
        var unit = Unit<T>(name);
        unit.Initalize(sortingOrder);
        unit.SetMaterialOverride();
        unit.PlayAnimation("idle", true, 1f);
        return unit;
    }

    public static string Current(SpineController unit) => unit.SkeletonAnimation!.AnimationName ?? "";
}
