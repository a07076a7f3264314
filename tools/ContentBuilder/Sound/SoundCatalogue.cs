using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;

namespace Quorin.ContentBuilder.Sound;

/// <summary>
/// Short synthesized sound effects at "Se/&lt;name&gt;" and the pieces of music at "Bgm/&lt;name&gt;", some
/// with the intro ("bgmintro_001" before "bgm_001") the music player starts before the loop.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>The sound-setting template the sound manager loads after a download: the interface's effects, which play by name without a load of their own.</summary>
    public const string InterfaceSoundsAddress = "SeSettings/common";

    /// <summary>The start button's sound and the effects of the buttons, toggles and dialogs.</summary>
    private static readonly string[] InterfaceSounds = ["se_001", "se_002", "se_003", "se_004"];

    public static IEnumerable<ContentAsset> Build()
    {
        var effects = new (string Name, Synth Sound)[]
        {
            ("se_001", new Synth(0.12).Tone(0, 0.12, 880, 880, 0.5, Synth.Wave.Square)),
            ("se_002", new Synth(0.15).Tone(0, 0.15, 660, 990, 0.45, Synth.Wave.Triangle)),
            ("se_003", new Synth(0.15).Tone(0, 0.15, 520, 330, 0.45, Synth.Wave.Triangle)),
            ("se_004", new Synth(0.3).Tone(0, 0.3, 440, 880, 0.4).Tone(0.05, 0.25, 660, 1320, 0.2)),
            ("se_005", new Synth(0.3).Tone(0, 0.3, 880, 440, 0.4).Tone(0.05, 0.25, 1320, 660, 0.2)),
            ("se_006", new Synth(0.2).Tone(0, 0.2, 200, 120, 0.6, Synth.Wave.Noise)),
            ("se_007", new Synth(0.35).Tone(0, 0.35, 300, 60, 0.7, Synth.Wave.Noise).Tone(0, 0.2, 120, 60, 0.5)),
            ("se_008", new Synth(0.5).Tone(0, 0.5, 523, 523, 0.3).Tone(0.1, 0.4, 659, 659, 0.3).Tone(0.2, 0.3, 784, 784, 0.3)),
            ("se_009", new Synth(0.1).Tone(0, 0.1, 740, 1110, 0.4, Synth.Wave.Triangle)),
            // A target taken: a rising pair; a target refused: a low buzz falling away.
            ("se_010", new Synth(0.18).Tone(0, 0.09, 880, 1175, 0.4, Synth.Wave.Triangle).Tone(0.08, 0.1, 1175, 1568, 0.35, Synth.Wave.Triangle)),
            ("se_036", new Synth(0.22).Tone(0, 0.22, 180, 110, 0.5, Synth.Wave.Square)),
            ("se_039_2", new Synth(0.6).Tone(0, 0.2, 784, 784, 0.35).Tone(0.15, 0.45, 1047, 1047, 0.35)),
            ("se_013", new Synth(0.4).Tone(0, 0.4, 660, 990, 0.3, Synth.Wave.Triangle).Tone(0.1, 0.3, 880, 1320, 0.2, Synth.Wave.Triangle)),
            ("se_014", new Synth(0.35).Tone(0, 0.35, 440, 660, 0.35).Tone(0.08, 0.27, 550, 825, 0.2)),
            ("se_sudden_death", new Synth(0.8).Tone(0, 0.8, 220, 110, 0.5, Synth.Wave.Square).Tone(0.2, 0.6, 233, 117, 0.3, Synth.Wave.Square)),
            ("jingle_013", new Synth(0.9).Tone(0, 0.3, 523, 523, 0.35).Tone(0.25, 0.3, 659, 659, 0.35).Tone(0.5, 0.4, 1047, 1047, 0.35)),
            // The results' win fanfare, lose fall and chest chime.
            ("jingle_001", Phrase([72, 76, 79, 84], 0.16, 0.5)),
            ("jingle_002", Phrase([67, 63, 60, 55], 0.22, 0.6, Synth.Wave.Triangle)),
            ("jingle_009", Phrase([84, 88, 91], 0.1, 0.5, Synth.Wave.Triangle)),
            // A rarity raised by one step, by more steps (and a level up), a card added to the daily list, a new season and a trophy class reached.
            ("jingle_005", Phrase([72, 79], 0.14, 0.3)),
            ("jingle_007", Phrase([67, 72, 76, 79, 84], 0.13, 0.45)),
            ("jingle_006", Phrase([88, 93], 0.08, 0.2, Synth.Wave.Triangle)),
            ("jingle_008", Phrase([60, 67, 72, 76], 0.2, 0.7)),
            ("jingle_015", Phrase([70, 74, 77, 82], 0.15, 0.55)),
            // The championship's record reset bursting, the results' count tick, a pass prize taken, and the collaboration cards' turns.
            ("se_025_1_1_in", new Synth(0.5).Tone(0, 0.5, 400, 50, 0.7, Synth.Wave.Noise).Tone(0, 0.3, 160, 60, 0.5)),
            ("se_038_1", new Synth(0.05).Tone(0, 0.05, 1400, 1400, 0.35, Synth.Wave.Square)),
            ("se_045", Phrase([81, 86], 0.09, 0.25, Synth.Wave.Triangle)),
            ("se_345", new Synth(0.25).Tone(0, 0.25, 300, 1200, 0.4, Synth.Wave.Noise)),
            ("se_344", new Synth(0.6).Tone(0, 0.6, 200, 1600, 0.4, Synth.Wave.Noise).Tone(0.3, 0.3, 880, 1320, 0.25, Synth.Wave.Triangle)),
        };
        foreach (var (name, sound) in effects) yield return Clip("Se/" + name, sound);
        yield return InterfaceSoundSetting();

        yield return Clip("Bgm/bgmintro_001", Music([60, 64, 67, 72], 0.25, 2));
        yield return Clip("Bgm/bgm_001", Music([60, 64, 67, 64, 65, 69, 72, 69, 67, 71, 74, 71, 60, 64, 67, 72], 0.25, 4));
        yield return Clip("Bgm/bgmintro_002", Music([55, 59, 62, 67], 0.3, 1));
        yield return Clip("Bgm/bgm_002", Music([55, 59, 62, 59, 60, 64, 67, 64, 62, 66, 69, 66, 55, 59, 62, 67], 0.3, 4));
        yield return Clip("Bgm/bgmintro_003", Music([57, 57, 60, 62], 0.2, 1));
        yield return Clip("Bgm/bgm_037", Music([62, 65, 69, 65, 60, 64, 67, 64, 58, 62, 65, 62, 57, 61, 64, 69], 0.18, 4));
        yield return Clip("Bgm/bgm_003", Music([57, 60, 64, 60, 55, 59, 62, 59, 53, 57, 60, 57, 52, 56, 59, 64], 0.2, 4));
        // The matching screen's waiting loop, and the short phrase once both players are in.
        yield return Clip("Bgm/bgm_004", Music([62, 65, 69, 65, 64, 67, 71, 67], 0.35, 4));
        yield return Clip("Bgm/bgm_016", Music([67, 71, 74, 79, 74, 79, 83, 86], 0.15, 1));
        // The jackpot's fanfare, which its direction plays as music until the results move on; the chest's chime of the same name is the effect above.
        yield return Clip("Bgm/jingle_009", Music([72, 76, 79, 84, 79, 84, 88, 91], 0.12, 2));
    }

    /// <summary>Notes of equal length one after another, the last held twice as long.</summary>
    private static Synth Phrase(int[] notes, double beat, double last, Synth.Wave wave = Synth.Wave.Sine)
    {
        var synth = new Synth(beat * (notes.Length - 1) + last);
        for (var i = 0; i < notes.Length; i++)
        {
            var length = i == notes.Length - 1 ? last : beat * 1.2;
            synth.Tone(beat * i, length, Synth.Note(notes[i]), Synth.Note(notes[i]), 0.32, wave);
        }
        return synth;
    }

    /// <summary>A melody of notes of equal length over a bass note per bar, repeated.</summary>
    private static Synth Music(int[] notes, double beat, int repeats)
    {
        var synth = new Synth(notes.Length * beat * repeats);
        for (var r = 0; r < repeats; r++)
        {
            for (var i = 0; i < notes.Length; i++)
            {
                var start = (r * notes.Length + i) * beat;
                synth.Tone(start, beat * 0.95, Synth.Note(notes[i]), Synth.Note(notes[i]), 0.22, Synth.Wave.Triangle);
                if (i % 4 == 0) synth.Tone(start, beat * 3.8, Synth.Note(notes[i] - 24), Synth.Note(notes[i] - 24), 0.18);
            }
        }
        return synth;
    }

    // In the effects' bundle: the template's component names its clips as entries of its own bundle.
    private static ContentAsset InterfaceSoundSetting()
    {
        var template = new
        {
            root = new
            {
                name = "common",
                components = new object[] { new { type = "SoundAbSetting", clips = InterfaceSounds.Select(name => new { entry = "Se/" + name + ".wav" }).ToArray() } },
            },
        };
        return new("se", InterfaceSoundsAddress + ".template.json", AssetKinds.Template, JsonText.Write(template), InterfaceSoundsAddress);
    }

    internal static ContentAsset Clip(string address, Synth sound) =>
        new(address[..address.IndexOf('/', StringComparison.Ordinal)].ToLowerInvariant(), address + ".wav", AssetKinds.Audio, WavFile.Encode(sound.Samples), address);
}
