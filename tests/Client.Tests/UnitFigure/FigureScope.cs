/*
 * Builds a small world in which OutGameUnit.Load can run without real content: master rows, fake
 * assets under their addresses, and a canvas with a parent for the figures. Unit and charm rows
 * hold a PrefabId, and the asset addresses contain that number, so rows and addresses must be
 * changed together. The figures come from one JSON skeleton and atlas, read by Data and wrapped in
 * a template by Figure. Tests call Load, or Complete with their own work, and both step the host's
 * frames until the task has ended. Dispose must run at the end to release the loader, the assets
 * and the store.
 */
using Quorin.Client.Tests.Core;
using System.Numerics;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.UnitFigure;

/// <summary>
/// Unit figures for the tests, served by address as the content serves them: unit 1 idles on "idle_02"
/// and allows mirroring, unit 2 has no "idle_02", unit 3 is a collaboration unit with "normal" and
/// "reverse" skins; body parts "part_body" (material "unit-body") and "part_other" (a material no figure
/// has); charm 7 hangs a sprite at the head front (order 150), one at the head back (order 100) and one at
/// the tail, a location the figures lack. Frames of 0.125 s.
/// </summary>
internal sealed class FigureScope : IDisposable
{
    public const int IdleTwoUnit = 1;
    public const int IdleOnlyUnit = 2;
    public const int CollaboUnit = 3;
    public const int Charm = 7;
    /// <summary>
    /// Its template is a bare object without an OutGameUnit or a controller, for tests of a prefab
    /// that lacks them.
    /// </summary>
    public const int FigureWithoutController = 4;

    /// <summary>
    /// One 32×32 page split into two halves: "body" is the left 16 pixels and "body_reverse" the
    /// right 16. The page's material "unit-body" is the name a body part must carry to replace its
    /// texture.
    /// </summary>
    private const string Atlas = """
        { "pages": [ { "name": "body", "texture": "body", "width": 32, "height": 32, "material": "unit-body",
            "regions": [ { "name": "body", "width": 16, "height": 32 }, { "name": "body_reverse", "x": 16, "width": 16, "height": 32 } ] } ] }
        """;

    /// <summary>
    /// IDLE2 is a marker that Data replaces, so this text is not valid JSON as it stands. The bones
    /// form a chain from root over body (0.5) to head (0.25), which puts the head 0.75 above the
    /// root at rest. The "victory" animation turns the head from 0 to 90 degrees in one second, so
    /// half a second gives 45.
    /// </summary>
    private static readonly string Skeleton = """
        {
          "skin": "normal",
          "atlases": ["body"],
          "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 0.5 }, { "name": "head", "parent": "body", "y": 0.25 } ],
          "slots": [ { "name": "body", "bone": "body", "attachment": "body" } ],
          "skins": [
            { "name": "normal", "attachments": [ { "slot": "body", "name": "body", "width": 0.5, "height": 1 } ] },
            { "name": "reverse", "attachments": [ { "slot": "body", "name": "body", "region": "body_reverse", "width": 0.5, "height": 1 } ] }
          ],
          "animations": [
            IDLE2
            { "name": "idle", "bones": [ { "bone": "body", "translate": [ { "time": 0 }, { "time": 1, "y": 0.1 } ] } ] },
            { "name": "victory", "bones": [ { "bone": "head", "rotate": [ { "time": 0 }, { "time": 1, "angle": 90 } ] } ] },
            { "name": "victory_loop", "bones": [ { "bone": "head", "rotate": [ { "time": 0, "angle": 90 }, { "time": 2, "angle": 90 } ] } ] }
          ]
        }
        """;

    /// <summary>
    /// Created by its initialiser and so before the constructor body runs, which opens the master
    /// tables. It also owns the host that steps the frames.
    /// </summary>
    private readonly MasterStoreScope _store = new();

