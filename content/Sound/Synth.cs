namespace Quorvane.Content.Sound;

/// <summary>Wave shapes of the synthesiser; the brighter ones are built from a few harmonics so they stay soft.</summary>
internal enum Wave { Sine, Triangle, Square, Saw, Organ }

/// <summary>
/// A mono buffer of float samples that sounds are mixed into: tones with pitch glides and
/// envelopes, filtered noise, and the finishing steps (fades, peak level, 16-bit PCM).
/// </summary>
internal sealed class Synth
{
    public const int Rate = 44100;

    public readonly float[] Buffer;
    public Synth(double seconds) { Buffer = new float[Math.Max(1, (int)Math.Round(seconds * Rate))]; }

    public int Length => Buffer.Length;
    public double Seconds => Buffer.Length / (double)Rate;

    /// <summary>A percussive envelope: a quick attack, then an exponential fall to silence.</summary>
    public static Func<double, double, double> Pluck(double attack = 0.004, double decayRate = 8)
        => (t, dur) => (t < attack ? t / attack : Math.Exp(-(t - attack) * decayRate)) * EdgeFade(t, dur);

    /// <summary>Attack, sustain level, release: for held notes.</summary>
    public static Func<double, double, double> Held(double attack = 0.01, double release = 0.05, double sustain = 1)
        => (t, dur) =>
        {
            double a = t < attack ? t / attack : sustain + (1 - sustain) * Math.Exp(-(t - attack) * 6);
            double r = t > dur - release ? Math.Max(0, (dur - t) / release) : 1;
            return a * r;
        };

    /// <summary>A rise to the middle and a fall: for swells and whooshes.</summary>
    public static Func<double, double, double> Swell(double peakAt = 0.5)
        => (t, dur) =>
        {
            double x = t / dur;
            return x < peakAt ? Math.Sin(x / peakAt * Math.PI / 2) : Math.Cos((x - peakAt) / (1 - peakAt) * Math.PI / 2);
        };

    static double EdgeFade(double t, double dur) => t > dur - 0.003 ? Math.Max(0, (dur - t) / 0.003) : 1;

