namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void FryerSounds()
    {
        // donuts in hot oil for the whole frying (the long-effect channel plays it once, not looped)
        Add("deepfry", 5.5, "donuts frying in hot oil", s =>
        {
            var rng = Seeded("deepfry");
            s.Noise(0, s.Seconds, 0.2, (t, _) => Math.Min(1, t * 4) * Math.Min(1, (s.Seconds - t) * 3), rng, null, 3200);
            Crackles(s, rng, s.Seconds, 90, 0.45);
            return null;
        });
        // a dough ring puffing up to full size
        Alias("bubble", "doughpuff");
        // the fryer switched off: the donuts are done
        Alias("right", "fryready");
    }
}
