namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void BatterSounds()
    {
        // the hand mixer at work: long enough to whir through a whole blend in one go
        Add("handmixer", 5.6, "a hand mixer whirring in batter", s =>
        {
            var rng = Seeded("handmixer");
            s.Tone(0, s.Seconds, 132, 0.2, Synth.Held(0.08, 0.25), Wave.Saw, 3, 0.01);
            s.Tone(0, s.Seconds, 264, 0.08, Synth.Held(0.08, 0.25), Wave.Saw);
            s.Noise(0, s.Seconds, 0.22, (t, d) => Synth.Held(0.08, 0.25)(t, d) * (0.7 + 0.3 * Math.Sin(t * 2 * Math.PI * 11)), rng, Synth.Fixed(850), 200);
            return null;
        });
        // one shake of the baking powder: a soft puff of dust
        Add("powderpuff", 0.35, "a soft puff of powder", s =>
        {
            s.Noise(0, 0.3, 0.55, Synth.Swell(0.25), Seeded("powderpuff"), Synth.Fixed(2200), 600);
            s.Tone(0, 0.08, 900, 0.12, Synth.Pluck(0.002, 40));
            return null;
        });
        Alias("crack", "eggbreak", "crackegg");
        Alias("sprinkle", "flourpour", "pourflour");
        Alias("celebrate", "batterdone");
    }
}
