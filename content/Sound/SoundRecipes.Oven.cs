namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void OvenSounds()
    {
        // a knob clicking round: two quick ratchet clicks
        Add("knobclick", 0.09, "a knob clicking round a notch", s => { Click(s, 0, 1600, 0.55); Click(s, 0.035, 2100, 0.4); return null; });
        // the oven at work while the time runs down: a warm hum under a quick ticking
        Add("ovenwork", 3.2, "an oven humming and ticking as it bakes", s =>
        {
            s.Tone(0, s.Seconds, 110, 0.18, Synth.Held(0.15, 0.3), Wave.Organ, 4, 0.01);
            s.Tone(0, s.Seconds, 220, 0.06, Synth.Held(0.15, 0.3), Wave.Triangle);
            for (double t = 0.05; t < s.Seconds - 0.1; t += 0.125)
                s.Tone(t, 0.04, 2400, 0.22, Synth.Pluck(0.0005, 90));
            return null;
        });
        // the kitchen timer when the time is up: ding-ding
        Add("ovending", 1.1, "a kitchen timer ringing twice", s => { Bell(s, 0, 1568, 0.55, 4, 0.6); Bell(s, 0.28, 1568, 0.55, 3.5, 0.8); return null; });
        // the oven's call to set the time once its door has shut
        Alias("notice", "ovenhint");
        Alias("ovending", "ovenbell", "timerbell");
    }
}
