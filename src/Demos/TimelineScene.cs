using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Quorin.Engine.Timeline;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.Demos;

/// <summary>
/// A sample event timeline played through the game's registry and player (--scene timeline): it moves
/// a red square straight across, a green one along a spline, grows a blue one and fades a yellow one,
/// and its messages are shown as text. The squares are the player's bindings, as a battle's units
/// would be. The fade and the messages come from two small tracks of this scene, written on the
/// engine's timeline kit like the game's own. Each frame prints the timeline's time to the output.
/// </summary>
public static class TimelineScene
{
    public const string Name = "timeline";
    public const string TimelineName = "TimelineDemo";
    public const float SquareSize = 80f;

    public static readonly Color Background = Color.FromHex("#1B2A41");
    public static readonly Color MoverColor = Color.FromHex("#E63946");
    public static readonly Color CurverColor = Color.FromHex("#43AA4B");
    public static readonly Color GrowerColor = Color.FromHex("#3A86FF");
    public static readonly Color FaderColor = Color.FromHex("#FFD166");

    /// <summary>
    /// Where each square's middle starts, as its local position: in the canvas that is pixels from the
    /// lower-left corner of the screen. The slot is the player's binding it is given to.
    /// </summary>
    public static readonly (string Name, SkillBindTransformType Slot, Vector2 Start)[] Squares =
    [
        ("Mover", SkillBindTransformType.Actor, new(90, 730)),
        ("Curver", SkillBindTransformType.MainTarget, new(90, 480)),
        ("Grower", SkillBindTransformType.AllyUnit1, new(270, 230)),
        ("Fader", SkillBindTransformType.AllyUnit2, new(90, 230)),
    ];

    /// <summary>The sample timeline, in the timeline file format.</summary>
    public const string SampleText = """
        {
          "version": 1,
          "name": "TimelineDemo",
          "updateMode": "Manual",
          "components": [ { "type": "EventTimeline", "fields": { "_parentType": "Battle" } } ],
          "tracks": [
            { "type": "TransformTrack", "name": "Mover", "fields": { "_bindTransformType": "Actor" },
              "clips": [ { "type": "TransformClip", "start": 0, "duration": 2,
                           "fields": { "_controlType": "Move", "_position": [450, 730, 0] } } ] },
            { "type": "TransformTrack", "name": "Curver", "fields": { "_bindTransformType": "MainTarget" },
              "clips": [ { "type": "TransformClip", "start": 0, "duration": 2,
                           "fields": { "_controlType": "SprineCurve", "_controlPoint": [270, 680, 0], "_position": [450, 480, 0], "_easing": "InOutSine" } } ] },
            { "type": "TransformTrack", "name": "Grower", "fields": { "_bindTransformType": "AllyUnit1" },
              "clips": [ { "type": "TransformClip", "start": 0.5, "duration": 1.5,
                           "fields": { "_controlType": "Scale", "_scale": [2, 2, 1] } } ] },
            { "type": "Demo.FadeTrack", "name": "Fader", "fields": { "_bindTransformType": "AllyUnit2" },
              "clips": [ { "type": "Demo.FadeClip", "start": 0, "duration": 2, "fields": { "_alpha": 0.2 } } ] },
            { "type": "Demo.MessageTrack", "name": "Messages",
              "clips": [ { "type": "Demo.MessageClip", "start": 0, "duration": 0, "fields": { "_message": "Go" } },
                         { "type": "Demo.MessageClip", "start": 1, "duration": 0, "fields": { "_message": "Half way" } },
                         { "type": "Demo.MessageClip", "start": 2, "duration": 0, "fields": { "_message": "Done" } } ] }
          ]
        }
        """;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    /// <summary>Registers the scene's own track and clip types, and the game's, so that the sample can be read.</summary>
    public static void RegisterTypes()
    {
        EventTimelineTypes.EnsureRegistered();
        TimelineTypes.RegisterTrack<FadeTrack>("Demo.FadeTrack");
        TimelineTypes.RegisterClip<FadeClip>("Demo.FadeClip");
        TimelineTypes.RegisterTrack<MessageTrack>("Demo.MessageTrack");
        TimelineTypes.RegisterClip<MessageClip>("Demo.MessageClip");
    }

