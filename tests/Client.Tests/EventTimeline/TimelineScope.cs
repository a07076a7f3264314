using System.Globalization;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Timeline;
using Velloran.Quorin;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>
/// A headless engine whose assets come from <see cref="Assets"/>, with the test clip types registered
/// and helpers that write timeline files. Frames last one tick over 1/60 s by default, so that a frame
/// holds a whole step of the timelines (1/60 s truncated to ticks would fall just short of one).
/// </summary>
internal sealed class TimelineScope : IDisposable
{
    public static readonly TimeSpan Frame60 = TimeSpan.FromTicks(166_667);
    public static readonly TimeSpan Frame30 = TimeSpan.FromTicks(333_334);

    public TimelineScope(TimeSpan? frame = null)
    {
        Host = new HeadlessHost { FrameTime = frame ?? Frame60 };
        TestClips.Register();
        Runner = new SceneObject("Runner").AddComponent<Probe>();
    }

    public HeadlessHost Host { get; }

    public FakeGameAssets Assets { get; } = new();

    /// <summary>A behaviour to run routines on.</summary>
    public Probe Runner { get; }

    /// <summary>
    /// A timeline file: a root named <paramref name="name"/> with an <see cref="EventTimeline"/>
    /// of the parent kind, a manual director, the tracks given as JSON and, when given, a fixed length.
    /// </summary>
    public static string Timeline(string name, string tracks = "", double? duration = null, string parentType = "Battle", string updateMode = "Manual", string children = "")
    {
        var length = duration is { } seconds ? $"\"duration\": {seconds.ToString(CultureInfo.InvariantCulture)}," : "";
        return $$"""
            {
              "version": 1, "name": "{{name}}", "updateMode": "{{updateMode}}", {{length}}
              "components": [ { "type": "EventTimeline", "fields": { "_parentType": "{{parentType}}" } } ],
              "children": [ {{children}} ],
              "tracks": [ {{tracks}} ]
            }
            """;
    }

    /// <summary>A copy of a timeline file, built and initialised as the registry does.</summary>
    public static EventTimeline Build(string text, Transform? parent = null)
    {
        EventTimelineTypes.EnsureRegistered();
        var player = TimelineTemplate.Parse(text).Instantiate(parent).GetComponent<EventTimeline>()!;
        player.Initialize();
        return player;
    }

    public static TimelineDirector DirectorOf(EventTimeline player) => player.GetComponent<TimelineDirector>()!;

    /// <summary>What the game logged so far.</summary>
    public static string LogText => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    /// <summary>Puts a timeline file at an address as a text asset.</summary>
    public void AddText(string address, string text) => Assets.Assets[address] = new TextAsset(address, text);

    public void Dispose()
    {
        Assets.Dispose();
        Host.Dispose();
    }
}
