namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void IqSortSounds()
    {
        // the last heart of the sorting test breaks: a crack, then three notes sliding down
        Add("heartbreak", 0.9, "a heart breaking (the last mistake)", s =>
        {
            Click(s, 0, 900, 0.6);
            s.Tone(0.04, 0.22, Synth.Glide(660, 520, 0.2), 0.45, Synth.Held(0.005, 0.06, 0.7), Wave.Triangle);
            s.Tone(0.26, 0.22, Synth.Glide(520, 415, 0.2), 0.45, Synth.Held(0.005, 0.06, 0.7), Wave.Triangle);
            s.Tone(0.5, 0.4, Synth.Glide(415, 300, 0.38), 0.5, Synth.Held(0.005, 0.1, 0.6), Wave.Triangle);
            return null;
        });
    }
}