    private static void Build()
    {
        RegisterTypes();
        DemoAssets.Add(EventTimelineAssets.SkillTimelineFolder + TimelineName, static () => new TextAsset(TimelineName, SampleText));

        var canvas = new SceneObject("TimelineCanvas", rect: true);
        canvas.AddComponent<Canvas>();
        var root = canvas.Transform;
        var background = new SceneObject("Background", rect: true);
        background.Transform.SetParent(root, worldPositionStays: false);
        background.RectTransform!.Stretch();
        background.AddComponent<Image>().Color = Background;

        var title = GalleryScene.Place("Title", root, 20, 890, 500, 50).AddComponent<Label>();
        Configure(title, "Event timeline", 32);
        var messages = GalleryScene.Place("Messages", root, 20, 40, 500, 60).AddComponent<Label>();
        Configure(messages, "Messages:", 26);

        var colours = new[] { MoverColor, CurverColor, GrowerColor, FaderColor };
        var squares = new Transform[Squares.Length];
        for (var i = 0; i < Squares.Length; i++)
        {
            var square = new SceneObject(Squares[i].Name, rect: true);
            var rect = square.RectTransform!;
            rect.SetParent(root, worldPositionStays: false);
            // Anchored at the lower-left corner, the anchored position is the local position once the canvas has laid itself out.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = new Vector2(SquareSize);
            rect.AnchoredPosition = Squares[i].Start;
            square.AddComponent<Image>().Color = colours[i];
            squares[i] = rect;
        }

        var registry = new SceneObject("EventTimelineController").AddComponent<EventTimelineController>();
        registry.TimelineParent = new SceneObject("Timelines").Transform;
        var driver = new SceneObject("TimelineDemo").AddComponent<DemoDriver>();
        driver.Registry = registry;
        driver.Squares = squares;
        driver.Messages = messages;
    }

    private static void Configure(Label label, string text, float size)
    {
        label.Font = SystemFonts.For(FontLanguage.Latin);
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
    }

    /// <summary>Asks the registry for the timeline, plays a copy as a skill's caller would, shows its messages and prints its time each frame.</summary>
    private sealed class DemoDriver : Behaviour
    {
        private EventTimeline? _copy;
        private bool _ended;

        public EventTimelineController Registry { get; set; } = null!;

        public Transform[] Squares { get; set; } = [];

        public Label Messages { get; set; } = null!;

        protected override void Start() => Registry.AddTimeLine(TimelineName);

        protected override void Update()
        {
            if (_copy is not null || Registry.IsLoadingAsset || !Registry.CheckContainsKey(TimelineName)) return;
            _copy = Registry.LoadTimeline(TimelineName);
            if (_copy is null) return;
            for (var i = 0; i < Squares.Length; i++) _copy.SetBindTransform(TimelineScene.Squares[i].Slot, Squares[i]);
            _copy.OnEventTriggered += Show;
            _ = _copy.PlayTimelineAsTask();
        }

        protected override void LateUpdate()
        {
            if (_copy is null || _ended) return;
            if (_copy.IsDestroyed || !_copy.IsPlaying)
            {
                _ended = true;
                Console.WriteLine($"timeline ended in frame {Time.FrameCount}");
                return;
            }
            var time = _copy.GetComponent<TimelineDirector>()!.Time;
            Console.WriteLine($"timeline frame {Time.FrameCount} time {time.ToString("R", CultureInfo.InvariantCulture)}");
        }

        private void Show(string message)
        {
            Messages.Text += " " + message + ".";
            Console.WriteLine($"timeline message \"{message}\" in frame {Time.FrameCount}");
        }
    }

    /// <summary>A track that fades the graphic of a slot's object; the player gives the object.</summary>
    public sealed class FadeTrack : TimelineTrack
    {
        [TimelineField] private SkillBindTransformType _bindTransformType = SkillBindTransformType.None;

        public Graphic? Target(TimelinePlayable playable) =>
            EventTimeline.Find(playable)?.GetBindTransform(_bindTransformType, 0)?.SceneObject.GetComponent<Graphic>();
    }

    /// <summary>Fades the track's graphic from the alpha it has at the clip's start to <c>_alpha</c>.</summary>
    public sealed class FadeClip : ClipAsset
    {
        [TimelineField] private float _alpha = 0f;

        protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new Fade(_alpha, (FadeTrack)clip.Track);

        private sealed class Fade(float alpha, FadeTrack track) : ClipBehaviour
        {
            private Graphic? _graphic;
            private float _from;

            public override void OnClipStart(TimelinePlayable playable)
            {
                _graphic = track.Target(playable);
                if (_graphic != null) _from = _graphic!.Color.A;
            }

            public override void ProcessFrame(TimelinePlayable playable) => Set(_from + (alpha - _from) * playable.Progress);

            public override void OnClipStop(TimelinePlayable playable) => Set(alpha);

            private void Set(float value)
            {
                if (_graphic != null) _graphic!.Color = _graphic.Color.WithAlpha(value);
            }
        }
    }

    public sealed class MessageTrack : TimelineTrack;

    /// <summary>Sends its message to the player's subscribers when it starts.</summary>
    public sealed class MessageClip : ClipAsset
    {
        [TimelineField] private string _message = "";

        protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new Send(_message);

        private sealed class Send(string message) : ClipBehaviour
        {
            public override void OnClipStart(TimelinePlayable playable) => EventTimeline.Find(playable)?.TriggerEvent(message);
        }
    }
}