    /// <param name="units">More unit rows, beside the four of the figures.</param>
    /// <param name="tables">More master tables.</param>
    public FigureScope(UnitMaster[]? units = null, params (string Table, byte[] Body)[] tables)
    {
        // Extra units go into the same unit_m table as the four fixed ones, so their ids should
        // not repeat 1 to 4. Extra tables follow as tables of their own.
        MasterStoreScope.Open([
            ("unit_m", Body([
                Row<UnitMaster>(IdleTwoUnit, ("PrefabId", 11)),
                Row<UnitMaster>(IdleOnlyUnit, ("PrefabId", 12)),
                Row<UnitMaster>(CollaboUnit, ("PrefabId", 13), ("CollaboReverse", true)),
                Row<UnitMaster>(FigureWithoutController, ("PrefabId", 14)),
                .. units ?? []])),
            ("charm_m", Body(Row<CharmMaster>(Charm, ("PrefabId", 70)))),
            .. tables]);
        // The address is the PrefabId padded to eight digits: unit 1 has PrefabId 11 and is found
        // under sg_00000011.
        Assets.Assets["OutGameUnit/sg_00000011"] = Figure("sg_00000011", Data(withIdle2: true), reverse: true);
        // Unit 2 lacks both "idle_02" and the permission to mirror, so it serves as the
        // counter-case for either rule.
        Assets.Assets["OutGameUnit/sg_00000012"] = Figure("sg_00000012", Data(withIdle2: false), reverse: false);
        Assets.Assets["OutGameUnit/sg_00000013"] = Figure("sg_00000013", Data(withIdle2: true), reverse: true);
        Assets.Assets["OutGameUnit/sg_00000014"] = new Template("bare", () => new SceneObject("Bare", rect: true));
        Assets.Assets["UnitBodyPart/part_body"] = BodyPart("unit-body", PartTexture);
        // No atlas page has the material "unit-cloak", so this part loads but finds nothing to
        // replace.
        Assets.Assets["UnitBodyPart/part_other"] = BodyPart("unit-cloak", new Texture2D(4, 4, "cloak"));
        Assets.Assets["UnitCharm/unitcharm_00000070"] = CharmTemplate();
        Canvas = new SceneObject("Canvas", rect: true);
        Canvas.AddComponent<Canvas>();
        Parent = new SceneObject("Parent", rect: true).Transform;
        // The local values are kept, so the parent sits at the canvas's origin with no offset of
        // its own.
        Parent.SetParent(Canvas.Transform, worldPositionStays: false);
    }

    public HeadlessHost Host => _store.Host;

    public FakeGameAssets Assets { get; } = new();

    public AssetLoader Loader { get; } = new();

    public SceneObject Canvas { get; }

    public Transform Parent { get; }

    /// <summary>
    /// Exposed, like the two sprites below, so that tests can check for the very same object and
    /// not for an equal one.
    /// </summary>
    public Texture2D PartTexture { get; } = new(32, 32, "part");

    public Sprite FrontSprite { get; } = new(new Texture2D(8, 8, "front"), name: "front");

    public Sprite BackSprite { get; } = new(new Texture2D(8, 8, "back"), name: "back");

    public void OnEngine(Action work) => Host.OnEngine(work);

    /// <summary>Runs the work on the engine, as the screens start it, and steps frames until it has ended.</summary>
    public void Complete(Func<Task> work)
    {
        var running = Host.Run(work);
        // The limit of 100 frames turns a load that never ends into a failed assertion, where an
        // open wait would hang the run.
        Assert.True(Host.StepUntil(() => running.IsCompleted, maxFrames: 100));
        // The task has ended by now, so this does not block. It rethrows the work's own exception,
        // which would otherwise be lost.
        running.GetAwaiter().GetResult();
    }

    /// <summary>Loads a figure of the unit under <see cref="Parent"/> and waits for it.</summary>
    public OutGameUnit? Load(int unitId, bool reverseIdle2 = false, string?[]? parts = null, int[]? charms = null)
    {
        // Stays null when the load ends without calling its completion, for instance when no
        // template exists for the unit.
        OutGameUnit? loaded = null;
        Complete(() => OutGameUnit.Load(Loader, unitId, Parent, reverseIdle2, parts, charms, figure => loaded = figure, viewEffect: false));
        return loaded;
    }

