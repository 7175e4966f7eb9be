namespace Quorvane.Content.Sound;

/// <summary>
/// A short cheerful tune that loops without a seam: four bars of bass, off-beat chords, a
/// bouncing melody and light drums, written out from a seed.
/// </summary>
internal static class MusicLoop
{
    /// <summary>Chords of the four bars, as semitones above the key note: I, V, vi, IV.</summary>
    static readonly int[][] Progression = { new[] { 0, 4, 7 }, new[] { 7, 11, 14 }, new[] { 9, 12, 16 }, new[] { 5, 9, 12 } };
    /// <summary>The major pentatonic scale (no half steps, nothing clashes).</summary>
    static readonly int[] Pentatonic = { 0, 2, 4, 7, 9 };

    public const int Bars = 4;

    public static double LengthOf(double bpm) => Bars * 4 * 60.0 / bpm;

    public static float[] Render(double bpm, int keyMidi, int seed)
    {
        double beat = 60.0 / bpm, eighth = beat / 2, loop = LengthOf(bpm);
        var syn = new Synth(loop + 1.0);
        var rng = new Random(seed);

        int melodyIndex = 5; // position in the two-octave pentatonic ladder
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Progression[bar % Progression.Length];
            double t0 = bar * 4 * beat;

            // bass: root and fifth, a plucked triangle
            for (int b = 0; b < 4; b++)
            {
                int semis = chord[0] + (b % 2 == 0 ? 0 : 7);
                syn.Tone(t0 + b * beat, beat * 0.9, Synth.Note(keyMidi - 24 + semis), 0.42, Synth.Pluck(0.006, 4.5), Wave.Triangle);
            }
            // chords on the off-beats
            for (int b = 0; b < 4; b++)
                foreach (var c in chord)
                    syn.Tone(t0 + b * beat + eighth, eighth * 0.8, Synth.Note(keyMidi - 12 + c), 0.07, Synth.Pluck(0.004, 12), Wave.Organ);
            // drums: kick on 1 and 3, clap on 2 and 4, a hat on every eighth
            for (int b = 0; b < 4; b++)
            {
                double t = t0 + b * beat;
                if (b % 2 == 0) syn.Tone(t, 0.16, Synth.Glide(150, 45, 0.12), 0.55, Synth.Pluck(0.001, 18));
                else syn.Noise(t, 0.12, 0.22, Synth.Pluck(0.001, 24), rng, Synth.Fixed(5000), 900);
            }
            for (int e = 0; e < 8; e++)
                syn.Noise(t0 + e * eighth, 0.04, e % 2 == 1 ? 0.09 : 0.05, Synth.Pluck(0.0005, 70), rng, null, 7000);

            // melody: eighth notes that move by small steps and lean on the chord
            for (int e = 0; e < 8; e++)
            {
                bool last = bar == Bars - 1 && e >= 6;
                if (last || rng.NextDouble() < 0.22) continue;
                melodyIndex = Math.Clamp(melodyIndex + rng.Next(-2, 3), 2, 9);
                int semis = Pentatonic[melodyIndex % 5] + 12 * (melodyIndex / 5);
                if (e % 4 == 0)
                {
                    // on the strong beats, land on the nearest chord note
                    int pc = semis % 12;
                    int best = chord.Select(c => c % 12).OrderBy(c => Math.Min(Math.Abs(c - pc), 12 - Math.Abs(c - pc))).First();
                    semis = semis - pc + best;
                }
                bool held = e % 2 == 0 && rng.NextDouble() < 0.3 && e < 7;
                double dur = (held ? 2 : 1) * eighth * 0.92;
                syn.Tone(t0 + e * eighth, dur, Synth.Note(keyMidi + 12 + semis), 0.17, Synth.Pluck(0.006, held ? 3.5 : 6), Wave.Square);
                syn.Tone(t0 + e * eighth, dur, Synth.Note(keyMidi + 24 + semis), 0.035, Synth.Pluck(0.004, 9));
                if (held) e++;
            }
        }
        var buf = syn.FoldTail(loop);
        Synth.LowPass(buf, 9000, loop: true);
        Synth.RemoveDc(buf);
        return buf;
    }
}
