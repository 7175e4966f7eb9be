namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void HotPotSounds()
    {
        // a pot of broth bubbling away for the whole boil: it starts gently and grows livelier
        Add("hotpotboil", 11, "a hot pot bubbling for the whole boil", s =>
        {
            var rng = Seeded("hotpotboil");
            s.Noise(0, s.Seconds, 0.22, (t, _) => Math.Min(1, t * 2) * (0.6 + 0.4 * Math.Min(1, t / 8)), rng, Synth.Fixed(300));
            Bloops(s, rng, s.Seconds, 160, 160, 560, 0.32);
            return null;
        });
        // the food dipped in a sauce bowl
        Alias("splash", "hotpotdip");
    }
}
