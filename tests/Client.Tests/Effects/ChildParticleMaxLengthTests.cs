/*
 * Checks UIUtil.ChildParticleMaxLength, the time the particle systems below an effect need to play
 * out. The constructor makes a parent effect under a headless host, and the tests hang systems
 * below it with the Particles helper. The last test builds its systems from a template instead and
 * steps the host clock, to compare the computed length with what is still alive.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Effects;

public sealed class ChildParticleMaxLengthTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ParticleSystem _effect;

    public ChildParticleMaxLengthTests() => _effect = Particles("Effect", null, duration: 10f, lifetime: 10f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The lifetime is a range from shortest to lifetime; the expected sums take its upper end.
    /// </summary>
    private static ParticleSystem Particles(string name, ParticleSystem? parent, float duration, float lifetime, float shortest = 0f)
    {
        var sceneObject = new SceneObject(name);
        if (parent is not null) sceneObject.Transform.SetParent(parent.Transform);
        var particles = sceneObject.AddComponent<ParticleSystem>();
        particles.Duration = duration;
        particles.StartLifetime = new FloatRange(shortest, lifetime);
        return particles;
    }

    [Fact]
    public void The_longest_duration_plus_longest_lifetime_below_the_effect_counts_and_its_own_does_not()
    {
        var sparks = Particles("Sparks", _effect, duration: 1f, lifetime: 0.5f);
        Particles("Smoke", _effect, duration: 0.8f, lifetime: 1.2f, shortest: 0.1f);
        // Embers sits two levels down and wins with 1.5 + 0.6 = 2.1, against 1.5 for Sparks and
        // 2.0 for Smoke. The effect's own 10 + 10 would swamp them if it counted.
        Particles("Embers", sparks, duration: 1.5f, lifetime: 0.6f);

        Assert.Equal(2.1f, UIUtil.ChildParticleMaxLength(_effect), 5);
    }

    [Fact]
    public void Inactive_effects_below_do_not_count_and_none_at_all_gives_zero()
    {
        Assert.Equal(0f, UIUtil.ChildParticleMaxLength(_effect));

        Particles("Flash", _effect, duration: 0.2f, lifetime: 0.3f);
        // Counting the inactive system would give 18 instead of 0.2 + 0.3 = 0.5.
        Particles("Hidden", _effect, duration: 9f, lifetime: 9f).SceneObject.SetActive(false);
        Assert.Equal(0.5f, UIUtil.ChildParticleMaxLength(_effect), 5);
    }

    [Fact]
    public void The_length_of_an_effect_read_from_its_template_is_when_the_systems_below_have_played_out()
    {
        var root = EffectTemplate.Parse("Pop", """
            {
              "version": 1, 
              "objects": [
                { "name": "Root", "particles": { "duration": 3, "loop": false, "rate": 0 } },
                { "name": "Sparks", "parent": "Root", "particles": { "duration": 0.4, "loop": false, "rate": 30, "lifetime": [0.1, 0.6] } },
                { "name": "Smoke", "parent": "Root", "particles": { "duration": 0.8, "loop": false, "rate": 10, "lifetime": 0.5 } }
              ]
            }
            """u8).Instantiate().Systems[0];
        var below = root.GetComponentsInChildren<ParticleSystem>().Where(s => s != root).ToList();

        var length = UIUtil.ChildParticleMaxLength(root);

        Assert.Equal(1.3f, length, 5);
        // Smoke ends last, at 0.8 + 0.5 = 1.3 seconds. The two steps stop at 1.25 and 1.32, just
        // before and just after that end.
        _host.StepSeconds(length - 0.05);
        Assert.Contains(below, static s => s.IsAlive(withChildren: false));
        _host.StepSeconds(0.07);
        Assert.DoesNotContain(below, static s => s.IsAlive(withChildren: false));
    }
}
