using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The little call each character makes when the hero page shows it: three or four notes in a voice and a lilt of its
/// own (a bright run for Max, a dance for Stella, a drum beat for Tadita and so on), in the hero list's order.
/// </summary>
public static class CharacterCalls
{
    /// <summary>Notes as semitones from A4 and start times in seconds, with the voice that plays them.</summary>
    static readonly (string name, SynthWave wave, (int note, float at)[] notes)[] calls =
    [
        ("callMax", SynthWave.square, [(3, 0f), (7, 0.09f), (10, 0.18f), (15, 0.27f)]),
        ("callStella", SynthWave.triangle, [(12, 0f), (15, 0.12f), (12, 0.24f), (19, 0.36f)]),
        ("callTadita", SynthWave.sine, [(-5, 0f), (-5, 0.14f), (2, 0.28f), (0, 0.42f)]),
        ("callAkio", SynthWave.triangle, [(7, 0f), (5, 0.1f), (2, 0.2f), (7, 0.34f)]),
        ("callRunubis", SynthWave.saw, [(-9, 0f), (-8, 0.16f), (-5, 0.32f)]),
        ("callRockStar", SynthWave.saw, [(-12, 0f), (-5, 0.08f), (0, 0.16f), (-2, 0.3f)]),
        ("callKiki", SynthWave.square, [(14, 0f), (17, 0.07f), (21, 0.14f), (26, 0.21f)]),
    ];

    static readonly Lazy<IReadOnlyList<AudioClip>> all = new(() =>
        calls.Select(c => AudioClip.InBackground(() => Make(c.name, c.wave, c.notes))).ToList());

    /// <summary>One call per character, in the hero list's order; made on a worker thread from the first mention on.</summary>
    public static IReadOnlyList<AudioClip> All => all.Value;

    static AudioClip Make(string name, SynthWave wave, (int note, float at)[] notes)
    {
        float length = notes[^1].at + 0.3f;
        var b = Synth.Silence(length);
        foreach (var (note, at) in notes)
        {
            Synth.AddNote(b, at, 0.26f, wave, Synth.Note(note), 0.3f, 0.12f);
            Synth.AddNote(b, at, 0.26f, SynthWave.sine, Synth.Note(note + 12), 0.1f, 0.08f);
        }
        return new AudioClip(name, Synth.Finish(b, 0.6f), Synth.sampleRate);
    }
}
