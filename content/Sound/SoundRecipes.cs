/*
 * Keeps a table of named synthesised sounds and finds the recipe that fits a name a caller asks
 * for. The static constructor fills ByKey with recipes and Aliases with further names, then calls
 * one partial method per area, so both tables are ready before the first lookup. Find turns a name
 * into a key, walks the spellings Candidates offers and looks each up in ByKey, then in Aliases.
 * Registering makes no samples: a recipe holds a delegate, which SoundCatalog runs on a worker
 * task. Several may run at once, so each builds its own Synth and Random and shares no changing
 * state.
 */
namespace Quorvane.Content.Sound;

/// <summary>How one named sound is made: its length, whether it loops, and the code that writes it.</summary>
internal sealed record SoundRecipe(string Key, double Seconds, bool Loops, Func<float[]> Render, string What);

/// <summary>
/// Every sound the game has, by name. Keys are lower case without spaces, dashes or underscores;
/// <see cref="Aliases"/> maps the other names the game and its scenes use onto them.
/// </summary>
internal static partial class SoundRecipes
{
    /// <summary>
    /// Filled by the static constructor and read afterwards without a lock, also outside the
    /// catalog's Gate, so adding entries later would race with lookups. Comparison is ordinal: a
    /// key must already be in the form Key() gives, or Find cannot reach it.
    /// </summary>
    public static readonly Dictionary<string, SoundRecipe> ByKey = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a name to a key of ByKey, one step only: Find looks the target up in ByKey and not in
    /// here again, so an alias of an alias finds nothing.
    /// </summary>
    public static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal);

    /// <summary>What a folder gives for a name it has no recipe for.</summary>
    public const string MusicFallback = "music";
    /// <summary>
    /// The catalog indexes ByKey directly with this and MusicFallback, so a recipe must exist under
    /// each of them; a missing one would throw in SoundCatalog.Get instead of giving a quiet
    /// default.
    /// </summary>
    public const string EffectFallback = "softpop";

    /// <summary>
    /// Registers a recipe written on a Synth. The render code returns null to have the synth's own
    /// buffer used, or a buffer it finished itself. Whichever it is, the length must come out as
    /// the declared seconds, because the catalog cuts or pads a buffer that differs and logs a
    /// warning.
    /// </summary>
    static void Add(string key, double seconds, string what, Func<Synth, float[]?> render, bool loops = false, double renderSeconds = 0)
    {
        // Assigning through the indexer lets a later Add with the same key replace the earlier
        // recipe, where Dictionary.Add would throw and make the whole class unusable.
        ByKey[key] = new SoundRecipe(key, seconds, loops, () =>
        {
            // A loop asks for more room than it declares: sizzle declares 1.6 s but renders 1.8 s,
            // and must then return a buffer of 1.6 s itself. A new Synth for each call keeps
            // parallel renders apart.
            var syn = new Synth(renderSeconds > 0 ? renderSeconds : seconds);
            var outBuf = render(syn);
            // Null means the recipe only drew on the synth. A returned buffer skips the fade,
            // which matters for loops: faded edges would be heard as a dip each time round.
            if (outBuf is null)
            {
                syn.FadeEdges();
                outBuf = syn.Buffer;
            }
            // Done for both kinds of buffer, after the fade, as the last step before the samples
            // are handed over.
            Synth.RemoveDc(outBuf);
            return outBuf;
        }, what);
    }

    /// <summary>A looping recipe that makes its own buffer (the music).</summary>
    static void AddMade(string key, double seconds, string what, Func<float[]> make)
        => ByKey[key] = new SoundRecipe(key, seconds, true, make, what);

    /// <summary>
    /// Points each name at a recipe key. The target is not checked here, so an alias may be written
    /// before its recipe, and a misspelt target shows only as a name that finds no recipe.
    /// </summary>
    static void Alias(string target, params string[] names)
    {
        // The last call for a name wins, which lets an area that registers later take over a
        // shared name.
        foreach (var n in names) Aliases[n] = target;
    }

    /// <summary>
    /// Gives a recipe the same random sequence on each render, so its sound does not change from
    /// run to run. The mask clears the top bit of the hash, so the seed is a non-negative int:
    /// 0x80000005 becomes 5.
    /// </summary>
    static Random Seeded(string key) => new((int)(VoiceBlip.Hash(key) & 0x7FFFFFFF));

    // ---- building blocks several recipes share ----

    static void Click(Synth s, double at, double hz, double amp)
    {
        // The tone takes 0.04 s from its start, so leave that much room after the last click: in
        // click2 the second starts at 0.018 and ends at 0.058 of 0.06 s.
        s.Tone(at, 0.04, hz, amp, Synth.Pluck(0.0008, 95));
        // A fixed seed of its own makes the noise the same in each click and leaves the recipe's
        // generator alone, so adding a click does not shift the random draws that follow.
        s.Noise(at, 0.012, amp * 0.45, Synth.Pluck(0.0004, 320), new Random(7), null, 2500);
    }

    /// <summary>
    /// Rings three partials at 1, 2.76 and 5.4 times the pitch; ratios that are not whole numbers
    /// give the metallic colour. The upper two are weaker, so for ding at 1318.5 Hz and 0.6 they
    /// lie near 3639 Hz at 0.192 and 7120 Hz at 0.072.
    /// </summary>
    static void Bell(Synth s, double at, double hz, double amp, double decay = 5, double dur = 0.9)
    {
        s.Tone(at, dur, hz, amp, Synth.Pluck(0.002, decay));
        s.Tone(at, dur, hz * 2.76, amp * 0.32, Synth.Pluck(0.001, decay * 1.8));
        // Keep hz below about 4083, or this partial passes 22050 Hz, half the sample rate, and
        // folds back as a wrong pitch. The highest bells here, in coins, stay under 2900 Hz, which
        // puts it below 15660.
        s.Tone(at, dur, hz * 5.4, amp * 0.12, Synth.Pluck(0.001, decay * 3));
    }

    /// <summary>
    /// A body tone sliding between two pitches over the first 0.12 s of its 0.2 s, with a 0.03 s
    /// burst of noise on the front as the knock.
    /// </summary>
    static void Thud(Synth s, double at, double from, double to, double amp)
    {
        s.Tone(at, 0.2, Synth.Glide(from, to, 0.12), amp, Synth.Pluck(0.001, 26));
        // As in Click, the fixed seed keeps this burst out of the recipe's own random sequence.
        s.Noise(at, 0.03, amp * 0.45, Synth.Pluck(0.0005, 120), new Random(3), Synth.Fixed(2500));
    }

    /// <summary>
    /// Scatters tinkles whose starts fall within span, each up to 0.22 s long. The sparkle recipe
    /// passes 0.45, so its last one ends by 0.67 of 0.7 s.
    /// </summary>
    static void Sparkles(Synth s, Random rng, int count, double span, double amp)
    {
        for (int i = 0; i < count; i++)
        {
            // Pitch lies between 2400 and 5000 Hz. Each tinkle draws start, pitch and loudness in
            // that order; changing the order or adding a draw changes each later tinkle for the
            // same seed.
            double at = rng.NextDouble() * span, hz = 2400 + rng.NextDouble() * 2600;
            s.Tone(at, 0.22, hz, amp * (0.6 + 0.4 * rng.NextDouble()), Synth.Pluck(0.001, 16));
            // Slightly off the octave on purpose of colour: 3000 Hz gets a partner at 6030 rather
            // than 6000, which makes the pair shimmer.
            s.Tone(at, 0.15, hz * 2.01, amp * 0.25, Synth.Pluck(0.001, 26));
        }
    }

    static void Whoosh(Synth s, double at, double dur, double lowFrom, double peak, double amp, Random rng)
    {
        // The frequency given to Noise follows half a sine: for whoosh it climbs from 300 to 3000
        // Hz at the middle of the 0.45 s and returns to 300. Min holds the end value, since past
        // that point the sine would turn negative and go below lowFrom.
        s.Noise(at, dur, amp, Synth.Swell(0.45), rng, t => lowFrom + (peak - lowFrom) * Math.Sin(Math.PI * Math.Min(1, t / dur)), 150);
    }

    /// <summary>Random short crackles, as fat popping in a pan.</summary>
    static void Crackles(Synth s, Random rng, double span, int perSecond, double amp)
    {
        // The count grows with the span and is cut down to a whole number: sizzle asks for 28 a
        // second over 1.8 s, 50.4, and gets 50.
        int n = (int)(span * perSecond);
        // Arguments are evaluated left to right, so start, length and loudness are drawn before
        // Noise receives the same generator. Loudness runs from 0.3 to 1.3 times amp.
        for (int i = 0; i < n; i++)
            s.Noise(rng.NextDouble() * span, 0.012 + rng.NextDouble() * 0.02, amp * (0.3 + rng.NextDouble()), Synth.Pluck(0.0005, 160), rng, null, 1500);
    }

    /// <summary>
    /// Unlike Crackles, count is the total and not a rate, so a longer span with the same count
    /// sounds sparser. Each bloop slides up to 2.2 times its starting pitch, so highHz is not the
    /// top: 520 Hz ends at 1144.
    /// </summary>
    static void Bloops(Synth s, Random rng, double span, int count, double lowHz, double highHz, double amp)
    {
        for (int i = 0; i < count; i++)
        {
            double f = lowHz + rng.NextDouble() * (highHz - lowHz);
            s.Tone(rng.NextDouble() * span, 0.07, Synth.Glide(f, f * 2.2, 0.05), amp * (0.4 + 0.6 * rng.NextDouble()), Synth.Pluck(0.004, 40));
        }
    }

    /// <summary>
    /// Closes a noisy loop. The synth must hold more than loopSeconds, so that the crossfade has
    /// sound left over to blend, and loopSeconds must equal the seconds the recipe declares.
    /// </summary>
    static float[] Noisy(Synth s, double loopSeconds) => Synth.CrossfadeLoop(s.Buffer, loopSeconds);

    /// <summary>
    /// Mixes in a babble whose shape comes from the hash of seedName, so renaming the seed changes
    /// the voice. Its length also depends on the seed, which is why the recipes using it finish
    /// with Fit.
    /// </summary>
    static void Voice(Synth s, string seedName, VoiceBlip.Contour contour, double pitchScale = 1, double gain = 1)
        => s.Mix(VoiceBlip.Render(VoiceBlip.Hash(seedName), contour, pitchScale), 0, gain);

    /// <summary>
    /// Runs once, before the first use of the class. Only the tables are filled and the render
    /// lambdas do not run yet; an exception here would make each later use of the class fail.
    /// Shared names come before the areas so that an area can override them.
    /// </summary>
    static SoundRecipes()
    {
        // ---- taps and buttons ----
        Add("click", 0.05, "a light tap", s => { Click(s, 0, 2200, 0.7); return null; });
        Add("click2", 0.06, "a lower two-part tap", s => { Click(s, 0, 1500, 0.6); Click(s, 0.018, 2600, 0.35); return null; });
        Add("softpop", 0.12, "a soft pop", s => { s.Tone(0, 0.12, Synth.Glide(700, 240, 0.09), 0.8, Synth.Pluck(0.003, 28)); return null; });
        Add("pop", 0.12, "a bubbly pop", s => { s.Tone(0, 0.12, Synth.Glide(950, 260, 0.08), 0.9, Synth.Pluck(0.002, 30)); Click(s, 0, 3000, 0.15); return null; });
        Add("boop", 0.28, "a soft low boop (a wrong drop)", s =>
        {
            s.Tone(0, 0.28, Synth.Glide(420, 300, 0.25), 0.8, Synth.Held(0.01, 0.1), Wave.Sine, 9, 0.03);
            s.Tone(0, 0.28, Synth.Glide(210, 150, 0.25), 0.25, Synth.Held(0.01, 0.1), Wave.Triangle);
            return null;
        });
        Add("close", 0.16, "a soft closing tap", s => { s.Tone(0, 0.16, Synth.Glide(600, 300, 0.1), 0.6, Synth.Pluck(0.002, 30)); Click(s, 0, 1200, 0.3); return null; });

        // ---- right, wrong and rewards ----
        Add("ding", 0.7, "a bright bell (a correct drop)", s => { Bell(s, 0, 1318.5, 0.6, 5, 0.7); return null; });
        Add("right", 0.45, "two rising notes", s =>
        {
            s.Tone(0, 0.16, 1046.5, 0.45, Synth.Pluck(0.003, 10), Wave.Triangle);
            s.Tone(0.12, 0.33, 1568, 0.5, Synth.Pluck(0.003, 8), Wave.Triangle);
            s.Tone(0.12, 0.33, 3136, 0.08, Synth.Pluck(0.002, 12));
            return null;
        });
        Add("wrong", 0.4, "two falling buzzy notes", s =>
        {
            s.Tone(0, 0.18, 220, 0.4, Synth.Held(0.005, 0.04, 0.7), Wave.Square);
            s.Tone(0.2, 0.2, 174.6, 0.4, Synth.Held(0.005, 0.06, 0.7), Wave.Square);
            return null;
        });
        // LowPass works on everything in the buffer so far, so it has to follow the tone it is
        // meant to dull.
        Add("buzz", 0.45, "a low buzz", s => { s.Tone(0, 0.45, 110, 0.5, Synth.Held(0.01, 0.08, 0.8), Wave.Saw, 11, 0.02); Synth.LowPass(s.Buffer, 1800); return null; });
        Add("coin", 0.35, "a coin", s =>
        {
            s.Tone(0, 0.08, 987.8, 0.35, Synth.Held(0.002, 0.01), Wave.Square);
            s.Tone(0.07, 0.28, 1318.5, 0.35, Synth.Pluck(0.002, 7), Wave.Square);
            return null;
        });
        Add("coins", 0.7, "a handful of coins", s =>
        {
            var rng = Seeded("coins");
            // Only the pitch is random; the times are fixed so that the last bell, from 0.36 for
            // 0.3 s, ends inside the 0.7 s.
            foreach (var at in new[] { 0, 0.11, 0.2, 0.27, 0.36 })
            {
                double hz = 2000 + rng.NextDouble() * 900;
                Bell(s, at, hz, 0.3, 14, 0.3);
            }
            return null;
        });
        Add("coindrop", 0.55, "a coin bouncing to rest", s =>
        {
            double at = 0, gap = 0.16, amp = 0.5;
            // Each gap is 0.62 of the one before and each bounce 0.7 as loud: starts are 0, 0.16,
            // 0.259, 0.321 and 0.359 s. The fifth ends near 0.51 of 0.55 s, so more bounces or
            // slower shrinking needs a longer recipe.
            for (int i = 0; i < 5; i++) { Bell(s, at, 2600, amp, 18, 0.15); at += gap; gap *= 0.62; amp *= 0.7; }
            return null;
        });
        Add("chime", 1.0, "a rising four-note chime", s =>
        {
            double[] notes = { 1046.5, 1318.5, 1568, 2093 };
            // Each note is shortened by its own delay so that all four end together at 1.0 s: the
            // last starts at 0.27 and rings for 0.73.
            for (int i = 0; i < notes.Length; i++) Bell(s, i * 0.09, notes[i], 0.33, 4.5, 1.0 - i * 0.09);
            return null;
        });
        Add("notice", 0.5, "a two-note call", s => { Bell(s, 0, 784, 0.45, 6, 0.3); Bell(s, 0.14, 1046.5, 0.45, 6, 0.36); return null; });
        Add("question", 0.42, "a questioning slide up", s => { s.Tone(0, 0.42, Synth.Glide(600, 950, 0.35), 0.5, Synth.Held(0.01, 0.08), Wave.Triangle, 6, 0.01); return null; });
        Add("sparkle", 0.7, "glittering tinkles", s => { Sparkles(s, Seeded("sparkle"), 12, 0.45, 0.3); return null; });
        Add("star", 0.6, "a star's twinkle", s => { Bell(s, 0, 1760, 0.35, 7, 0.6); Sparkles(s, Seeded("star"), 6, 0.35, 0.22); return null; });
        Add("unlock", 0.8, "a lock clacks open, then a chime", s =>
        {
            Click(s, 0, 900, 0.6);
            s.Noise(0.02, 0.04, 0.4, Synth.Pluck(0.001, 90), Seeded("unlock"), Synth.Fixed(3000));
            Bell(s, 0.15, 1318.5, 0.3, 6, 0.65);
            Bell(s, 0.24, 1661.2, 0.3, 6, 0.56);
            Bell(s, 0.33, 1975.5, 0.3, 6, 0.47);
            return null;
        });
        Add("bell", 0.9, "a shop-door bell", s => { Bell(s, 0, 1760, 0.45, 4, 0.9); Bell(s, 0.13, 2217.5, 0.35, 4, 0.77); return null; });
        Add("win", 1.3, "a little fanfare", s =>
        {
            double[] up = { 523.3, 659.3, 784 };
            // The notes start 0.12 s apart but last 0.14, so they overlap a little; the chord then
            // enters at 0.36, where a fourth note would have come, and fills the rest of the 1.3
            // s.
            for (int i = 0; i < up.Length; i++) s.Tone(i * 0.12, 0.14, up[i], 0.35, Synth.Held(0.004, 0.03), Wave.Triangle);
            foreach (var hz in new[] { 1046.5, 1318.5, 1568 })
                s.Tone(0.36, 0.94, hz, 0.2, Synth.Held(0.01, 0.35, 0.8), Wave.Organ, 5.5, 0.006);
            return null;
        });
        Add("cheer", 1.8, "children cheering and clapping", s =>
        {
            var rng = Seeded("cheer");
            for (int i = 0; i < 9; i++)
            {
                // Each child is drawn on a synth of its own and mixed in afterwards, so it can
                // start at a random offset. Syllables last at most 0.85 s, which fits the 0.9, and
                // the latest ends before 1.25 of 1.8 s.
                var v = new Synth(0.9);
                double f = 300 + rng.NextDouble() * 220, at = rng.NextDouble() * 0.35;
                VoiceBlip.Syllable(v, 0, 0.55 + rng.NextDouble() * 0.3, f, f * 1.35, (900, 1400));
                s.Mix(v.Buffer, at, 0.3);
            }
            for (int i = 0; i < 18; i++)
                s.Noise(0.1 + rng.NextDouble() * 1.4, 0.05, 0.35, Synth.Pluck(0.001, 45), rng, Synth.Fixed(3500), 700);
            // Shapes the finished mix, voices and claps together, so it must stay last: a sound
            // added below it would keep its full loudness.
            for (int i = 0; i < s.Length; i++) s.Buffer[i] *= (float)Synth.Swell(0.3)(i / (double)Synth.Rate, s.Seconds);
            return null;
        });
        Add("celebrate", 1.5, "a party popper, sparkles and a cheer", s =>
        {
            var rng = Seeded("celebrate");
            s.Noise(0, 0.08, 0.9, Synth.Pluck(0.0005, 50), rng, Synth.Fixed(4000), 300);
            Sparkles(s, rng, 10, 0.6, 0.25);
            for (int i = 0; i < 5; i++)
            {
                double f = 320 + rng.NextDouble() * 200;
                var v = new Synth(0.8);
                VoiceBlip.Syllable(v, 0, 0.6, f, f * 1.4, (900, 1400));
                s.Mix(v.Buffer, 0.2 + rng.NextDouble() * 0.2, 0.25);
            }
            return null;
        });
        Add("sadtrombone", 2.3, "wah, wah, wah, waaah", s =>
        {
            double[] notes = { 196, 185, 174.6 };
            // Three notes of 0.45 s stand 0.48 apart, leaving a short breath between them. The
            // long fourth starts at 3 x 0.48 = 1.44 and lasts 0.86, to the end at 2.3 s.
            for (int i = 0; i < notes.Length; i++)
                s.Tone(i * 0.48, 0.45, notes[i], 0.5, Synth.Held(0.03, 0.12, 0.85), Wave.Saw, 0, 0);
            s.Tone(1.44, 0.86, Synth.Glide(164.8, 155, 0.86), 0.55, Synth.Held(0.03, 0.3, 0.9), Wave.Saw, 5, 0.03);
            Synth.LowPass(s.Buffer, 1400);
            return null;
        });
        Add("timesup", 1.0, "three alarm beeps", s =>
        {
            for (int i = 0; i < 3; i++) s.Tone(i * 0.3, 0.18, 880, 0.4, Synth.Held(0.003, 0.02), Wave.Square);
            return null;
        });
        Add("beep", 0.15, "a short beep", s => { s.Tone(0, 0.15, 1000, 0.4, Synth.Held(0.003, 0.02), Wave.Square); return null; });
        Add("tick", 0.06, "a wood-block tick", s => { s.Tone(0, 0.06, 1800, 0.6, Synth.Pluck(0.0005, 70)); s.Tone(0, 0.04, 3600, 0.15, Synth.Pluck(0.0005, 110)); return null; });
        Add("ticktock", 1.0, "a clock ticking (loops)", s =>
        {
            s.Tone(0, 0.06, 1800, 0.6, Synth.Pluck(0.0005, 70));
            // Half the loop length after the first tick, so the beat stays even when the clip
            // starts again; a new length needs this moved with it.
            s.Tone(0.5, 0.06, 1300, 0.6, Synth.Pluck(0.0005, 70));
            return s.Buffer; // both ticks have died away by the end: no fade, so the loop keeps its first tick
        }, loops: true);
        Add("happy", 0.6, "a delighted little voice", s => { Voice(s, "happy", VoiceBlip.Contour.Rising, 1.1); return Fit(s, 0.6); });
        Add("gloomy", 0.8, "a sad little voice", s => { Voice(s, "gloomy", VoiceBlip.Contour.Falling, 0.9); return Fit(s, 0.8); });
        Add("yummy", 0.7, "mmm, a pleased hum and a smack", s =>
        {
            s.Tone(0, 0.45, Synth.Glide(300, 380, 0.4), 0.5, Synth.Held(0.03, 0.1), Wave.Organ, 5, 0.02);
            // Filters the hum only. The smack is added after it and so keeps its brightness.
            Synth.LowPass(s.Buffer, 900);
            Click(s, 0.55, 1400, 0.4);
            return null;
        });

        // ---- kitchen ----
        Add("sizzle", 1.6, "frying fat (loops)", s =>
        {
            var rng = Seeded("sizzle");
            s.Noise(0, s.Seconds, 0.22, (_, _) => 1, rng, null, 3000);
            Crackles(s, rng, s.Seconds, 28, 0.5);
            // Cuts the 1.8 s rendered to the declared 1.6 s. The three numbers belong together:
            // change one and the loop either lacks spare sound for the crossfade or is cut or
            // padded by the catalog.
            return Noisy(s, 1.6);
        }, loops: true, renderSeconds: 1.8);
        Add("fire", 1.6, "a crackling fire (loops)", s =>
        {
            var rng = Seeded("fire");
            s.Noise(0, s.Seconds, 0.6, (t, _) => 0.8 + 0.2 * Math.Sin(t * 7.3), rng, Synth.Fixed(380));
            Crackles(s, rng, s.Seconds, 12, 0.6);
            return Noisy(s, 1.6);
        }, loops: true, renderSeconds: 1.8);
        Add("boil", 1.6, "bubbling water (loops)", s =>
        {
            var rng = Seeded("boil");
            s.Noise(0, s.Seconds, 0.35, (_, _) => 1, rng, Synth.Fixed(280));
            Bloops(s, rng, s.Seconds, 22, 180, 520, 0.35);
            return Noisy(s, 1.6);
        }, loops: true, renderSeconds: 1.8);
        Add("blend", 1.4, "a mixer whirring (loops)", s =>
        {
            var rng = Seeded("blend");
            s.Tone(0, s.Seconds, 118, 0.22, (_, _) => 1, Wave.Saw);
            s.Tone(0, s.Seconds, 236, 0.1, (_, _) => 1, Wave.Saw);
            // The wobble multiplies the noise by 0.4 to 1.0, 14 times a second, as blades turning
            // would.
            s.Noise(0, s.Seconds, 0.25, (t, _) => 0.7 + 0.3 * Math.Sin(t * 2 * Math.PI * 14), rng, Synth.Fixed(900), 200);
            return Noisy(s, 1.4);
        }, loops: true, renderSeconds: 1.6);
        Add("steam", 1.0, "a hiss of steam", s => { s.Noise(0, 1.0, 0.6, Synth.Swell(0.2), Seeded("steam"), null, 4000); return null; });
        Add("pour", 1.2, "liquid pouring", s =>
        {
            var rng = Seeded("pour");
            s.Noise(0, 1.2, 0.5, (t, d) => Synth.Swell(0.12)(t, d) * (0.7 + 0.3 * Math.Sin(t * 2 * Math.PI * 7.5)), rng, Synth.Fixed(1100), 120);
            // The bloops start within 1.05 s rather than 1.2, so that the last one, 0.07 s long,
            // is over by 1.12.
            Bloops(s, rng, 1.05, 26, 500, 1300, 0.16);
            return null;
        });
        Add("splash", 0.5, "a splash", s =>
        {
            var rng = Seeded("splash");
            // Falls by a constant ratio instead of in a straight line: 4000 Hz at the start, about
            // 1386 halfway and 480 at 0.5 s.
            s.Noise(0, 0.5, 0.8, Synth.Pluck(0.004, 8), rng, t => 4000 * Math.Pow(0.12, t / 0.5), 100);
            Bloops(s, rng, 0.35, 6, 400, 900, 0.2);
            return null;
        });
        Add("bubble", 0.2, "a rising bloop", s => { s.Tone(0, 0.2, Synth.Glide(300, 1100, 0.12), 0.8, Synth.Pluck(0.005, 18)); return null; });
        Add("chop", 0.18, "a knife on a board", s => { Thud(s, 0, 150, 80, 0.8); Click(s, 0, 1600, 0.35); return null; });
        Add("cut", 0.25, "a snip", s =>
        {
            var rng = Seeded("cut");
            foreach (var at in new[] { 0.0, 0.1 })
            {
                s.Noise(at, 0.03, 0.6, Synth.Pluck(0.0005, 120), rng, null, 3000);
                s.Tone(at, 0.08, 3500, 0.2, Synth.Pluck(0.0005, 60));
            }
            return null;
        });
        Add("crack", 0.35, "an egg cracking", s =>
        {
            var rng = Seeded("crack");
            s.Noise(0, 0.03, 0.8, Synth.Pluck(0.0005, 90), rng, null, 1500);
            s.Noise(0.03, 0.03, 0.6, Synth.Pluck(0.0005, 90), rng, null, 1500);
            s.Tone(0.18, 0.12, Synth.Glide(700, 1300, 0.07), 0.4, Synth.Pluck(0.004, 30));
            return null;
        });
        Add("brush", 0.7, "two soft strokes of a brush", s =>
        {
            var rng = Seeded("brush");
            s.Noise(0, 0.32, 0.6, Synth.Swell(0.35), rng, Synth.Fixed(4000), 1200);
            s.Noise(0.36, 0.32, 0.5, Synth.Swell(0.35), rng, Synth.Fixed(3500), 1200);
            return null;
        });
        Add("sprinkle", 0.6, "salt or powder falling", s =>
        {
            var rng = Seeded("sprinkle");
            for (int i = 0; i < 26; i++)
            {
                // Drawn once and used for both the grain's noise and its faint ping, so the two
                // sound as one grain. The 0.52 limit leaves room for the ping to end within 0.6 s.
                double at = rng.NextDouble() * 0.52;
                s.Noise(at, 0.008, 0.5 * (0.4 + rng.NextDouble()), Synth.Pluck(0.0003, 400), rng, null, 4000);
                s.Tone(at, 0.02, 5000 + rng.NextDouble() * 2000, 0.06, Synth.Pluck(0.0003, 250));
            }
            return null;
        });
        Add("munch", 0.6, "crunchy bites", s =>
        {
            var rng = Seeded("munch");
            foreach (var at in new[] { 0.0, 0.2, 0.4 })
            {
                s.Noise(at, 0.1, 0.7, Synth.Pluck(0.002, 26), rng, Synth.Fixed(2600), 600);
                s.Tone(at, 0.08, Synth.Glide(120, 70, 0.06), 0.4, Synth.Pluck(0.001, 40));
            }
            return null;
        });
        Add("squeeze", 0.4, "a squeezy bottle", s =>
        {
            var rng = Seeded("squeeze");
            s.Noise(0, 0.4, 0.5, Synth.Swell(0.3), rng, t => 500 + 1500 * t, 200);
            s.Tone(0, 0.4, Synth.Glide(260, 180, 0.4), 0.2, Synth.Swell(0.3), Wave.Saw);
            return null;
        });
        // The thud comes at 0.28, just before the whoosh ends at 0.3, so there is no gap between
        // the door swinging and shutting.
        Add("ovendoor", 0.5, "an oven door closing", s => { Whoosh(s, 0, 0.3, 200, 900, 0.4, Seeded("ovendoor")); Thud(s, 0.28, 120, 60, 0.8); Click(s, 0.3, 900, 0.3); return null; });

        // ---- movement, games ----
        Add("whoosh", 0.45, "air rushing past", s => { Whoosh(s, 0, 0.45, 300, 3000, 0.8, Seeded("whoosh")); return null; });
        Add("whip", 0.3, "a whip crack", s =>
        {
            var rng = Seeded("whip");
            Whoosh(s, 0, 0.2, 400, 4000, 0.5, rng);
            // Starts 0.01 s before the whoosh ends, so the crack cuts into the rush of air. It
            // draws on the same generator after Whoosh, so swapping the two changes both.
            s.Noise(0.19, 0.06, 0.9, Synth.Pluck(0.0005, 90), rng, null, 2000);
            return null;
        });
        Add("arrow", 0.35, "an arrow flying", s =>
        {
            var rng = Seeded("arrow");
            Whoosh(s, 0, 0.35, 1500, 6000, 0.6, rng);
            s.Tone(0, 0.3, Synth.Glide(1200, 800, 0.3), 0.12, Synth.Swell(0.2));
            return null;
        });
        Add("bowpull", 0.55, "a bow string stretching", s =>
        {
            s.Tone(0, 0.55, Synth.Glide(80, 140, 0.5), 0.45, Synth.Held(0.03, 0.06), Wave.Saw, 23, 0.12);
            Synth.LowPass(s.Buffer, 1200);
            return null;
        });
        Add("hit", 0.18, "a thunk", s => { Thud(s, 0, 180, 60, 1); return null; });
        Add("land", 0.2, "a soft landing", s => { Thud(s, 0, 120, 45, 0.9); return null; });
        Add("jump", 0.3, "a springy jump", s => { s.Tone(0, 0.3, Synth.Glide(250, 900, 0.22), 0.6, Synth.Pluck(0.005, 8), Wave.Triangle); return null; });
        Add("accelerate", 0.9, "speeding up", s =>
        {
            s.Tone(0, 0.9, Synth.Glide(90, 300, 0.85), 0.35, Synth.Held(0.05, 0.1), Wave.Saw, 18, 0.02);
            // Placed between the engine tone and the wind so that only the tone is dulled.
            Synth.LowPass(s.Buffer, 2500);
            s.Noise(0, 0.9, 0.15, Synth.Swell(0.8), Seeded("accelerate"), Synth.Fixed(1500));
            return null;
        });
        Add("explosion", 1.1, "a cartoon boom", s =>
        {
            var rng = Seeded("explosion");
            // Slides from 3000 Hz to 150 over the 1.1 s by a constant ratio, passing about 671
            // halfway.
            s.Noise(0, 1.1, 1, Synth.Pluck(0.005, 3.5), rng, t => 3000 * Math.Pow(0.05, t / 1.1));
            s.Tone(0, 1.1, Synth.Glide(90, 35, 0.8), 0.8, Synth.Pluck(0.005, 3));
            return null;
        });
        Add("door", 0.7, "a sliding door", s =>
        {
            var rng = Seeded("door");
            s.Noise(0, 0.6, 0.5, Synth.Swell(0.6), rng, Synth.Fixed(600), 80);
            Thud(s, 0.55, 110, 55, 0.7);
            return null;
        });
        Add("laser", 0.3, "a zapping laser", s =>
        {
            s.Tone(0, 0.3, Synth.Glide(1800, 220, 0.25), 0.35, Synth.Pluck(0.002, 7), Wave.Square);
            s.Tone(0, 0.3, Synth.Glide(3600, 440, 0.25), 0.08, Synth.Pluck(0.002, 9));
            return null;
        });
        Add("appear", 0.45, "something pops into being", s =>
        {
            s.Tone(0, 0.45, Synth.Glide(400, 1600, 0.35), 0.35, Synth.Swell(0.5));
            Sparkles(s, Seeded("appear"), 5, 0.3, 0.2);
            return null;
        });

        // ---- music ----
        AddMade("music", MusicLoop.LengthOf(120), "the cheerful loop (C major, 120 bpm)", () => MusicLoop.Render(120, 60, 11));
        // The tempo is written twice and must match: the length is worked out here at once, while
        // Render runs later, and a different tempo there would have the loop cut or padded. Add's
        // edge fade and RemoveDc do not apply to these.
        AddMade("music2", MusicLoop.LengthOf(132), "a brisker loop for the games (G major, 132 bpm)", () => MusicLoop.Render(132, 67, 23));
        AddMade("music3", MusicLoop.LengthOf(108), "a calmer loop for the kitchens (F major, 108 bpm)", () => MusicLoop.Render(108, 65, 37));

        // ---- the names the game and its scenes use ----
        Alias("click", "button", "tap", "touch", "press", "level1button", "按钮", "点击", "点击音效", "点击关卡");
        Alias("click2", "level2button", "select", "switch", "toggle", "play");
        Alias("ding", "drop", "place", "ok", "correct", "shining", "正确");
        Alias("right", "rightvoice", "good", "yes", "success");
        // "voicewrong" and "voiceerror" have to be listed, since Candidates takes "voice" off the
        // end of a name but not off the front.
        Alias("wrong", "error", "no", "fail", "mistake", "wrongvoice", "voicewrong", "voiceerror", "错误");
        Alias("buzz", "buu");
        Alias("coin", "money", "pay", "金币");
        Alias("coins", "coinfly", "reward", "payout");
        Alias("sparkle", "spark", "magic", "glitter", "twinkle");
        Alias("unlock", "unlocknewshop", "theshopisunlock", "shopunlock", "open", "openchest", "chest");
        Alias("win", "victory", "finish", "complete", "levelup", "胜利", "成功");
        Alias("cheer", "cheers", "yay", "hooray", "applause", "clap");
        Alias("celebrate", "celerbrate", "party", "confetti", "newrecord", "record", "历史新纪录");
        Alias("sadtrombone", "lose", "lost", "gameover", "failed", "失败");
        Alias("timesup", "timeup", "alarm", "时间到");
        Alias("beep", "di", "滴");
        Alias("tick", "countdown", "clock");
        Alias("ticktock", "timer");
        Alias("gloomy", "sigh", "sad", "aww", "yuck", "eatbad", "tastebad");
        Alias("happy", "laugh", "giggle");
        Alias("yummy", "delicious", "tasty", "eatgood", "mmm");
        Alias("munch", "eat", "eating", "bite", "crunch", "chew");
        Alias("sizzle", "fry", "frying", "roast", "grill", "bbq", "pan", "oil", "addoil");
        Alias("fire", "stove", "stovework", "flame", "burn", "ignite");
        Alias("boil", "boiling", "simmer", "hotpot", "soup");
        Alias("blend", "blending", "mix", "mixing", "stir", "whisk", "knead");
        Alias("steam", "steaming", "hiss");
        Alias("pour", "pourvoice", "liquid", "water", "sauce", "addsauce", "sausebottle", "saucebottle", "ketchup");
        Alias("splash", "dip");
        Alias("bubble", "bubbles", "泡泡");
        Alias("chop", "knife", "slice");
        Alias("cut", "snip", "scissors", "割开");
        Alias("crack", "breakegg", "egg", "break");
        Alias("brush", "paint", "spread", "wipe");
        Alias("sprinkle", "powder", "salt", "addsalt", "pepper", "addpepper", "adddope", "seasoning", "sugar", "flour");
        Alias("squeeze", "cream", "frosting", "icing");
        Alias("ovendoor", "oven", "bake");
        Alias("whoosh", "swish", "swoosh", "slide", "fly", "throw", "shoot", "move", "net", "basket", "篮网");
        Alias("whip", "lash");
        Alias("arrow", "箭");
        Alias("laser", "razar", "zap", "pew", "beam");
        Alias("bowpull", "pullbow", "拉弓", "stretch");
        Alias("hit", "thunk", "stab", "shot", "射中");
        Alias("land", "thud", "fall");
        Alias("jump", "bounce", "boing", "spring");
        Alias("accelerate", "celerate", "speedup", "engine");
        Alias("explosion", "explode", "blast", "boom", "bomb", "爆炸");
        Alias("door", "doors", "gate");
        Alias("appear", "create", "create2", "spawn", "show", "emitter");
        Alias("notice", "attention", "hint", "help", "ready", "go", "readygo");
        Alias("bell", "ring", "shopbell", "customer", "order", "welcome");
        Alias("star", "addstar", "stars");
        Alias("chime", "levelclear", "clear");
        // The last name here is pointed at "ballkick" later, by BasketballSounds.
        Alias("pop", "popup", "balloon", "kick", "点击屏幕");
        Alias("softpop", "soft");
        Alias("boop", "wobble", "bounceback", "disable");
        Alias("close", "back", "cancel", "exit", "pause");
        Alias("coindrop", "coinsdrop", "dropcoin");
        Alias("music", "bgm", "bgm1", "theme", "home", "menu", "title");
        // "bgm2" must be listed: without it Candidates would drop the digit, reach "bgm" and play
        // the first tune instead of this one.
        Alias("music2", "bgm2", "game", "minigame", "arcade");
        Alias("music3", "bgm3", "kitchen", "cook", "cooking");

        // each area adds its own sounds and names in its own file (SoundRecipes.<Area>.cs)
        HudSounds();
        MenuSounds();
        CuttingSounds();
        ToppingSounds();
        OvenSounds();
        BatterSounds();
        FryerSounds();
        DecorationSounds();
        SkewerSounds();
        CookLineSounds();
        GrillSounds();
        DecoratingSounds();
        StageKitchenSounds();
        HotPotSounds();
        RoastDuckSounds();
        IqRoomSounds();
        IqTestsSounds();
        IqSortSounds();
        IqExtraSounds();
        DodgeSounds();
        // Takes over a name that the shared list gave to "pop". Moved above that list, the call
        // would lose the name again.
        BasketballSounds();
        HarvestSounds();
        CardMatchSounds();
        FruitSortSounds();
        BurgerSounds();
    }

    /// <summary>
    /// A partial void method without a body has its call removed by the compiler, so an area can go
    /// without touching the constructor. A new area needs both a declaration here and a call above.
    /// </summary>
    static partial void HudSounds();
    static partial void MenuSounds();
    static partial void CuttingSounds();
    static partial void ToppingSounds();
    static partial void OvenSounds();
    static partial void BatterSounds();
    static partial void FryerSounds();
    static partial void DecorationSounds();
    static partial void SkewerSounds();
    static partial void CookLineSounds();
    static partial void GrillSounds();
    static partial void DecoratingSounds();
    static partial void StageKitchenSounds();
    static partial void HotPotSounds();
    static partial void RoastDuckSounds();
    static partial void IqRoomSounds();
    static partial void IqTestsSounds();
    static partial void IqSortSounds();
    static partial void IqExtraSounds();
    static partial void DodgeSounds();
    static partial void BasketballSounds();
    static partial void HarvestSounds();
    static partial void CardMatchSounds();
    static partial void FruitSortSounds();
    static partial void BurgerSounds();

    /// <summary>A buffer cut or padded to a length, for recipes whose parts are timed by a seed.</summary>
    static float[] Fit(Synth s, double seconds)
    {
        // Rounded exactly as the catalog works out the length it expects, so 0.6 s gives 26460
        // samples in both places and no warning is logged.
        var outBuf = new float[(int)Math.Round(seconds * Synth.Rate)];
        // Copies whichever is shorter. The rest of a longer target stays zero, which is silence.
        Array.Copy(s.Buffer, outBuf, Math.Min(outBuf.Length, s.Buffer.Length));
        // Fades the last 20 ms, about 882 samples, but no more than a quarter of a very short
        // buffer. It is needed because a returned buffer skips Add's own fade, and a voice cut
        // mid-wave would end in a click.
        int f = Math.Min(outBuf.Length / 4, (int)(0.02 * Synth.Rate));
        // Walks back from the end: the last sample is multiplied by 0 and earlier ones by steadily
        // more, up to just under 1. With f at 0 the loop does not run, so nothing is divided by
        // zero.
        for (int i = 0; i < f; i++) outBuf[outBuf.Length - 1 - i] *= i / (float)f;
        return outBuf;
    }

    /// <summary>The key of a name: lower case, without spaces, dashes, underscores and dots.</summary>
    public static string Key(string name)
    {
        // The name must not be null; SoundCatalog.Get replaces null with an empty string before it
        // gets here.
        var sb = new System.Text.StringBuilder(name.Length);
        // Trim also takes tabs and other white space off the ends; inside the name only the four
        // characters below are dropped. Lowering is invariant, so the key is the same under each
        // system language: "Coin_Drop.2" gives "coindrop2".
        foreach (var c in name.Trim())
            if (c is not (' ' or '_' or '-' or '.')) sb.Append(char.ToLowerInvariant(c));
        return sb.ToString();
    }

    /// <summary>
    /// The recipe for a name, trying in turn: the name itself, without a leading "clip", "sound"
    /// or "sfx", without trailing digits, and without a trailing "voice", "sound" or "effect".
    /// </summary>
    public static SoundRecipe? Find(string name)
    {
        var key = Key(name);
        // A name made only of separators, such as "--", ends up here too and counts as having no
        // recipe.
        if (key.Length == 0) return null;
        // The fullest spelling comes first, so "click2" gets its own recipe before the digit is
        // dropped and "click" could match.
        foreach (var k in Candidates(key))
        {
            if (ByKey.TryGetValue(k, out var r)) return r;
            // An alias whose target has no recipe does not end the search; the next, shorter
            // spelling is tried.
            if (Aliases.TryGetValue(k, out var target) && ByKey.TryGetValue(target, out r)) return r;
        }
        return null;
    }

    /// <summary>
    /// Yields the spellings one at a time, each step working on what the one before left, and stops
    /// when Find has a match. "SFX_Cheer-Voice03" arrives as "sfxcheervoice03" and gives that, then
    /// "cheervoice03", "cheervoice" and "cheer".
    /// </summary>
    static IEnumerable<string> Candidates(string key)
    {
        yield return key;
        foreach (var prefix in new[] { "clip", "sound", "sfx", "audio" })
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal))
            {
                // The stripped name replaces the key, so the digit and suffix steps do not see the
                // prefix again. The length test keeps a name that is just "sound" from becoming
                // empty.
                key = key[prefix.Length..];
                yield return key;
                // One prefix at most is taken off: "clipsoundpop" becomes "soundpop" and goes no
                // further.
                break;
            }
        var noDigits = key.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        // A name of digits alone is left as it is, since nothing would remain to look up.
        if (noDigits.Length > 0 && noDigits != key) { key = noDigits; yield return key; }
        foreach (var suffix in new[] { "voice", "vocice", "sound", "effect", "sfx" })
            if (key.Length > suffix.Length && key.EndsWith(suffix, StringComparison.Ordinal))
            {
                // Also at most one suffix, and always the last spelling offered, so the key need
                // not be updated.
                yield return key[..^suffix.Length];
                break;
            }
    }
}
