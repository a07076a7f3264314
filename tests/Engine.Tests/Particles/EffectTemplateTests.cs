/*
 * Tests how a JSON document becomes a particle effect. EffectTemplate.Parse reads and checks the
 * bytes, and Instantiate builds the scene objects, systems, attach points and triggers from the
 * template. Load goes by a resource address instead: where Parse throws a ContentFormatException,
 * Load logs an error and returns null. The constructor points the engine's static log sink at
 * _log, and disposal clears it again.
 */
using System.Numerics;
using System.Text;
using Quorin.ContentFormats;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Tests.Particles;

public sealed class EffectTemplateTests : HostedTest, IDisposable
{
    /// <summary>
    /// Glow has to stand after End, since a parent must be declared before its children. A range is
    /// either one number, like speed, or a pair, like size. Vectors have two numbers, and the
    /// missing Z becomes 0 for a position and 1 for a scale.
    /// </summary>
    private const string Beam = """
        {
          "version": 1, 
          "autoRelease": true,
          "objects": [
            { "name": "Start", "attach": "sender", "position": [4, 5] },
            { "name": "End", "attach": "receiver", "rotation": 90, "scale": [2, 3] },
            {
              "name": "Glow", "parent": "End",
              "particles": {
                "duration": 0.75, "loop": false, "lifetime": [0.2, 0.4], "speed": 12, "size": [3, 6],
                "rotation": [-45, 45], "angularVelocity": 30, "color": ["#FF0000", "#0000FF80"],
                "gravity": [0, -9], "space": "world", "simulationSpeed": 1.5, "maxParticles": 64,
                "playOnAwake": false, "seed": 99, "rate": 12.5,
                "bursts": [ { "time": 0.1, "count": 8, "cycles": 3, "interval": 0.2 } ],
                "shape": { "type": "box", "size": [10, 4] },
                "sizeOverLifetime": [[0, 0], [0.5, 1], [1, 0.25]],
                "colorOverLifetime": [[0, "#FFFFFF"], [1, "#FFFFFF00"]],
                "velocityOverLifetime": [1, 2], "blend": "additive", "texture": "none", "sortingOrder": 12,
                "shader": "glow"
              }
            }
          ],
          "triggers": [ { "number": 31, "action": "emit", "target": "Glow", "count": 5, "delay": 0.25 }, { "number": 32, "action": "stop" } ]
        }
        """;

    private readonly List<(LogLevel Level, string Message)> _log = [];

    /// <summary>
    /// The base constructor has already run here, so anything logged during it is not in _log.
    /// </summary>
    public EffectTemplateTests() => EngineLog.Sink = (level, message) => _log.Add((level, message));