    /// <summary>
    /// The inserted animation brings its own trailing comma, so the list is valid JSON with it and
    /// without it. Each call reads the atlas again and makes a new page texture, so tests must take
    /// the page from the figure and cannot compare it with one from another call.
    /// </summary>
    public static SkeletonData Data(bool withIdle2) => SkeletonJson.Read(
        Skeleton.Replace("IDLE2", withIdle2 ? """{ "name": "idle_02", "bones": [ { "bone": "body", "rotate": [ { "time": 0 }, { "time": 1, "angle": 10 } ] } ] },""" : "", StringComparison.Ordinal),
        "figure", _ => AtlasJson.Read(Atlas, "body", _ => new Texture2D(32, 32, "body-page")));

    public void Dispose()
    {
        // Released in the reverse order of creation: the loader first, then the assets it loads
        // from, and the store with its host last.
        Loader.Dispose();
        Assets.Dispose();
        _store.Dispose();
    }

    /// <summary>A figure as the content's templates are: the root, and the skeleton with its controller on a child.</summary>
    internal static Template Figure(string name, SkeletonData data, bool reverse) => new(name, () =>
    {
        // Each run of this function builds a new object tree, but the captured skeleton data is
        // shared by all figures of the template. State that belongs to one figure must therefore
        // not be written into the data. The location settings name only the two head places, both
        // on the bone "head", so a charm at the tail finds no place.
        var root = new SceneObject(name, rect: true);
        var spine = new SceneObject("Spine", rect: true);
        spine.Transform.SetParent(root.Transform, worldPositionStays: false);
        var graphic = spine.AddComponent<SkeletonGraphic>();
        graphic.SceneObject.AddComponent<SkeletonAnimation>().SkeletonData = data;
        graphic.RaycastTarget = false;
        spine.AddComponent<SpineUiController>();
        var figure = root.AddComponent<OutGameUnit>();
        figure.Idle2IsReverse = reverse;
        figure.MatchingOffset = new Vector2(5f, -20f);
        figure.SpineLocationSettings = new SpineLocationSettings([
            new(UnitEquipment.LocationType.HeadFront, "head", 150),
            new(UnitEquipment.LocationType.HeadBack, "head", 100),
        ]);
        return root;
    });

    /// <summary>
    /// The material name decides which atlas page the texture stands in for; the part draws nothing
    /// by itself here.
    /// </summary>
    private static Template BodyPart(string material, Texture texture) => new("part", () =>
    {
        var root = new SceneObject("part", rect: true);
        var part = root.AddComponent<UnitBodyPart>();
        part.MaterialName = material;
        part.SetTextureForEditor(texture);
        return root;
    });

    /// <summary>
    /// An instance method, unlike the other two template makers, because it hangs this scope's own
    /// sprites.
    /// </summary>
    private Template CharmTemplate() => new("charm", () =>
    {
        var root = new SceneObject("charm");
        var equipment = root.AddComponent<UnitEquipment>();
        foreach (var (location, sprite, x) in new[] { (UnitEquipment.LocationType.Tail, FrontSprite, 0f), (UnitEquipment.LocationType.HeadFront, FrontSprite, 0.1f), (UnitEquipment.LocationType.HeadBack, BackSprite, 0.2f) })
        {
            // Each location has a different x (0, 0.1 and 0.2), so a test can tell from the
            // position which offset arrived. The front sprite's 0.1 becomes 10 on the image.
            var offset = new SceneObject("offset");
            offset.Transform.SetParent(root.Transform, worldPositionStays: false);
            offset.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            equipment.Attachments.Add(new UnitEquipment.Attachment { LocationType = location, Sprite = sprite, OffsetTransform = offset.Transform });
        }
        return root;
    });
}
