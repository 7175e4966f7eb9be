namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void BasketballSounds()
    {
        // a tap kicks the ball: the rubbery bounce of a basketball
        Add("ballkick", 0.28, "a basketball bounced up", s =>
        {
            Thud(s, 0, 150, 70, 0.9);
            s.Tone(0.005, 0.2, Synth.Glide(220, 330, 0.12), 0.25, Synth.Pluck(0.003, 14), Wave.Triangle);
            return null;
        });
        Alias("ballkick", "点击屏幕");
    }
}
