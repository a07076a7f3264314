/*
 * Checks that timeline JSON is parsed into a template, that the template builds independent object
 * trees around one shared timeline asset, and that faulty files are refused with the place of the
 * fault. The constructor registers the type names and the text asset that the files refer to,
 * since parsing looks them up. Tests then call TimelineTemplate.Parse, and those about built
 * objects go on to Instantiate and compare the copies. The last test plays a copy whose timeline
 * drives another director below it.
 */
using System.Numerics;
using Quorin.ContentFormats;
using Quorin.Engine.Timeline;

namespace Quorin.Engine.Tests.Timeline;

public sealed class TimelineFileTests : HostedTest
{
    /// <summary>
    /// One file that uses most of the format at once: a comment, nested and inactive children, a
    /// rectangle, a component, two tracks and clips with every kind of field value that
    /// RecordingClip offers. The full-build test checks it value by value, and the missing-asset
    /// test alters one path in it, so a change here must be carried into both.
    /// </summary>
    private const string Sample = """
        {
          // Comments are allowed.
          "version": 1,
          "name": "Sample",
          "updateMode": "Manual",
          "playOnAwake": true,
          "duration": 2.5,
          "transform": { "LocalPosition": [1, 2, 3] },
          "components": [ { "type": "Test.Probe", "fields": { "_count": 7, "Tags": ["a", "b"] } } ],
          "children": [
            { "name": "Body", "children": [ { "name": "Arm", "active": false } ] },
            { "name": "Panel", "rect": true, "transform": { "AnchoredPosition": [10, 20], "SizeDelta": [30, 40] } }
          ],
          "tracks": [
            {
              "type": "Test.RecordingTrack", "name": "Moves [Awake]", "binding": "Body/Arm", "fields": { "Label": "arm" },
              "clips": [
                { "type": "Test.RecordingClip", "name": "First", "start": 0, "duration": 1,
                  "fields": { "_weight": 0.5, "Offset": [1, -2, 0.5], "Mode": "UnscaledGameTime", "Tint": "#FF000080",
                              "Numbers": [3, 1, 2], "Steps": [ { "Name": "hit", "At": 0.25 } ], "Note": "Notes/Hello" } },
                { "type": "Test.RecordingClip", "start": 1.5, "duration": 0 }
              ]
            },
            { "type": "Test.RecordingTrack", "muted": true, "binding": "" }
          ]
        }
        """;

    /// <summary>
    /// Must run before any Parse, because a type name that is not registered makes the parser
    /// throw. The note is registered as a factory under the path that the sample's first clip
    /// names.
    /// </summary>
    public TimelineFileTests()
    {
        RecordingTrack.Register();
        Resources.Register("Notes/Hello", () => new TextAsset("Hello", "hello"));
    }

