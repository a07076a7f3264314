/*
 * Holds one small skeleton, its atlas and its page texture, and puts them where the resource
 * loader finds them. Register stores factories under three fixed addresses, and Load registers the
 * good texts and then loads the skeleton, which pulls in the atlas and the page by the addresses
 * written in the JSON. Tests that need a broken or altered file call Register with their own text,
 * usually made by replacing a piece of these constants. Exact names, numbers and list order here
 * are relied on by the tests, so an edit can break expectations elsewhere.
 */
using Quorin.Engine.Skeletal;

namespace Quorin.Engine.Tests.Skeleton;

/// <summary>
/// A small skeleton for pose tests: "arm" at (1, 0) under "root" and "hand" at (2, 0) under "arm", each
/// with a slot; one animation per timeline kind and curve, and two for blending ("idle", "attack").
/// </summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// The address tests load by. The atlas and texture addresses below are also spelled out inside
    /// the JSON texts, so renaming one means changing it in both places, as well as in the tests
    /// that replace those strings.
    /// </summary>
    public const string SkeletonAddress = "Fixtures/skeleton";
    public const string AtlasAddress = "Fixtures/skeleton.atlas";
    public const string TextureAddress = "Fixtures/skeleton-page";

    /// <summary>
    /// Region "a" is the left half of the page at full height and "b" is the right half from y 16
    /// to 32. Their differing sizes and positions let a test tell which region an attachment uses.
    /// </summary>
    public const string Atlas = """
        { "pages": [ { "name": "page", "texture": "Fixtures/skeleton-page", "width": 64, "height": 32, "material": "fixture-material",
            "regions": [ { "name": "a", "x": 0, "y": 0, "width": 32, "height": 32 }, { "name": "b", "x": 32, "y": 16, "width": 32, "height": 16 } ] } ] }
        """;

    /// <summary>
    /// Slot indices follow the list: "arm" is 0 and "hand" is 1. Skin "red" leaves the arm out to
    /// exercise the fallback to "default". The control points of "rotate-bezier" lie at thirds in
    /// time, so as a cubic from (0, 0) to (1, 1) its progress is 3t² - 2t³: at 0.25 s that is
    /// 0.15625, or about 14.06 of 90 degrees. The "events" list is out of time order, unlike
    /// timeline keys. "idle" and "attack" hold the arm still at 20 and 60, so an angle between them
    /// can come from blending alone.
    /// </summary>
    public const string Skeleton = """
        {
          "skeleton": "fixture",
          "atlases": ["Fixtures/skeleton.atlas"],
          "mixes": [ { "from": "idle", "to": "attack", "duration": 0.2 } ],
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 1, "length": 2 },
            { "name": "hand", "parent": "arm", "x": 2 }
          ],
          "slots": [
            { "name": "arm", "bone": "arm", "attachment": "arm" },
            { "name": "hand", "bone": "hand", "color": "#FFFFFF80", "attachment": "hand" }
          ],
          "skins": [
            { "name": "default", "attachments": [
              { "slot": "arm", "name": "arm", "region": "a", "x": 1, "width": 2, "height": 0.5 },
              { "slot": "hand", "name": "hand", "region": "b", "width": 0.5, "height": 0.5 }
            ] },
            { "name": "red", "attachments": [
              { "slot": "hand", "name": "hand", "region": "a", "width": 1, "height": 1, "color": "#FF0000" },
              { "slot": "hand", "name": "fist", "type": "mesh", "region": "b",
                "vertices": [0, 0, 1, 0, 0, 1], "uvs": [0, 0, 1, 0, 0, 1], "triangles": [0, 1, 2] }
            ] },
            { "name": "fists", "attachments": [
              { "slot": "arm", "name": "arm", "region": "b", "width": 1, "height": 1 }
            ] }
          ],
          "events": [ { "name": "hit", "int": 7, "string": "slash" }, { "name": "step" } ],
          "animations": [
            { "name": "rotate-linear", "bones": [ { "bone": "arm", "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } ] },
            { "name": "rotate-stepped", "bones": [ { "bone": "arm", "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 1, "angle": 90 } ] } ] },
            { "name": "rotate-bezier", "bones": [ { "bone": "arm", "rotate": [ { "time": 0, "angle": 0, "curve": [0.3333333, 0, 0.6666667, 1] }, { "time": 1, "angle": 90 } ] } ] },
            { "name": "translate", "bones": [ { "bone": "arm", "translate": [ { "time": 0 }, { "time": 2, "x": 2, "y": -4 } ] } ] },
            { "name": "scale", "bones": [ { "bone": "arm", "scale": [ { "time": 0.5 }, { "time": 1.5, "x": 3, "y": 0.5 } ] } ] },
            { "name": "color", "slots": [ { "slot": "arm", "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 1, "color": "#00000000" } ] } ] },
            { "name": "attachment", "slots": [ { "slot": "hand", "attachment": [ { "time": 0.5, "name": null }, { "time": 0.75, "name": "fist" } ] } ] },
            { "name": "draw-order", "drawOrder": [ { "time": 0.5, "order": ["hand", "arm"] }, { "time": 0.75 } ] },
            { "name": "events",
              "bones": [ { "bone": "root", "rotate": [ { "time": 0 }, { "time": 1 } ] } ],
              "events": [ { "time": 0.75, "name": "step", "int": 3 }, { "time": 0.25, "name": "hit" } ] },
            { "name": "idle", "bones": [ { "bone": "arm", "rotate": [ { "time": 0, "angle": 20 }, { "time": 1, "angle": 20 } ] } ] },
            { "name": "attack",
              "bones": [ { "bone": "arm", "rotate": [ { "time": 0, "angle": 60 }, { "time": 0.5, "angle": 60 } ] },
                         { "bone": "hand", "translate": [ { "time": 0, "x": 1 } ] } ],
              "slots": [ { "slot": "hand", "attachment": [ { "time": 0, "name": "fist" } ] } ] }
          ]
        }
        """;

    /// <summary>Registers the files and the page texture as resources and loads the skeleton.</summary>
    public static SkeletonData Load()
    {
        // Registration comes first because loading the skeleton also looks up the atlas and the
        // page texture.
        Register(Skeleton, Atlas);
        // The loader reports an absent file as null; turning that into an exception gives callers
        // a non-null result and a clear failure.
        return SkeletonAssets.LoadSkeletonData(SkeletonAddress) ?? throw new InvalidOperationException("The fixture did not load.");
    }

    /// <summary>
    /// Puts the given texts behind the fixed addresses without loading or checking them, so a
    /// broken text is noticed at the later load.
    /// </summary>
    public static void Register(string skeleton, string atlas)
    {
        Resources.Register(SkeletonAddress, () => new TextAsset(SkeletonAddress, skeleton));
        Resources.Register(AtlasAddress, () => new TextAsset(AtlasAddress, atlas));
        // The size equals the width and height the atlas declares for its page, so regions and
        // texture agree on what a pixel is.
        Resources.Register(TextureAddress, () => new Texture2D(64, 32, "fixture-page"));
    }
}
