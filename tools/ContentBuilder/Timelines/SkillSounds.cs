/*
 * Synthesizes the short sound effects that the timelines play, so no audio recordings are read
 * here. Each constant is used twice: timelines pass it to TimelineAuthoring.Sounds, which writes
 * it into a clip's "_seName" field, and All pairs it with a Synth recipe to build the asset.
 * Sharing the constant keeps both sides in step when a name changes.
 */
using Quorin.ContentBuilder.Packing;
using Quorin.ContentBuilder.Sound;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>The sound effects the sample timelines play, synthesized, at "Se/&lt;name&gt;".</summary>
internal static class SkillSounds
{
    /// <summary>
    /// Bare name, without the "Se/" folder: timelines store "se_slash", while All passes
    /// "Se/se_slash" to the catalogue.
    /// </summary>
    public const string Slash = "se_slash";
    public const string Step = "se_step";
    public const string Beam = "se_beam";
    public const string Shot = "se_shot";
    public const string Impact = "se_impact";
    public const string Heal = "se_heal";
    public const string Buff = "se_buff";
    public const string Summon = "se_summon";
    public const string Awake = "se_awake";
    public const string Seal = "se_seal";
    public const string Dragon = "se_dragon";
    public const string Appear = "se_appear";
    public const string Dead = "se_dead";
    public const string Damage = "se_damage";

    /// <summary>
    /// A new constant also needs a row here, since nothing derives the rows from the constants.
    /// </summary>
    public static IEnumerable<ContentAsset> All()
    {
        // In each row, the first two numbers of a Tone add up to no more than the Synth's own
        // number: Heal's second tone has 0.15 + 0.45 = 0.6.
        var sounds = new (string Name, Synth Sound)[]
        {
            (Slash, new Synth(0.25).Tone(0, 0.25, 3000, 600, 0.35, Synth.Wave.Noise).Tone(0, 0.12, 900, 300, 0.25, Synth.Wave.Triangle)),
            (Step, new Synth(0.12).Tone(0, 0.12, 180, 90, 0.4, Synth.Wave.Noise)),
            (Beam, new Synth(0.5).Tone(0, 0.5, 600, 1800, 0.25, Synth.Wave.Square).Tone(0.05, 0.45, 1200, 2400, 0.15)),
            (Shot, new Synth(0.3).Tone(0, 0.3, 700, 200, 0.35, Synth.Wave.Triangle)),
            (Impact, new Synth(0.35).Tone(0, 0.35, 160, 50, 0.6).Tone(0, 0.2, 800, 100, 0.3, Synth.Wave.Noise)),
            (Heal, new Synth(0.6).Tone(0, 0.3, 784, 784, 0.25).Tone(0.15, 0.45, 1047, 1175, 0.25)),
            (Buff, new Synth(0.5).Tone(0, 0.5, 440, 880, 0.3, Synth.Wave.Triangle).Tone(0.1, 0.4, 660, 1320, 0.15)),
            (Summon, new Synth(0.8).Tone(0, 0.8, 220, 440, 0.3, Synth.Wave.Triangle).Tone(0.2, 0.6, 330, 660, 0.2)),
            (Awake, new Synth(0.9).Tone(0, 0.9, 262, 523, 0.3, Synth.Wave.Square).Tone(0.1, 0.8, 392, 784, 0.25).Tone(0.2, 0.7, 523, 1047, 0.2)),
            (Seal, new Synth(0.4).Tone(0, 0.4, 330, 220, 0.3, Synth.Wave.Triangle)),
            (Dragon, new Synth(0.7).Tone(0, 0.7, 120, 80, 0.5, Synth.Wave.Square).Tone(0, 0.5, 400, 150, 0.3, Synth.Wave.Noise)),
            (Appear, new Synth(0.4).Tone(0, 0.4, 300, 900, 0.3).Tone(0, 0.2, 1500, 500, 0.15, Synth.Wave.Noise)),
            (Dead, new Synth(0.7).Tone(0, 0.7, 330, 110, 0.35, Synth.Wave.Triangle).Tone(0.2, 0.5, 200, 60, 0.25, Synth.Wave.Noise)),
            (Damage, new Synth(0.2).Tone(0, 0.2, 220, 110, 0.45, Synth.Wave.Square)),
        };
        // Select is lazy, so SoundCatalogue.Clip runs as the caller enumerates, and again on each
        // further enumeration.
        return sounds.Select(s => SoundCatalogue.Clip("Se/" + s.Name, s.Sound));
    }
}
