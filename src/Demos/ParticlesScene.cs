/*
 * Shows effects built from JSON templates and keeps them moving. Build registers the templates as
 * text resources, creates the camera and canvas, and then places the effects, which Place loads by
 * address, so registration has to come first. The trail effect hangs under a small ellipse, and
 * the Director component drives that ellipse and the triggered effect from one clock. MoverAt
 * computes the position from time alone, so the path doesn't depend on the frame rate.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The particle kit in a window (--scene particles): a burst that repeats every second, a trail left by
/// an object going round a circle, an effect whose two triggers are kicked every 1.5 seconds (sparks after
/// 0.3 s, a flower after 0.6 s) over its looping glow, and the game's touch effect overlay under the mouse.
/// The three effects are effect templates read by address; the overlay is the one the game's scenes open.
/// </summary>
public static class ParticlesScene
{
    public const string Name = "particles";

    public const string BurstAddress = "Effects/Demo/Burst";
    public const string TrailAddress = "Effects/Demo/Trail";
    public const string TriggeredAddress = "Effects/Demo/Triggered";

    public const float TrailRadius = 80f;
    public const float TrailSeconds = 3f;
    /// <summary>
    /// The flower starts 0.6 s after a kick and its particles live 0.7 s, so a kick has played out
    /// by 1.3 s, before the next at 1.5 s. Longer delays or lifetimes in the template would make
    /// kicks overlap.
    /// </summary>
    public const float TriggerSeconds = 1.5f;

    public static readonly Color Background = Color.FromHex("#101622");
    /// <summary>
    /// The templates below carry these hex values as their own literals, so a changed effect colour
    /// has to be changed in both places.
    /// </summary>
    public static readonly Color BurstColor = Color.FromHex("#FF6B35");
    public static readonly Color TrailColor = Color.FromHex("#3FA7FF");
    public static readonly Color GlowColor = Color.FromHex("#6BFF8F");
    public static readonly Color SparkColor = Color.FromHex("#FFE066");
    public static readonly Color FlowerColor = Color.FromHex("#FF4FD8");

    /// <summary>Where the effects are, in screen pixels from the lower-left corner.</summary>
    public static readonly Vector2 BurstAt = new(135f, 780f);
    public static readonly Vector2 TrailCentre = new(405f, 780f);
    public static readonly Vector2 TriggeredAt = new(270f, 470f);

    /// <summary>
    /// With a rate of 0 the particles come from the bursts at time 0 of a cycle lasting 1 s. A Core
    /// particle lives 1.2 s and so overlaps the next by 0.2 s, while the 40 Ring particles are gone
    /// after 0.9 s at the latest.
    /// </summary>
    private const string Burst = """
        {
          "version": 1, 
          "objects": [
            { "name": "Core", "particles": { "duration": 1, "rate": 0, "bursts": [ { "time": 0, "count": 1 } ], "lifetime": 1.2, "speed": 0,
                "size": 44, "shape": { "type": "point" }, "color": "#FF6B35", "seed": 1, "sizeOverLifetime": [[0, 0.7], [1, 1]] } },
            { "name": "Ring", "parent": "Core", "particles": { "duration": 1, "rate": 0, "bursts": [ { "time": 0, "count": 40 } ], "lifetime": [0.6, 0.9],
                "speed": [90, 160], "size": [6, 10], "shape": { "type": "circle", "radius": 6 }, "color": ["#FF6B35", "#FFD3B0"], "seed": 2,
                "colorOverLifetime": [[0, "#FFFFFFFF"], [0.7, "#FFFFFFFF"], [1, "#FFFFFF00"]] } }
          ]
        }
        """;

    /// <summary>
    /// World space leaves particles where they were emitted; in local space they would be carried
    /// round with the mover. At 90 per second and 0.9 s of life about 81 are alive, and the trail
    /// covers 0.9 / 3 of the circle, or 108 degrees.
    /// </summary>
    private const string Trail = """
        {
          "version": 1, 
          "objects": [
            { "name": "Trail", "particles": { "rate": 90, "lifetime": 0.9, "speed": [0, 12], "size": 16, "shape": { "type": "point" },
                "space": "world", "color": "#3FA7FF", "seed": 3, "sizeOverLifetime": [[0, 1], [1, 0.2]],
                "colorOverLifetime": [[0, "#FFFFFFFF"], [0.5, "#FFFFFFFF"], [1, "#FFFFFF00"]] } }
          ]
        }
        """;

    /// <summary>
    /// Glow runs by itself. Sparks and Flower don't play on awake and wait for triggers 1 and 2,
    /// the numbers Director passes to KickTrigger. Sparks has neither a rate nor bursts, so its
    /// particles come from the trigger's count of 24; Flower doesn't loop, so one play gives one
    /// burst of 8.
    /// </summary>
    private const string Triggered = """
        {
          "version": 1, 
          "objects": [
            { "name": "Glow", "particles": { "rate": 6, "lifetime": 1.2, "speed": [0, 8], "size": [50, 60], "shape": { "type": "circle", "radius": 4 },
                "color": "#6BFF8F", "seed": 4, "colorOverLifetime": [[0, "#FFFFFF00"], [0.3, "#FFFFFFFF"], [0.7, "#FFFFFFFF"], [1, "#FFFFFF00"]] } },
            { "name": "Sparks", "particles": { "playOnAwake": false, "rate": 0, "lifetime": [0.5, 0.8], "speed": [120, 220], "size": [7, 11],
                "shape": { "type": "cone", "angle": 40, "radius": 4 }, "gravity": [0, -260], "color": "#FFE066", "seed": 5,
                "colorOverLifetime": [[0, "#FFFFFFFF"], [0.7, "#FFFFFFFF"], [1, "#FFFFFF00"]] } },
            { "name": "Flower", "particles": { "playOnAwake": false, "duration": 0.5, "loop": false, "rate": 0, "bursts": [ { "time": 0, "count": 8 } ],
                "lifetime": 0.7, "speed": 110, "size": 18, "shape": { "type": "point" }, "angularVelocity": 90, "texture": "none",
                "color": "#FF4FD8", "seed": 6, "colorOverLifetime": [[0, "#FFFFFFFF"], [0.7, "#FFFFFFFF"], [1, "#FFFFFF00"]] } }
          ],
          "triggers": [
            { "number": 1, "action": "emit", "target": "Sparks", "count": 24, "delay": 0.3 },
            { "number": 2, "action": "play", "target": "Flower", "delay": 0.6 }
          ]
        }
        """;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        foreach (var (address, json) in new[] { (BurstAddress, Burst), (TrailAddress, Trail), (TriggeredAddress, Triggered) })
        {
            // The check skips addresses registered by an earlier load of this scene. The lambda
            // captures this iteration's address and json, so each resource returns its own
            // template.
            if (!Resources.Contains(address)) Resources.Register(address, () => new TextAsset(address, json));
        }
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        GameEngineScenes.CreateUICamera(Background);
        SceneCanvasTemplate.Instantiate();
        // Both entries are in place before Director's Start opens the touch overlay.
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        VlDataManager.SetData(VlUIDataKey.History, new UIHistory());

        Place(BurstAddress, BurstAt);
        var mover = new SceneObject("Mover", rect: true);
        var rect = mover.RectTransform!;
        rect.SizeDelta = new Vector2(18f, 18f);
        mover.AddComponent<ShapeRenderer>().Shape = Shape.Ellipse;
        mover.GetComponent<ShapeRenderer>()!.SortingOrder = 1;
        // The effect is placed at zero and keeps its local values when parented, so it sits
        // exactly on the mover. Keeping the world position instead would leave it offset by the
        // mover's position.
        Place(TrailAddress, Vector2.Zero).Transform.SetParent(mover.Transform, worldPositionStays: false);
        var triggered = Place(TriggeredAddress, TriggeredAt);
        Caption("a burst every second", BurstAt + new Vector2(0f, 120f));
        Caption("a trail on a moving object", TrailCentre + new Vector2(0f, 120f));
        Caption("two triggers: sparks at 0.3 s, a flower at 0.6 s", TriggeredAt + new Vector2(0f, 170f));
        Caption("press anywhere: the touch effect", new Vector2(270f, 120f));

        var director = new SceneObject("Director").AddComponent<Director>();
        director.Mover = mover.Transform;
        director.Triggered = triggered;
    }

    /// <summary>Where the moving object is <paramref name="seconds"/> into the scene.</summary>
    public static Vector2 MoverAt(double seconds)
    {
        // One turn takes TrailSeconds, counter-clockwise from the right: at 0 s the result is
        // (485, 780), and at 0.75 s, a quarter turn, it is (405, 860). The angle is computed in
        // double so that it stays precise as the time grows.
        var (sin, cos) = Math.SinCos(seconds / TrailSeconds * Math.Tau);
        return TrailCentre + new Vector2((float)cos, (float)sin) * TrailRadius;
    }

    private static ParticleEffect Place(string address, Vector2 at)
    {
        // The address must already be registered, because the result of Load is used without a
        // null check.
        var effect = EffectTemplate.Load(address)!.Instantiate();
        effect.Transform.Position = new Vector3(at, 0f);
        return effect;
    }

    private static void Caption(string text, Vector2 at)
    {
        var caption = new SceneObject("Caption", rect: true);
        var rect = caption.RectTransform!;
        // Both anchors sit in the lower-left corner, so captions are positioned from the same
        // origin as the effects.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(500f, 24f);
        var label = caption.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = 16f;
        label.Color = Color.FromHex("#C8D2E0");
    }

    /// <summary>Opens the touch effect overlay, moves the trail's object round its circle and kicks both triggers every 1.5 s.</summary>
    private sealed class Director : Behaviour
    {
        private double _clock;
        /// <summary>
        /// Starts at zero, so the first Update kicks the triggers at once.
        /// </summary>
        private double _nextKick;

        public Transform? Mover { get; set; }

        public ParticleEffect? Triggered { get; set; }

        /// <summary>Turns the touch list on, as the game's scene factory does, and opens the overlay that reads it.</summary>
        protected override void Start()
        {
            Input.ExtendedTouchEnabled = true;
            VlSceneManager.OpenOverlay<TouchEffectOverlayController>();
        }

        protected override void Update()
        {
            _clock += Time.DeltaTime;
            // The move comes before the early return below, so the object moves in frames without
            // a kick too.
            if (Mover != null) Mover!.Position = new Vector3(MoverAt(_clock), 0f);
            if (_clock < _nextKick || Triggered == null) return;
            // Adding to the planned time, not to the clock, stops late frames from adding up: a
            // kick at 1.51 s still leaves the next at 3.0 s. After a long pause, missed kicks are
            // made up one per frame.
            _nextKick += TriggerSeconds;
            Triggered!.KickTrigger(1);
            Triggered.KickTrigger(2);
        }
    }
}
