using System.Numerics;
using Quorin.Engine.Timeline;
using Velloran.Quorin;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>Clip types that stand in for the game's sound, event and battle clips.</summary>
internal static class TestClips
{
    public static void Register()
    {
        EventTimelineTypes.EnsureRegistered();
        TimelineTypes.RegisterTrack<SignalTrack>("Test.SignalTrack");
        TimelineTypes.RegisterClip<SoundNameClip>("Test.SoundClip");
        TimelineTypes.RegisterClip<SignalClip>("Test.SignalClip");
    }

    /// <summary>A sound clip track: "[Awake]" and "[Seal]" variants are named on it.</summary>
    public static string SoundTrack(string name, params string[] seNames) =>
        $$"""{ "type": "Test.SignalTrack", "name": "{{name}}", "clips": [ {{string.Join(",", seNames.Select((se, i) =>
            $$"""{ "type": "Test.SoundClip", "start": {{i}}, "duration": 0.5, "fields": { "_seName": "{{se}}" } }"""))}} ] }""";

    /// <summary>A track whose clip, at <paramref name="start"/>, sends a message or (with <paramref name="hit"/>) a hit with the message as its trigger time.</summary>
    public static string SignalTrack(double start, string message, bool hit = false) =>
        $$"""{ "type": "Test.SignalTrack", "clips": [ { "type": "Test.SignalClip", "start": {{start.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "duration": 0.1, "fields": { "_message": "{{message}}", "_hit": {{(hit ? "true" : "false")}} } } ] }""";
}

internal sealed class SignalTrack : TimelineTrack;

internal sealed class SoundNameClip : ClipAsset, ISoundClip
{
    [TimelineField] private string _seName = "";

    public string SeName => _seName;

    protected override ClipBehaviour? CreateBehaviour(TimelineGraph graph, TimelineClip clip) => null;
}

/// <summary>At its start, sends its message to the player, or a hit whose values all derive from the message's length.</summary>
internal sealed class SignalClip : ClipAsset
{
    [TimelineField] private string _message = "";
    [TimelineField] private bool _hit = false;

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new Signal(this);

    private sealed class Signal(SignalClip clip) : ClipBehaviour
    {
        public override void OnClipStart(TimelinePlayable playable)
        {
            if (EventTimeline.Find(playable) is not { } player) return;
            if (!clip._hit)
            {
                player.TriggerEvent(clip._message);
                return;
            }
            var n = clip._message.Length;
            player.TriggerBattleEffectEvent([], new Vector3(n, 0, 0), n, n / 10f, [], n / 100f, n - 1, n * 2f);
        }
    }
}
