/*
 * Tests how a ParticleEffect behaves over time: delayed triggers, stopping, destroying itself,
 * following attach targets and running at another speed. Each test instantiates a JSON document
 * and steps the host in frames of 0.05 s, so a delay of 0.2 s falls due on the fourth frame. The
 * step counts are chosen to land just before and just after such moments, so they must change
 * together with the frame length or the delays.
 */
using System.Numerics;
using System.Text;
using Quorin.Engine.Particles;

namespace Quorin.Engine.Tests.Particles;

public sealed class ParticleEffectTests() : HostedTest(frameSeconds: 0.05)
{
    // Trigger 1 plays the ring after 0.2 s and emits 4 sparks after 0.5 s; trigger 2 clears the ring at once.
    private const string Triggered = """
        {
          "version": 1, 
          "objects": [
            { "name": "Ring", "particles": { "playOnAwake": false, "rate": 20, "lifetime": 5, "seed": 7 } },
            { "name": "Sparks", "parent": "Ring", "particles": { "playOnAwake": false, "rate": 0, "lifetime": 5, "seed": 8 } }
          ],
          "triggers": [
            { "number": 1, "action": "play", "target": "Ring", "delay": 0.2 },
            { "number": 1, "action": "emit", "target": "Sparks", "count": 4, "delay": 0.5 },
            { "number": 2, "action": "clear", "target": "Ring" }
          ]
        }
        """;

    private static ParticleEffect Instantiate(string json) => EffectTemplate.Parse("Effect", Encoding.UTF8.GetBytes(json)).Instantiate();

    [Fact]
    public void AKickedTriggerRunsEachOfItsPartsAfterItsDelay()
    {
        var effect = Instantiate(Triggered);
        var ring = effect.Systems.Single(static s => s.Name == "Ring");
        var sparks = effect.Systems.Single(static s => s.Name == "Sparks");
        Host.Step();
        Assert.False(ring.IsPlaying || sparks.IsPlaying);

        // The document has no trigger 3, so this kick must pass without an exception or any
        // effect.
        effect.KickTrigger(3);
        effect.KickTrigger(1);
        // Three frames are 0.15 s, short of the 0.2 s delay; the fourth reaches it.
        Host.StepFrames(3);
        Assert.False(ring.IsPlaying);
        Host.StepFrames(1);
        Assert.True(ring.IsPlaying);
        // Playing the ring plays the sparks below it; they emit nothing of their own.
        Assert.True(sparks.IsPlaying);
        // Nine frames since the kick are 0.45 s, so the emit is still waiting; the tenth brings it
        // to 0.5 s.
        Host.StepFrames(5);
        Assert.Equal(0, sparks.ParticleCount);
        Host.StepFrames(1);
        Assert.Equal(4, sparks.ParticleCount);
        // The ring runs from the frame it was played in on: 7 frames, 0.35 s at 20 a second.
        Assert.Equal(7, ring.ParticleCount);

        // Clearing the ring clears the sparks below it too.
        effect.KickTrigger(2);
        // No frame is stepped after the kick: a part without a delay runs inside KickTrigger
        // itself. Clearing also stops the ring, not just empties it.
        Assert.Equal((0, false, 0), (ring.ParticleCount, ring.IsPlaying, sparks.ParticleCount));
    }

    [Fact]
    public void StoppingTheEffectDropsTheTriggersStillDue()
    {
        var effect = Instantiate(Triggered);
        effect.KickTrigger(1);
        // At 0.1 s both parts of trigger 1 are still pending.
        Host.StepFrames(2);
        effect.Stop();
        // Twenty more frames are 1 s, well past both delays, so a part that had survived the stop
        // would show.
        Host.StepFrames(20);

        Assert.All(effect.Systems, static s => Assert.Equal((false, 0), (s.IsPlaying, s.ParticleCount)));
    }

    [Fact]
    public void AnEffectReleasedWhenDoneDestroysItselfOnceItsSystemsAndTriggersHavePlayedOut()
    {
        var effect = Instantiate("""
            {
              "version": 1, "autoRelease": true,
              "objects": [ { "name": "Pop", "particles": { "duration": 0.2, "loop": false, "rate": 0, "bursts": [ { "time": 0, "count": 3 } ], "lifetime": 0.3 } } ],
              "triggers": [ { "number": 1, "action": "play", "target": "Pop", "delay": 1 } ]
            }
            """);
        effect.Play();
        effect.KickTrigger(1);

        // At 0.5 s the burst's particles, which live 0.3 s, are dead and the 0.2 s duration is
        // over. Only the trigger due at 1 s still keeps the effect from destroying itself.
        Host.StepFrames(10);
        Assert.False(effect.Systems[0].IsAlive(withChildren: false));
        Assert.True(effect != null);
        // The trigger plays it again at 1 s; it dies out 0.3 s later.
        Host.StepFrames(15);
        Assert.True(effect.Systems[0].ParticleCount == 3 && effect != null);
        // This reaches 1.65 s, when nothing is alive or pending any more.
        Host.StepFrames(8);
        // The variable was never reassigned; an engine object compares equal to null once it is
        // destroyed.
        Assert.True(effect == null);
    }

    [Fact]
    public void AttachPointsFollowTheirTargetsAndTheSystemsBelowThemEmitThere()
    {
        var effect = Instantiate("""
            {
              "version": 1, 
              "objects": [
                { "name": "From", "attach": "sender" },
                { "name": "To", "attach": "receiver" },
                { "name": "Hit", "parent": "To", "particles": { "rate": 0, "bursts": [ { "time": 0, "count": 1 } ], "speed": 0, "shape": { "type": "point" }, "space": "world" } }
              ]
            }
            """);
        var caster = new SceneObject("Caster").Transform;
        caster.Position = new Vector3(-50f, 0f, 0f);
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(120f, 40f, 0f);

        // The targets are set before the first step because the burst comes at time 0. The attach
        // point has to be moved before the system emits, or the particle would appear at the old
        // place.
        effect.Senders.Single().Target = caster;
        effect.Receivers.Single().Target = target;
        Host.Step();

        Assert.Equal((new Vector3(-50f, 0f, 0f), new Vector3(120f, 40f, 0f)), (effect.Senders[0].Transform.Position, effect.Receivers[0].Transform.Position));
        var hit = new Particle[1];
        effect.Systems.Single().GetParticles(hit);
        // Speed 0 and a point shape leave the particle exactly where it was emitted, so its
        // position shows where the receiver stood.
        Assert.Equal(new Vector3(120f, 40f, 0f), hit[0].Position);
        // A second move shows that the target is followed from frame to frame and not just read
        // when it is assigned.
        target.Position = new Vector3(0f, 300f, 0f);
        Host.Step();
        Assert.Equal(new Vector3(0f, 300f, 0f), effect.Receivers[0].Transform.Position);
    }

    [Fact]
    public void TheEffectsSpeedRunsItsSystemsAndItsTriggerDelays()
    {
        var effect = Instantiate(Triggered);
        effect.SimulationSpeed = 2f;
        effect.KickTrigger(1);
        // Two frames at double speed count as 2 × 0.05 × 2 = 0.2 s, just enough for the ring's
        // delay; at normal speed this would take four.
        Host.StepFrames(2);

        Assert.True(effect.Systems[0].IsPlaying);
        Assert.All(effect.Systems, static s => Assert.Equal(2f, s.SimulationSpeed));
        effect.SetLoop(false);
        Assert.All(effect.Systems, static s => Assert.False(s.Loop));
    }
}
