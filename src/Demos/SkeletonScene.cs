/*
 * Runs a small skeletal animation whose data, atlas and texture are all defined in code. Register
 * publishes those three under resource addresses and registers the scene; Build then loads the
 * skeleton by address, sets up its controller, hangs the charm and attaches a Driver. The skeleton
 * text names the atlas, and the atlas names the page texture, so the addresses and region
 * rectangles must agree across the constants, the JSON and Page. The component's own updating is
 * switched off, which leaves Driver.Update to advance the animation and to start the attack and
 * the skin change by frame count.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;

namespace Quorin.Demos;

/// <summary>
/// A sample two-part unit on the skeleton runtime, through the game's skeleton controller (--scene skeleton):
/// a body and a sword (a mesh) on bones, with a charm hung on the body. It idles; in frame
/// <see cref="AttackFrame"/> it swings "attack_01", blended in over the idle and queued back to it,
/// whose "hit" event shows as text; in frame <see cref="SkinFrame"/> it switches from the red "normal"
/// skin to the blue "reverse" one. The skeleton moves a fixed 1/60 s per frame, so that a frame number
/// names a pose.
/// </summary>
public static class SkeletonScene
{
    public const string Name = "skeleton";

    public const string SkeletonAddress = "Samples/sample-unit";

    /// <summary>
    /// Counted from 1 by Driver. The swing starts before that frame's step, so frame 60 already
    /// shows it 1/60 s in, and the "hit" key at 0.45 s falls 27 steps in, at about frame 86.
    /// </summary>
    public const int AttackFrame = 60;

    /// <summary>
    /// Leaves 90 frames (1.5 s) after the attack starts, enough for the 0.8 s swing and the 0.2 s
    /// blend back, so the skin changes during the idle.
    /// </summary>
    public const int SkinFrame = 150;

    /// <summary>Screen pixels per skeleton unit.</summary>
    public const float PixelsPerUnit = 150f;

    /// <summary>Where the skeleton's origin (between the feet) stands on the screen.</summary>
    public static readonly Vector2 Origin = new(170f, 300f);

    public static readonly Color Background = Color.FromHex("#1B2A41");
    public static readonly Color RedBody = Color.FromHex("#E63946");
    public static readonly Color BlueBody = Color.FromHex("#3A86FF");
    public static readonly Color Blade = Color.FromHex("#C8CED6");
    public static readonly Color GlowingBlade = Color.FromHex("#FFD166");

    /// <summary>Where the event text shows, in screen pixels from the lower-left corner.</summary>
    public static readonly Rect EventTextRect = new(20f, 820f, 500f, 40f);

    /// <summary>
    /// Repeated literally in the "atlases" list of the skeleton text; change both together.
    /// </summary>
    private const string AtlasAddress = "Samples/sample-unit.atlas";
    /// <summary>
    /// Repeated literally as the "texture" of the atlas text; change both together.
    /// </summary>
    private const string PageAddress = "Samples/sample-unit-page";
    /// <summary>
    /// Has to equal the width and height given in the atlas text. Page also uses it to flip rows.
    /// </summary>
    private const int PageSize = 128;

    private static readonly Color Hilt = Color.FromHex("#7A4B2A");
    private static readonly Color Gold = Color.FromHex("#F4B942");

    /// <summary>
    /// Each region rectangle is repeated by a Fill call in Page, and the charm's also by the Sprite
    /// in Build. Moving a region here alone would make an attachment show the wrong pixels.
    /// </summary>
    private const string Atlas = """
        { "pages": [ { "name": "sample-unit", "texture": "Samples/sample-unit-page", "width": 128, "height": 128, "material": "sample-unit",
            "regions": [
              { "name": "body_red", "x": 0, "y": 32, "width": 48, "height": 96 },
              { "name": "body_blue", "x": 48, "y": 32, "width": 48, "height": 96 },
              { "name": "sword", "x": 0, "y": 0, "width": 64, "height": 16 },
              { "name": "sword_glow", "x": 64, "y": 0, "width": 64, "height": 16 },
              { "name": "charm", "x": 96, "y": 32, "width": 16, "height": 16 } ] } ] }
        """;

    /// <summary>
    /// Both body skins define an attachment named "body" for the same slot, so changing the skin
    /// swaps the region without touching the slot. The sword meshes sit in the "default" skin and
    /// serve both. Their uvs follow the vertices: u is x / 1.05, so 0.9 gives 0.857, and v is (y +
    /// 0.05) / 0.1. The last triangle, 1-2-3, is the tip. Build and Driver use the animation, bone
    /// and skin names, so renaming one here means changing its users too.
    /// </summary>
    private const string Skeleton = """
        {
          "skeleton": "sample-unit",
          "skin": "normal",
          "atlases": ["Samples/sample-unit.atlas"],
          "mixes": [ { "from": "idle", "to": "attack_01", "duration": 0.15 }, { "from": "attack_01", "to": "idle", "duration": 0.2 } ],
          "bones": [
            { "name": "root" },
            { "name": "body", "parent": "root", "y": 0.9, "length": 0.6 },
            { "name": "arm", "parent": "body", "x": 0.25, "y": 0.25, "rotation": -60, "length": 0.45 },
            { "name": "hand", "parent": "arm", "x": 0.45, "rotation": 80 }
          ],
          "slots": [
            { "name": "body", "bone": "body", "attachment": "body" },
            { "name": "weapon", "bone": "hand", "attachment": "sword" }
          ],
          "skins": [
            { "name": "default", "attachments": [
              { "slot": "weapon", "name": "sword", "type": "mesh", "region": "sword",
                "vertices": [0, -0.05, 0.9, -0.05, 1.05, 0, 0.9, 0.05, 0, 0.05],
                "uvs": [0, 0, 0.857, 0, 1, 0.5, 0.857, 1, 0, 1], "triangles": [0, 1, 3, 0, 3, 4, 1, 2, 3] },
              { "slot": "weapon", "name": "sword_glow", "type": "mesh", "region": "sword_glow",
                "vertices": [0, -0.05, 0.9, -0.05, 1.05, 0, 0.9, 0.05, 0, 0.05],
                "uvs": [0, 0, 0.857, 0, 1, 0.5, 0.857, 1, 0, 1], "triangles": [0, 1, 3, 0, 3, 4, 1, 2, 3] }
            ] },
            { "name": "normal", "attachments": [ { "slot": "body", "name": "body", "region": "body_red", "width": 0.6, "height": 1.2 } ] },
            { "name": "reverse", "attachments": [ { "slot": "body", "name": "body", "region": "body_blue", "width": 0.6, "height": 1.2 } ] }
          ],
          "events": [ { "name": "hit", "int": 25, "string": "slash" } ],
          "animations": [
            { "name": "idle",
              "bones": [
                { "bone": "body", "translate": [ { "time": 0, "curve": [0.4, 0, 0.6, 1] }, { "time": 0.5, "y": 0.04, "curve": [0.4, 0, 0.6, 1] }, { "time": 1 } ] },
                { "bone": "arm", "rotate": [ { "time": 0 }, { "time": 0.5, "angle": 6 }, { "time": 1 } ] } ] },
            { "name": "attack_01",
              "bones": [
                { "bone": "arm", "rotate": [ { "time": 0, "curve": [0.2, 0.6, 0.4, 1] }, { "time": 0.25, "angle": 100 }, { "time": 0.45, "angle": -60 }, { "time": 0.8 } ] },
                { "bone": "hand", "scale": [ { "time": 0 }, { "time": 0.45, "x": 1.2, "y": 1.2 }, { "time": 0.8 } ] } ],
              "slots": [
                { "slot": "weapon",
                  "attachment": [ { "time": 0.35, "name": "sword_glow" }, { "time": 0.7, "name": "sword" } ],
                  "color": [ { "time": 0 }, { "time": 0.45, "color": "#FFF4D0", "curve": "stepped" }, { "time": 0.5 } ] } ],
              "drawOrder": [ { "time": 0, "order": ["weapon", "body"] }, { "time": 0.35 } ],
              "events": [ { "time": 0.45, "name": "hit" } ] }
          ]
        }
        """;

    /// <summary>
    /// Has to run before the scene is built, since Build loads by these addresses. The texts and
    /// the page are passed as factories rather than as finished assets.
    /// </summary>
    public static void Register()
    {
        Resources.Register(SkeletonAddress, () => new TextAsset(SkeletonAddress, Skeleton));
        Resources.Register(AtlasAddress, () => new TextAsset(AtlasAddress, Atlas));
        Resources.Register(PageAddress, Page);
        SceneManager.Register(Name, _ => Build());
    }

    private static void Build()
    {
        var screen = new SceneObject("Background", rect: true);
        screen.RectTransform!.Stretch();
        screen.AddComponent<ShapeRenderer>().Color = Background;
        var title = Text(screen, "Title", new Rect(20f, 890f, 500f, 50f), 36, Color.White);
        title.Text = "skeleton demo";
        var status = Text(screen, "Status", new Rect(20f, 160f, 500f, 40f), 24, Color.FromHex("#A8B2C1"));
        var events = Text(screen, "EventText", EventTextRect, 24, GlowingBlade);

        var unit = new SceneObject("Unit");
        // The parent carries the mapping from skeleton units to screen pixels, leaving the child
        // at its local defaults: skeleton point (1, 1) lands at (170 + 150, 300 + 150) = (320,
        // 450).
        unit.Transform.LocalPosition = new Vector3(Origin, 0f);
        unit.Transform.LocalScale = new Vector3(PixelsPerUnit, PixelsPerUnit, 1f);
        var spine = new SceneObject("Spine");
        spine.Transform.SetParent(unit.Transform, worldPositionStays: false);
        var animation = spine.AddComponent<SkeletonAnimation>();
        // The data is assigned before the controller is initialised and asked to play "idle",
        // which is defined in it.
        animation.SkeletonData = SkeletonAssets.LoadSkeletonData(SkeletonAddress);
        // The demo moves the skeleton itself, by a fixed step per frame.
        animation.Enabled = false;
        spine.AddComponent<SkeletonRenderer>();
        var controller = spine.AddComponent<SpineController>();
        controller.Initalize(3000);
        controller.SetMaterialOverride();
        controller.PlayAnimation("idle", true, 1f);
        // The charm is cut straight from the page texture, not looked up through the atlas, so its
        // rectangle must match the "charm" region.
        var charm = Resources.Load<Texture2D>(PageAddress)!;
        // A temporary object that only carries the charm's offset into AddAttachment; it is
        // destroyed right after the call.
        var charmOffset = new SceneObject("CharmOffset");
        charmOffset.Transform.LocalPosition = new Vector3(0.14f, -0.3f, 0f);
        controller.AddAttachment(new Sprite(charm, new Rect(96f, 32f, 16f, 16f)), 110, 3000, "body", charmOffset.Transform, isReverse: false);
        EngineObject.Destroy(charmOffset);

        var driver = spine.AddComponent<Driver>();
        (driver.Controller, driver.Status, driver.Events) = (controller, status, events);
    }

    /// <summary>
    /// Anchors and pivot are at the lower-left corner, so the rectangle's minimum and size apply
    /// directly as screen position and size.
    /// </summary>
    private static TextRenderer Text(SceneObject screen, string name, Rect rect, float size, Color color)
    {
        var place = new SceneObject(name, rect: true);
        var box = place.RectTransform!;
        box.SetParent(screen.Transform, worldPositionStays: false);
        box.AnchorMin = box.AnchorMax = Vector2.Zero;
        box.Pivot = Vector2.Zero;
        box.AnchoredPosition = rect.Min;
        box.SizeDelta = rect.Size;
        var text = place.AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.Anchor) = (size, color, TextAnchor.MiddleLeft);
        return text;
    }

    /// <summary>The atlas page: the two bodies, the sword and its glowing twin, and the charm, in flat colours.</summary>
    private static Texture2D Page()
    {
        var page = new Texture2D(PageSize, PageSize, "sample-unit-page");
        // x and y from the lower-left corner, as the atlas measures its regions.
        void Fill(int x0, int y0, int width, int height, Func<int, int, Color?> paint)
        {
            for (var y = y0; y < y0 + height; y++)
            {
                for (var x = x0; x < x0 + width; x++)
                {
                    // The painter gets coordinates local to its region, and null leaves the pixel
                    // untouched. Rows are flipped for SetPixel: y = 0 goes to row 127, and the
                    // bodies' y = 32 to 127 goes to rows 95 to 0.
                    if (paint(x - x0, y - y0) is { } color) page.SetPixel(x, PageSize - 1 - y, color);
                }
            }
        }
        // Tests run from the innermost shape outwards, since each pupil lies inside an eye and
        // would otherwise be painted white. What remains is a two-pixel border at 60% brightness
        // around the plain fill.
        Color? Body(int x, int y, Color fill)
        {
            var eye = (y is >= 70 and < 80) && (x is >= 12 and < 20 or >= 28 and < 36);
            var pupil = eye && y < 75 && (x is >= 15 and < 19 or >= 31 and < 35);
            return pupil ? Color.Black : eye ? Color.White : x is < 2 or >= 46 || y is < 2 or >= 94 ? fill * new Color(0.6f, 0.6f, 0.6f) : fill;
        }
        // The hilt takes the first 8 of 64 columns and is tested first, so the darker edge rows 0
        // and 15 appear on the blade only.
        Color? Sword(int x, int y, Color blade) => x < 8 ? Hilt : y is 0 or 15 ? blade * new Color(0.7f, 0.7f, 0.7f) : blade;
        Fill(0, 32, 48, 96, (x, y) => Body(x, y, RedBody));
        Fill(48, 32, 48, 96, (x, y) => Body(x, y, BlueBody));
        Fill(0, 0, 64, 16, (x, y) => Sword(x, y, Blade));
        Fill(64, 0, 64, 16, (x, y) => Sword(x, y, GlowingBlade));
        // A disc around the middle of the 16-pixel square, at 7.5. Pixel (0, 7) gives 56.25 + 0.25
        // = 56.5 and is left out, while (1, 7) gives 42.5 and is painted, so the disc is 14 pixels
        // wide.
        Fill(96, 32, 16, 16, (x, y) => (x - 7.5f) * (x - 7.5f) + (y - 7.5f) * (y - 7.5f) <= 56f ? Gold : null);
        page.Apply();
        return page;
    }

    /// <summary>Moves the unit's skeleton on by 1/60 s a frame and plays the demo's steps, captioned.</summary>
    private sealed class Driver : Behaviour
    {
        /// <summary>
        /// Counts only updates in which the controller has a skeleton, because the guard in Update
        /// returns before the increment.
        /// </summary>
        private int _frame;

        /// <summary>
        /// Build sets this together with Status and Events. Update checks only this one for null,
        /// so the two captions must be assigned whenever it is.
        /// </summary>
        public SpineController? Controller { get; set; }

        public TextRenderer? Status { get; set; }

        public TextRenderer? Events { get; set; }

        protected override void Update()
        {
            if (Controller is not { SkeletonAnimation: { } animation } controller) return;
            _frame++;
            // The equality holds for a single frame, so if PlayAnimation returns null the attack
            // is skipped and not retried.
            if (_frame == AttackFrame && controller.PlayAnimation("attack_01", false, 1f) is { } state)
            {
                state.AddAnimation(0, "idle", true, 0f);
                // Subscribed on the state that the attack returned. The "hit" key supplies 25 and
                // "slash"; the invariant culture keeps a decimal point in the time whatever the
                // system locale.
                state.Event += (entry, key) => Events!.Text = string.Create(CultureInfo.InvariantCulture,
                    $"event {key.Name} ({key.Int}, {key.String}) at {entry.AnimationTime:0.00} s");
            }
            if (_frame == SkinFrame) controller.SwitchCollaboSkin(true);
            // Comes after the frame's steps, so a newly started animation moves in the same frame,
            // and before the caption, which then describes the pose just reached. The constant
            // step ties poses to frame numbers, not to real time.
            animation.Advance(1f / 60f);
            Status!.Text = $"animation: {animation.AnimationName}   skin: {animation.Skeleton!.Skin?.Name}";
        }
    }
}
