namespace Quorvane.Content.Sound;

/// <summary>
/// A chirpy, voice-like babble: a few syllables of a buzzing source through two vowel formants,
/// with a child's pitch. The same name always gives the same babble, different names differ.
/// </summary>
internal static class VoiceBlip
{
    /// <summary>First and second formants of five vowels, raised a little for a child's voice.</summary>
    static readonly (double F1, double F2)[] Vowels =
    {
        (900, 1400), // a
        (600, 2200), // e
        (400, 2800), // i
        (600, 1050), // o
        (450, 1000), // u
    };

    public enum Contour { Chatty, Rising, Falling }

    /// <summary>Syllable count and lengths for a name: 2 to 4 syllables of 0.11 to 0.17 s with short gaps.</summary>
    public static double LengthOf(uint seed)
    {
        var plan = Plan(seed);
        return plan.Sum(s => s.Dur + s.Gap) + 0.05;
    }

    static List<(double Dur, double Gap, int Vowel, double Pitch)> Plan(uint seed)
    {
        var rng = new Random((int)(seed & 0x7FFFFFFF));
        int count = 2 + rng.Next(3);
        double basePitch = 330 + rng.Next(160);
        var list = new List<(double, double, int, double)>();
        for (int i = 0; i < count; i++)
        {
            double dur = Math.Round(0.11 + rng.NextDouble() * 0.06, 3);
            double gap = i == count - 1 ? 0 : Math.Round(0.025 + rng.NextDouble() * 0.03, 3);
            list.Add((dur, gap, rng.Next(Vowels.Length), basePitch * (0.9 + rng.NextDouble() * 0.3)));
        }
        return list;
    }

    public static float[] Render(uint seed, Contour contour = Contour.Chatty, double pitchScale = 1)
    {
        var plan = Plan(seed);
        var syn = new Synth(LengthOf(seed));
        double at = 0;
        for (int i = 0; i < plan.Count; i++)
        {
            var (dur, gap, vowel, pitch) = plan[i];
            pitch *= pitchScale;
            double x = plan.Count == 1 ? 0 : i / (double)(plan.Count - 1);
            double from = pitch, to = pitch;
            switch (contour)
            {
                case Contour.Rising: from = pitch * (0.85 + 0.25 * x); to = from * 1.25; break;
                case Contour.Falling: from = pitch * (1.15 - 0.3 * x); to = from * 0.8; break;
                default: to = pitch * (i % 2 == 0 ? 1.18 : 0.9); break;
            }
            Syllable(syn, at, dur, from, to, Vowels[vowel]);
            at += dur + gap;
        }
        syn.FadeEdges(0.003, 0.02);
        return syn.Buffer;
    }

    /// <summary>One syllable mixed in: a bright source shaped by the vowel's two formants.</summary>
    public static void Syllable(Synth into, double start, double dur, double fromHz, double toHz, (double F1, double F2) vowel)
    {
        var src = new Synth(dur);
        src.Tone(0, dur, Synth.Glide(fromHz, toHz, dur), 1, Synth.Held(0.015, 0.045, 0.9), Wave.Saw, vibratoHz: 7, vibratoDepth: 0.02);
        var f1 = (float[])src.Buffer.Clone();
        var f2 = (float[])src.Buffer.Clone();
        Synth.BandPass(f1, vowel.F1, 3);
        Synth.BandPass(f2, vowel.F2, 4);
        var mixed = new float[src.Length];
        for (int i = 0; i < mixed.Length; i++) mixed[i] = 0.9f * f1[i] + 0.6f * f2[i] + 0.12f * src.Buffer[i];
        into.Mix(mixed, start);
    }

    /// <summary>A stable hash of a name (string hashes change from run to run).</summary>
    public static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        return h;
    }
}