    [Fact]
    public void AFileBuildsItsObjectsComponentsAndTimelineAndEveryCopySharesTheTracks()
    {
        var template = TimelineTemplate.Parse(new TextAsset("Sample", Sample));
        var parent = new SceneObject("Parent");

        // The first copy goes under a parent and the second stands at the root of the scene, so
        // both ways to instantiate are covered.
        var copy = template.Instantiate(parent.Transform);
        var other = template.Instantiate();

        Assert.Equal(("Sample", parent.Transform, new Vector3(1, 2, 3)), (copy.Name, copy.Transform.Parent, copy.Transform.LocalPosition));
        var director = copy.GetComponent<TimelineDirector>()!;
        // The file lists only a probe under "components", so the director is added for the
        // timeline itself, at index 1.
        Assert.Same(director, copy.Components[1]);
        Assert.Equal((DirectorUpdateMode.Manual, true, 2.5), (director.UpdateMode, director.PlayOnAwake, director.Duration));
        Assert.Same(template, director.Template);
        Assert.Same(template.Asset, director.Asset);
        // Copies share the asset with its tracks and clips, so state kept on a track, such as its
        // log, is common to them. Bindings and component values belong to each copy.
        Assert.Same(template.Asset, other.GetComponent<TimelineDirector>()!.Asset);
        // Played on awake, once the whole copy was built.
        Assert.Equal(DirectorState.Playing, director.State);

        var probe = copy.GetComponent<Probe>()!;
        Assert.Equal((7, true), (probe.Count, probe.Awoken));
        Assert.Equal(["a", "b"], probe.Tags);
        // Each copy needs its own list; with a shared one, a change to the tags of one copy would
        // show up in the other.
        Assert.NotSame(probe.Tags, other.GetComponent<Probe>()!.Tags);
        var arm = copy.Transform.Find("Body/Arm")!.SceneObject;
        Assert.False(arm.ActiveSelf);
        var panel = copy.Transform.Find("Panel")!.SceneObject.RectTransform!;
        Assert.Equal((new Vector2(10, 20), new Vector2(30, 40)), (panel.AnchoredPosition, panel.SizeDelta));

        // Muted tracks are still listed in OutputTracks, so the file's second track is found at
        // index 1.
        var tracks = template.Asset.OutputTracks.Cast<RecordingTrack>().ToArray();
        Assert.Equal(("Moves [Awake]", "arm", false), (tracks[0].Name, tracks[0].Label, tracks[0].Muted));
        Assert.True(tracks[1].Muted);
        // Binding paths are resolved within each copy: the same shared track leads to this copy's
        // arm here and to the other copy's arm below. The second track is bound to the root of its
        // copy.
        Assert.Same(arm, director.GetBinding(tracks[0]));
        Assert.Same(copy, director.GetBinding(tracks[1]));
        Assert.Same(other.Transform.Find("Body/Arm")!.SceneObject, other.GetComponent<TimelineDirector>()!.GetBinding(tracks[0]));

        var first = tracks[0].Clips[0];
        Assert.Equal(("First", 0d, 1d), (first.Name, first.Start, first.Duration));
        var clip = (RecordingClip)first.Asset;
        // The weight is a private field that the file can reach because it carries the
        // TimelineField attribute.
        Assert.Equal((0.5f, new Vector3(1, -2, 0.5f), DirectorUpdateMode.UnscaledGameTime), (clip.Weight, clip.Offset, clip.Mode));
        // The digits are read as red, green, blue and alpha: FF, 00, 00 and 80, and hexadecimal 80
        // is 128, hence an alpha of 128 / 255.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), clip.Tint);
        Assert.Equal([3, 1, 2], clip.Numbers);
        Assert.Equal(("hit", 0.25), (clip.Steps[0].Name, clip.Steps[0].At));
        Assert.Equal("hello", clip.Note!.Text);
        // The second clip gives no fields, so its weight keeps the initial value of 1, and a
        // duration of 0 is accepted.
        Assert.Equal((1.5d, 0d, 1f), (tracks[0].Clips[1].Start, tracks[0].Clips[1].Duration, ((RecordingClip)tracks[0].Clips[1].Asset).Weight));
    }