    /// <summary>
    /// Naming IDisposable again on this class makes a call through the interface land here rather
    /// than in the base class. The plain Dispose() below cannot mean this explicit method, so it
    /// runs the inherited one and does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        EngineLog.Sink = null;
        Dispose();
    }

    private static EffectTemplate Parse(string json) => EffectTemplate.Parse("Beam", Encoding.UTF8.GetBytes(json));

    [Fact]
    public void ATemplateBuildsItsObjectsSystemsAttachPointsAndTriggers()
    {
        var effect = Parse(Beam).Instantiate();

        Assert.Equal("Beam", effect.Name);
        Assert.True(effect.AutoRelease);
        // Single also proves that each attach point was filed under one role only: Start as a
        // sender, End as a receiver.
        var (start, end) = (effect.Senders.Single(), effect.Receivers.Single());
        Assert.Equal(("Start", new Vector3(4f, 5f, 0f)), (start.Name, start.Transform.LocalPosition));
        Assert.Equal(new Vector3(2f, 3f, 1f), end.Transform.LocalScale);
        Assert.Equal(90f, end.Transform.LocalEulerAngles.Z, 3);
        var glow = effect.Systems.Single();
        Assert.Same(end.Transform, glow.Transform.Parent);
        Assert.Equal(
            (0.75f, false, new FloatRange(0.2f, 0.4f), new FloatRange(12f), new FloatRange(3f, 6f), new FloatRange(-45f, 45f), new FloatRange(30f)),
            (glow.Duration, glow.Loop, glow.StartLifetime, glow.StartSpeed, glow.StartSize, glow.StartRotation, glow.AngularVelocity));
        Assert.Equal(new ColorRange(new Color(1f, 0f, 0f), Color.FromHex("#0000FF80")), glow.StartColor);
        // The document never mentions UseAutoRandomSeed; giving a seed, here 99, is what turns it
        // off.
        Assert.Equal(
            (new Vector3(0f, -9f, 0f), SimulationSpace.World, 1.5f, 64, false, false, 99u, 12.5f),
            (glow.Gravity, glow.SimulationSpace, glow.SimulationSpeed, glow.MaxParticles, glow.PlayOnAwake, glow.UseAutoRandomSeed, glow.RandomSeed, glow.RateOverTime));
        Assert.Equal([new ParticleBurst(0.1f, 8, 3, 0.2f)], glow.Bursts);
        Assert.Equal(ParticleShape.Box(new Vector2(10f, 4f)), glow.Shape);
        // Both points lie midway between two keys: 0.25 between sizes 0 and 1 gives 0.5, and 0.75
        // between 1 and 0.25 gives 0.625.
        Assert.Equal((0.5f, 0.625f), (glow.SizeOverLifetime!.Evaluate(0.25f), glow.SizeOverLifetime.Evaluate(0.75f)));
        // Alpha falls from FF to 00 over the whole life, so half way it is 0.5 while the colour
        // stays white.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), glow.ColorOverLifetime!.Evaluate(0.5f));
        // The texture "none" gives null, which is an explicit choice and differs from leaving the
        // member out.
        Assert.Equal((new Vector3(1f, 2f, 0f), BlendMode.Additive, null, 12, "glow"), (glow.VelocityOverLifetime, glow.BlendMode, glow.Texture, glow.SortingOrder, glow.ShaderName));
        // The second trigger gives neither target, delay nor count, and must equal one built with
        // the constructor's own defaults.
        Assert.Equal([new EffectTrigger(31, TriggerAction.Emit, "Glow", 0.25f, 5), new EffectTrigger(32, TriggerAction.Stop)], effect.Triggers);
    }

    [Fact]
    public void AnEffectLoadsByAddressOncePerAssetAndItsDefaultsAreThoseOfASystem()
    {
        Resources.Register("Effects/Tests/Plain", () => new TextAsset("Plain", """{ "version": 1, "objects": [ { "name": "Dust", "particles": {} } ] }"""));

        var template = EffectTemplate.Load("Effects/Tests/Plain");

        // The second load must return the same template object, not an equal one parsed again.
        Assert.Same(template, EffectTemplate.Load("Effects/Tests/Plain"));
        var effect = template!.Instantiate();
        Assert.Equal(("Plain", false), (effect.Name, effect.AutoRelease));
        var dust = effect.Systems.Single();
        // A system added by hand supplies the expected values, so this test keeps holding when a
        // default of ParticleSystem changes, as long as templates follow it.
        var plain = new SceneObject("Plain").AddComponent<ParticleSystem>();
        Assert.Equal(
            (plain.Duration, plain.Loop, plain.StartLifetime, plain.RateOverTime, plain.Shape, plain.Texture, plain.UseAutoRandomSeed, plain.PlayOnAwake),
            (dust.Duration, dust.Loop, dust.StartLifetime, dust.RateOverTime, dust.Shape, dust.Texture, dust.UseAutoRandomSeed, dust.PlayOnAwake));
        // Nothing called Play and no frame was stepped: with playOnAwake left out, the system is
        // already playing once instantiated.
        Assert.True(dust.IsPlaying);
        // An address with no asset gives null quietly, as the empty log shows; only an asset that
        // cannot be read is an error.
        Assert.Null(EffectTemplate.Load("Effects/Tests/Missing"));
        Assert.Empty(_log);
    }

    [Fact]
    public void AnAssetThatIsNoEffectIsLoggedAndGivesNone()
    {
        // The name is refused because it contains a slash.
        Resources.Register("Effects/Tests/Broken", () => new TextAsset("Broken", """{ "version": 1, "objects": [ { "name": "../up" } ] }"""));

        Assert.Null(EffectTemplate.Load("Effects/Tests/Broken"));

        var (level, message) = Assert.Single(_log);
        Assert.Equal(LogLevel.Error, level);
        // The log line must carry both the address, to find the asset, and the JSON path, to find
        // the place in it.
        Assert.Contains("Effects/Tests/Broken", message, StringComparison.Ordinal);
        Assert.Contains("$.objects[0].name", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A row holds a label, a document and a piece of text the error must contain, often a JSON
    /// path with indexes from 0. Some rows sit close to what is allowed: "lifeTime" differs from
    /// the valid "lifetime" only by case, parent B exists but comes too late, and 1e39 is a proper
    /// JSON number that exceeds the float maximum of about 3.4e38. A new rule in the format should
    /// get its row here.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "not JSON", "{ \"version\": ", "is not valid" },
        { "another version", """{ "version": 2 }""", "is of version 2 of the effect format" },
        { "an unknown member", """{ "version": 1, "object": [] }""", "is not valid at $.object" },
        { "a misspelt setting", """{ "version": 1, "objects": [ { "name": "A", "particles": { "lifeTime": 1 } } ] }""", "is not valid at $.objects[0].particles.lifeTime" },
        { "a name with a slash", """{ "version": 1, "objects": [ { "name": "a/b" } ] }""", "$.objects[0].name" },
        { "no name", """{ "version": 1, "objects": [ { "position": [0, 0] } ] }""", "missing required properties including: 'name'" },
        { "two objects of one name", """{ "version": 1, "objects": [ { "name": "A" }, { "name": "A" } ] }""", "two objects are named \"A\"" },
        { "a parent not yet made", """{ "version": 1, "objects": [ { "name": "A", "parent": "B" }, { "name": "B" } ] }""", "\"B\", which no object before it is" },
        { "a trigger on no system", """{ "version": 1, "objects": [ { "name": "A" } ], "triggers": [ { "number": 1, "action": "play", "target": "A" } ] }""", "no object with particles" },
        { "an emit of nothing", """{ "version": 1, "triggers": [ { "number": 1, "action": "emit" } ] }""", "$.triggers[0].count" },
        { "an unknown action", """{ "version": 1, "triggers": [ { "number": 1, "action": "boom" } ] }""", "$.triggers[0].action" },
        { "a negative lifetime", """{ "version": 1, "objects": [ { "name": "A", "particles": { "lifetime": -1 } } ] }""", "$.objects[0].particles.lifetime" },
        { "a range the wrong way round", """{ "version": 1, "objects": [ { "name": "A", "particles": { "speed": [5, 1] } } ] }""", "runs from 5 down to 1" },
        { "a zero duration", """{ "version": 1, "objects": [ { "name": "A", "particles": { "duration": 0 } } ] }""", "$.objects[0].particles.duration" },
        { "a repeating burst without interval", """{ "version": 1, "objects": [ { "name": "A", "particles": { "bursts": [ { "count": 2, "cycles": 2 } ] } } ] }""", "$.objects[0].particles.bursts[0]" },
        { "a cone too wide", """{ "version": 1, "objects": [ { "name": "A", "particles": { "shape": { "type": "cone", "angle": 200 } } } ] }""", "$.objects[0].particles.shape.angle" },
        { "keys out of order", """{ "version": 1, "objects": [ { "name": "A", "particles": { "sizeOverLifetime": [[0.5, 1], [0.2, 0]] } } ] }""", "$.objects[0].particles.sizeOverLifetime" },
        { "a colour that is none", """{ "version": 1, "objects": [ { "name": "A", "particles": { "color": "red" } } ] }""", "\"red\" is not a colour" },
        { "a shader name with a slash", """{ "version": 1, "objects": [ { "name": "A", "particles": { "shader": "Particles/glow" } } ] }""", "$.objects[0].particles.shader" },
        { "too many particles", """{ "version": 1, "objects": [ { "name": "A", "particles": { "maxParticles": 100001 } } ] }""", "$.objects[0].particles.maxParticles" },
        { "a number too large", """{ "version": 1, "objects": [ { "name": "A", "position": [1e39, 0] } ] }""", "$.objects[0].position" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ADocumentOutsideTheFormatOrItsBoundsIsRefusedSayingWhere(string fault, string json, string said)
    {
        // Assert.Throws wants this exact type, so a JSON parser exception that escapes unwrapped
        // fails the test too.
        var error = Assert.Throws<ContentFormatException>(() => Parse(json));
        // Assert.True is used for its message: a failure then shows the label and the full error
        // text.
        Assert.True(error.Message.Contains(said, StringComparison.Ordinal), $"{fault}: {error.Message}");
    }
}