    /// <summary>A tone from <paramref name="start"/> for <paramref name="dur"/> seconds; the frequency may glide (a function of the time into the note).</summary>
    public void Tone(double start, double dur, Func<double, double> freq, double amp, Func<double, double, double> env, Wave wave = Wave.Sine, double vibratoHz = 0, double vibratoDepth = 0)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            int k = s0 + i;
            if (k >= Buffer.Length) break;
            double t = i / (double)Rate;
            double f = freq(t);
            if (vibratoDepth > 0) f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            phase += f / Rate;
            if (k < 0) continue;
            Buffer[k] += (float)(amp * env(t, dur) * Shape(wave, phase));
        }
    }

    public void Tone(double start, double dur, double freq, double amp, Func<double, double, double> env, Wave wave = Wave.Sine, double vibratoHz = 0, double vibratoDepth = 0)
        => Tone(start, dur, _ => freq, amp, env, wave, vibratoHz, vibratoDepth);

    /// <summary>A glide from one frequency to another, exponential like a voice or a slide whistle.</summary>
    public static Func<double, double> Glide(double from, double to, double dur) => t => from * Math.Pow(to / from, Math.Min(1, t / dur));

    public static double Shape(Wave wave, double phase)
    {
        double x = 2 * Math.PI * phase;
        return wave switch
        {
            Wave.Sine => Math.Sin(x),
            Wave.Triangle => 2 / Math.PI * Math.Asin(Math.Sin(x)),
            Wave.Square => (Math.Sin(x) + Math.Sin(3 * x) / 3 + Math.Sin(5 * x) / 5 + Math.Sin(7 * x) / 7) * 0.9,
            Wave.Saw => (Math.Sin(x) + Math.Sin(2 * x) / 2 + Math.Sin(3 * x) / 3 + Math.Sin(4 * x) / 4 + Math.Sin(5 * x) / 5) * 0.6,
            Wave.Organ => (Math.Sin(x) + 0.5 * Math.Sin(2 * x) + 0.25 * Math.Sin(3 * x)) * 0.6,
            _ => 0,
        };
    }

    /// <summary>
    /// Noise through a band (a low-pass, then a high-pass; zero leaves that side open). The
    /// cut-off may move with the time into the burst.
    /// </summary>
    public void Noise(double start, double dur, double amp, Func<double, double, double> env, Random rng, Func<double, double>? lowHz = null, double highHz = 0)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        double lp = 0, hpIn = 0, hpOut = 0;
        double hpA = highHz > 0 ? 1 / (1 + 2 * Math.PI * highHz / Rate) : 0;
        for (int i = 0; i < n; i++)
        {
            int k = s0 + i;
            if (k >= Buffer.Length) break;
            double t = i / (double)Rate;
            double x = rng.NextDouble() * 2 - 1;
            if (lowHz is not null)
            {
                double a = 1 - Math.Exp(-2 * Math.PI * Math.Min(lowHz(t), Rate * 0.45) / Rate);
                lp += a * (x - lp);
                x = lp;
            }
            if (highHz > 0)
            {
                double y = hpA * (hpOut + x - hpIn);
                hpIn = x;
                hpOut = y;
                x = y;
            }
            if (k < 0) continue;
            Buffer[k] += (float)(amp * env(t, dur) * x);
        }
    }

    public static Func<double, double> Fixed(double hz) => _ => hz;

    /// <summary>Adds another buffer's samples at a time offset, scaled.</summary>
    public void Mix(float[] other, double start, double gain = 1)
    {
        int s0 = (int)(start * Rate);
        for (int i = 0; i < other.Length; i++)
        {
            int k = s0 + i;
            if (k < 0) continue;
            if (k >= Buffer.Length) break;
            Buffer[k] += (float)(other[i] * gain);
        }
    }

    /// <summary>A gentle resonant band-pass (two-pole), in place over a stretch: shapes voices and cheers.</summary>
    public static void BandPass(float[] buf, double centreHz, double q, int from = 0, int count = -1)
    {
        if (count < 0) count = buf.Length - from;
        double w = 2 * Math.PI * centreHz / Rate, alpha = Math.Sin(w) / (2 * q);
        double b0 = alpha, b2 = -alpha, a0 = 1 + alpha, a1 = -2 * Math.Cos(w), a2 = 1 - alpha;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = from; i < from + count && i < buf.Length; i++)
        {
            double x = buf[i];
            double y = (b0 * x + b2 * x2 - a1 * y1 - a2 * y2) / a0;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            buf[i] = (float)y;
        }
    }

    /// <summary>A one-pole low-pass in place: takes the edge off bright waves.</summary>
    public static void LowPass(float[] buf, double hz, bool loop = false)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * hz / Rate), y = 0;
        // a loop starts where its end leaves the filter
        if (loop) for (int i = Math.Max(0, buf.Length - 512); i < buf.Length; i++) y += a * (buf[i] - y);
        for (int i = 0; i < buf.Length; i++)
        {
            y += a * (buf[i] - y);
            buf[i] = (float)y;
        }
    }

    /// <summary>The frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static double Note(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>Fades the first and last milliseconds so a clip starts and ends without a click.</summary>
    public void FadeEdges(double inSeconds = 0.002, double outSeconds = 0.01)
    {
        int a = Math.Min(Buffer.Length / 2, (int)(inSeconds * Rate)), b = Math.Min(Buffer.Length / 2, (int)(outSeconds * Rate));
        for (int i = 0; i < a; i++) Buffer[i] *= i / (float)a;
        for (int i = 0; i < b; i++) Buffer[Buffer.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>
    /// Makes the buffer loop without a seam: what was rendered past <paramref name="loopSeconds"/>
    /// (the tails of the last notes) is laid over the start, and the buffer is cut to the loop.
    /// </summary>
    public float[] FoldTail(double loopSeconds)
    {
        int n = Math.Min(Buffer.Length, (int)Math.Round(loopSeconds * Rate));
        var loop = new float[n];
        Array.Copy(Buffer, loop, n);
        for (int i = n; i < Buffer.Length; i++) loop[(i - n) % n] += Buffer[i];
        return loop;
    }

    /// <summary>Cross-fades the end into the start, for loops made of continuous noise (sizzles, bubbling):
    /// the buffer holds the loop and, after it, the stretch that fades into its start.</summary>
    public static float[] CrossfadeLoop(float[] buf, double loopSeconds)
    {
        int n = Math.Min(buf.Length, (int)Math.Round(loopSeconds * Rate));
        int f = buf.Length - n;
        var loop = new float[n];
        Array.Copy(buf, loop, n);
        for (int i = 0; i < f; i++)
        {
            double x = i / (double)f;
            // equal power: the tail fades out over the head fading in
            loop[i] = (float)(buf[i] * Math.Sin(x * Math.PI / 2) + buf[n + i] * Math.Cos(x * Math.PI / 2));
        }
        return loop;
    }

    /// <summary>Removes any steady offset (so the wave centres on zero).</summary>
    public static void RemoveDc(float[] buf)
    {
        double sum = 0;
        foreach (var v in buf) sum += v;
        float mean = (float)(sum / Math.Max(1, buf.Length));
        for (int i = 0; i < buf.Length; i++) buf[i] -= mean;
    }

    /// <summary>16-bit samples with the loudest one at <paramref name="peak"/> of full scale: never clipped.</summary>
    public static short[] ToPcm(float[] buf, double peak)
    {
        double max = 0;
        foreach (var v in buf) if (float.IsFinite(v)) max = Math.Max(max, Math.Abs(v));
        double scale = max > 1e-9 ? peak * 32767 / max : 0;
        var pcm = new short[buf.Length];
        for (int i = 0; i < buf.Length; i++)
        {
            double v = float.IsFinite(buf[i]) ? buf[i] * scale : 0;
            pcm[i] = (short)Math.Clamp(Math.Round(v), -32767, 32767);
        }
        return pcm;
    }
}