    [Fact]
    public void AMissingAssetIsLoggedAndReadAsNone()
    {
        var log = new List<string>();
        // The sink is static, so it has to be reset in the finally block even when parsing throws;
        // otherwise messages from later tests would go on landing in this list.
        EngineLog.Sink = (_, message) => log.Add(message);
        try
        {
            // Only the path of the note changes, to one with no registered asset. Unlike an
            // unknown type or field, this does not stop the parse: the property is null and the
            // log names the path.
            var template = TimelineTemplate.Parse(Sample.Replace("Notes/Hello", "Notes/Missing", StringComparison.Ordinal));
            Assert.Null(((RecordingClip)template.Asset.OutputTracks[0].Clips[0].Asset).Note);
        }
        finally
        {
            EngineLog.Sink = null;
        }
        Assert.Contains(log, message => message.Contains("Notes/Missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks one rule and gives a part of the message that must appear. Where it can,
    /// that part holds the place, such as clips[0].duration or $.children[0].version. The rules
    /// include a required start, no negative duration, a version only at the top level, and no
    /// access to a private field without the TimelineField attribute, which is why "_hidden" is
    /// refused although RecordingClip has such a field.
    /// </summary>
    [Theory]
    [InlineData("{", "is not valid")]
    [InlineData("""{ "version": 2, "tracks": [] }""", "is of version 2 of the timeline format")]
    [InlineData("""{ "version": 1 }""", "needs \"tracks\"")]
    [InlineData("""{ "version": 1, "tracks": [], "speed": 2 }""", "is not valid at $.speed")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Nope" } ] }""", "no track type \"Nope\"")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "clips": [ { "type": "Nope", "start": 0, "duration": 1 } ] } ] }""", "no clip type \"Nope\"")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "clips": [ { "type": "Test.RecordingClip", "duration": 1 } ] } ] }""", "missing required properties including: 'start'")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "clips": [ { "type": "Test.RecordingClip", "start": 0, "duration": -1 } ] } ] }""", "clips[0].duration: expected a number of seconds")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "binding": "Nowhere" } ] }""", "no object \"Nowhere\"")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "fields": { "Colour": 1 } } ] }""", "no field \"Colour\"")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "clips": [ { "type": "Test.RecordingClip", "start": 0, "duration": 1, "fields": { "_hidden": 1 } } ] } ] }""", "no field \"_hidden\"")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "clips": [ { "type": "Test.RecordingClip", "start": 0, "duration": 1, "fields": { "_weight": "heavy" } } ] } ] }""", "_weight: expected Single")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "clips": [ { "type": "Test.RecordingClip", "start": 0, "duration": 1, "fields": { "Mode": "Sometimes" } } ] } ] }""", "Mode: expected a name of DirectorUpdateMode")]
    [InlineData("""{ "version": 1, "tracks": [ { "type": "Test.RecordingTrack", "clips": [ { "type": "Test.RecordingClip", "start": 0, "duration": 1, "fields": { "Offset": [1, 2] } } ] } ] }""", "Offset: expected an array of 3 numbers")]
    [InlineData("""{ "version": 1, "tracks": [], "components": [ { "type": "Test.Probe", "fields": { "Tags": "a" } } ] }""", "Tags: expected an array")]
    [InlineData("""{ "version": 1, "tracks": [], "components": [ { "type": "Nope" } ] }""", "no component type \"Nope\"")]
    [InlineData("""{ "version": 1, "tracks": [], "children": [ { "name": "Inner", "version": 1 } ] }""", "is not valid at $.children[0].version")]
    public void AFileOutsideTheFormatIsRefusedWithThePlaceOfTheFault(string text, string message)
    {
        // The fault has to surface while parsing, so a bad file never gets as far as building
        // objects.
        var error = Assert.Throws<ContentFormatException>(() => TimelineTemplate.Parse(text));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The root's probe names two objects: Target is of type SceneObject and receives the object
    /// itself, while Partner is of type Probe and receives a component found from the object named.
    /// </summary>
    [Fact]
    public void AComponentsFieldNamesAnObjectOfTheTemplateAndEachCopyGetsItsOwnBeforeItWakes()
    {
        const string text = """
            {
              "version": 1, "tracks": [],
              "components": [ { "type": "Test.Probe", "fields": { "Target": { "object": "Body/Arm" }, "Partner": { "object": "Body" } } } ],
              "children": [ { "name": "Body", "children": [ { "name": "Arm", "active": false, "components": [ { "type": "Test.Probe", "fields": { "_count": 2 } } ] } ] } ]
            }
            """;
        var template = TimelineTemplate.Parse(text);

        var first = template.Instantiate();
        var second = template.Instantiate();

        var probe = first.GetComponent<Probe>()!;
        var arm = first.Transform.Find("Body/Arm")!.SceneObject;
        Assert.Same(arm, probe.Target);
        // The object named has no probe itself: the first one below it, inactive as it is.
        Assert.Same(arm.GetComponent<Probe>(), probe.Partner);
        // Checking Partner afterwards could not tell whether it came in time, so the probe notes
        // in its own Awake whether the reference was already there.
        Assert.True(probe.PartnerSetOnAwake);
        // The second copy must point to its own arm; a reference resolved once for the template
        // would lead both copies to the same object.
        Assert.Same(second.Transform.Find("Body/Arm")!.SceneObject, second.GetComponent<Probe>()!.Target);
    }

    /// <summary>
    /// The rows cover a path that leads nowhere, a plain string in place of the object form, and an
    /// object form with an extra property. These too are refused while parsing, before there is any
    /// copy to resolve them in.
    /// </summary>
    [Theory]
    [InlineData("""{ "version": 1, "tracks": [], "components": [ { "type": "Test.Probe", "fields": { "Target": { "object": "Nowhere" } } } ] }""", "Target: no object \"Nowhere\" in the template")]
    [InlineData("""{ "version": 1, "tracks": [], "components": [ { "type": "Test.Probe", "fields": { "Target": "Body" } } ] }""", "Target: expected { \"object\": PATH }")]
    [InlineData("""{ "version": 1, "tracks": [], "components": [ { "type": "Test.Probe", "fields": { "Partner": { "object": "", "also": 1 } } } ] }""", "Partner: expected { \"object\": PATH }")]
    public void ANameOfAnObjectThatIsNotInTheTemplateOrNotOfTheFormIsRefused(string text, string message)
    {
        var error = Assert.Throws<ContentFormatException>(() => TimelineTemplate.Parse(text));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The outer clip runs from 0.5 to 1.5 and is bound to the child "Inner", which has a director
    /// and a 2 s clip of its own. Both directors are in manual mode, so time moves only when the
    /// test evaluates the outer one.
    /// </summary>
    [Fact]
    public void ANestedTimelineFollowsItsClipAndStopsWithIt()
    {
        const string text = """
            {
              "version": 1, "updateMode": "Manual",
              "children": [ { "name": "Inner", "updateMode": "Manual", "tracks": [
                { "type": "Test.RecordingTrack", "clips": [ { "type": "Test.RecordingClip", "name": "Inner", "start": 0, "duration": 2 } ] } ] } ],
              "tracks": [ { "type": "NestedTimelineTrack", "binding": "Inner", "clips": [ { "type": "NestedTimelineClip", "start": 0.5, "duration": 1 } ] } ]
            }
            """;
        var copy = TimelineTemplate.Parse(text).Instantiate();
        var director = copy.GetComponent<TimelineDirector>()!;
        var inner = copy.Transform.Find("Inner")!.SceneObject.GetComponent<TimelineDirector>()!;
        // Taken from the inner director's asset, as the outer timeline has no recording track. The
        // list is the track's own, so it keeps filling as the test goes on.
        var log = ((RecordingTrack)inner.Asset!.OutputTracks[0]).Log;
        director.Play();

        director.Time = 1.0;
        director.Evaluate();
        // The inner time is the outer time less the clip's start: 1.0 - 0.5 = 0.5. That is a
        // quarter of the inner clip's 2 s, hence the frame at 0.25. The test never plays the inner
        // director itself; the outer clip does.
        Assert.Equal(0.5, inner.Time);
        Assert.Equal(["Inner:Start@0", "Inner:Frame@0.25", "mixer:Inner"], log);

        log.Clear();
        // Past the clip's end at 1.5, the inner timeline gets one last evaluation at 1.5 - 0.5 =
        // 1.0, which is half of its clip, and not at the 1.25 that the playhead alone would give.
        director.Time = 1.75;
        director.Evaluate();
        // The nested timeline was evaluated at the clip's end, then stopped.
        Assert.Equal(["Inner:Frame@0.5", "mixer:Inner", "Inner:Stop@0.5"], log);
        Assert.Equal((DirectorState.Paused, 0d), (inner.State, inner.Time));
    }
}
