/*
 * Checks what the skeleton and atlas loaders make of JSON text registered as resources. The tests
 * put text under the fixture's fixed addresses, load it back through SkeletonAssets, and look
 * either at the resulting object graph or at the message of the exception. The good-file tests
 * start from the fixture's own texts. The broken-file theories replace one of the two texts and
 * leave the other valid, so that a failure comes from the text under test. As the addresses are
 * shared, a test must register its texts before it loads.
 */
using Quorin.ContentFormats;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;

namespace Quorin.Engine.Tests.Skeleton;

/// <summary>Reading skeleton and atlas files by address: what they hold, and the broken files they refuse.</summary>
public sealed class SkeletonFileTests
{
    /// <summary>
    /// Follows the references a load resolves: bone to parent, slot colour, default skin, atlas,
    /// page, material and region. Expected values come from the texts in SkeletonFixture, so a
    /// change there has to be matched here.
    /// </summary>
    [Fact]
    public void TheFixtureReadsWithItsPartsInOrderAndIsSharedPerFile()
    {
        var data = SkeletonFixture.Load();

        Assert.Equal("fixture", data.Name);
        Assert.Equal(["root", "arm", "hand"], data.Bones.Select(b => b.Name));
        // The parent is the very object in the bone list, not a copy, so code may compare bones by
        // reference.
        Assert.Same(data.Bones[1], data.Bones[2].Parent);
        Assert.Equal(["arm", "hand"], data.Slots.Select(s => s.Name));
        // The slot's colour is written "#FFFFFF80", and its last pair is alpha: 0x80 is 128, hence
        // 128 / 255.
        Assert.Equal(new Color(1f, 1f, 1f, 128 / 255f), data.Slots[1].Color);
        Assert.Same(data.FindSkin("default"), data.DefaultSkin);
        // The duration reaches to the last key of the animation: the rotate keys of "events" end
        // at 1, later than its last event at 0.75.
        Assert.Equal(1f, data.FindAnimation("events")!.Duration);
        Assert.Equal(2f, data.FindAnimation("translate")!.Duration);
        // A second load of the same address hands back the same instance, so callers share one
        // SkeletonData and must not treat it as their own copy.
        Assert.Same(data, SkeletonAssets.LoadSkeletonData(SkeletonFixture.SkeletonAddress));
        // An address with nothing registered gives null instead of an exception; a skeleton that
        // names a missing atlas, by contrast, is refused below.
        Assert.Null(SkeletonAssets.LoadSkeletonData("Fixtures/none"));

        var page = Assert.Single(data.Atlases).Pages.Single();
        Assert.Equal("fixture-material", page.Material!.Name);
        Assert.Same(page.Texture, page.Material.MainTexture);
        Assert.Equal(1f, page.Material.GetFloat(SkeletonShader.Alpha));
        // Region "b" starts at pixel (32, 16) and is 32 by 16 on a 64 by 32 page, so its corner is
        // (32/64, 16/32) and its size (32/64, 16/32), one half throughout.
        var region = data.Atlases[0].FindRegion("b")!;
        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), region.Uv);
    }

    /// <summary>
    /// The file gives mesh coordinates relative to the region, while PageUvs are relative to the
    /// whole page. Each one is the region's corner plus the coordinate times the region's size: in
    /// "b", (1, 0) becomes (0.5 + 1 × 0.5, 0.5 + 0 × 0.5) = (1, 0.5).
    /// </summary>
    [Fact]
    public void AMeshTakesItsTextureCoordinatesWithinItsRegion()
    {
        var data = SkeletonFixture.Load();

        // Attachments are looked up by slot index and name; 1 is the "hand" slot, the second in
        // the fixture's list.
        var fist = Assert.IsType<MeshAttachment>(data.FindSkin("red")!.GetAttachment(1, "fist"));

        Assert.Equal([new(0.5f, 0.5f), new(1f, 0.5f), new(0.5f, 1f)], fist.PageUvs.ToArray());
        Assert.Equal([0, 1, 2], fist.Triangles.ToArray());
    }

    [Fact]
    public void APageWhoseTextureIsMissingHasNoMaterial()
    {
        // The atlas now points at an address with no texture behind it. It still names
        // "fixture-material", which shows that the name alone does not produce a material.
        SkeletonFixture.Register(SkeletonFixture.Skeleton, SkeletonFixture.Atlas.Replace("Fixtures/skeleton-page", "Fixtures/nothing", StringComparison.Ordinal));

        var page = SkeletonAssets.LoadAtlas(SkeletonFixture.AtlasAddress)!.Pages.Single();

        Assert.Null(page.Texture);
        Assert.Null(page.Material);
    }

    /// <summary>
    /// Each case is a whole skeleton file and a part of the message it must cause. The rest of the
    /// message is free to change, but the quoted names and JSON paths are what leads an author to
    /// the mistake. Several cases sit just past a limit: triangle index 3 with three vertices (0 to
    /// 2), a key at 0.5 after one at 1, and a curve whose first number is 1.5.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "arm", "parent": "root" }, { "name": "root" } ] }""", "names the parent \"root\", which is not a bone listed before it")]
    [InlineData("""{ "bones": [ { "name": "root" }, { "name": "root" } ] }""", "has two of the bone \"root\"")]
    [InlineData("""{ "bones": [ { "name": "root", "x": "far" } ] }""", "$.bones[0].x")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "leg" } ] }""", "names the bone \"leg\"")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root", "color": "red" } ] }""", "which is not a colour")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": [ { "name": "default", "attachments": [ { "slot": "s", "name": "x", "width": 1, "height": 1 } ] } ] }""", "uses the region \"x\", which no atlas of the skeleton has")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": [ { "name": "default", "attachments": [ { "slot": "s", "name": "a" } ] } ] }""", "needs a \"width\" and a \"height\"")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": [ { "name": "default", "attachments": [ { "slot": "s", "name": "a", "type": "mesh", "vertices": [0, 0, 1, 0, 0, 1], "uvs": [0, 0, 1, 0, 0, 1], "triangles": [0, 1, 3] } ] } ] }""", "is not a whole mesh")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "a", "bones": [ { "bone": "root", "rotate": [ { "time": 1 }, { "time": 0.5 } ] } ] } ] }""", "has keys out of order")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "a", "bones": [ { "bone": "root", "rotate": [ { "time": 0, "curve": [1.5, 0, 0.5, 1] } ] } ] } ] }""", "Bézier curve")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "a", "bones": [ { "bone": "root", "rotate": [ { "time": 0, "curve": "bounce" } ] } ] } ] }""", "unknown curve \"bounce\"")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" }, { "name": "t", "bone": "root" } ], "animations": [ { "name": "a", "drawOrder": [ { "time": 0, "order": ["s", "s"] } ] } ] }""", "does not name each of the 2 slots once")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "a", "events": [ { "time": 0, "name": "boom" } ] } ] }""", "fires the event \"boom\", which the skeleton does not declare")]
    [InlineData("""{ "animations": [ { "name": "a" } ], "mixes": [ { "from": "a", "to": "b", "duration": 1 } ] }""", "names an animation the skeleton lacks")]
    [InlineData("""{ "atlases": ["Fixtures/none"] }""", "uses the atlas \"Fixtures/none\", which was not found")]
    [InlineData("""{ "skin": "gold", "bones": [ { "name": "root" } ] }""", "starts in the skin \"gold\", which it lacks")]
    [InlineData("""{ "bones": [ { "name": null } ] }""", "is not valid")]
    [InlineData("""[ 1, 2 ]""", "is not an object")]
    [InlineData("""{ "bones": [ { "name": "root" }""", "is not valid")]
    [InlineData("""{ "bone": [] }""", "is not valid at $.bone")]
    public void ABrokenSkeletonFileIsRefusedWithWhereItIsWrong(string json, string problem)
    {
        // Gives the files that open with "bones" the fixture's atlas, so that attachments can find
        // regions "a" and "b". Otherwise the width and mesh cases could stop at a missing region
        // before reaching the fault they are about. Files that open with another key do not match
        // and stay as written, as does the misspelt "bone".
        var file = json.Replace("{ \"bones\"", "{ \"atlases\": [\"Fixtures/skeleton.atlas\"], \"bones\"", StringComparison.Ordinal);
        SkeletonFixture.Register(file, SkeletonFixture.Atlas);

        // Assert.Throws accepts this exact type, so a raw JSON parser exception escaping from the
        // loader would fail the malformed cases.
        var error = Assert.Throws<ContentFormatException>(() => SkeletonAssets.LoadSkeletonData(SkeletonFixture.SkeletonAddress));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first region starts at x 4 and is 8 wide, so it ends at 12 on a page 8 wide. The second
    /// page leaves its width out, which is refused like a width that is not above 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "pages": [ { "name": "p", "texture": "t", "width": 8, "height": 8, "regions": [ { "name": "r", "x": 4, "y": 0, "width": 8, "height": 8 } ] } ] }""", "does not lie inside its 8×8 page")]
    [InlineData("""{ "pages": [ { "name": "p", "texture": "t", "height": 8 } ] }""", "needs a \"width\" above 0")]
    [InlineData("""{ "pages": [ { "name": "p", "texture": "t", "width": 8, "height": 8, "regions": [ { "name": "r", "width": 1, "height": 1 }, { "name": "r", "width": 1, "height": 1 } ] } ] }""", "repeats the region name \"r\"")]
    public void ABrokenAtlasFileIsRefused(string json, string problem)
    {
        SkeletonFixture.Register(SkeletonFixture.Skeleton, json);

        // Loads the atlas directly, so the message comes from reading the atlas and not from a
        // skeleton that uses it.
        var error = Assert.Throws<ContentFormatException>(() => SkeletonAssets.LoadAtlas(SkeletonFixture.AtlasAddress));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
