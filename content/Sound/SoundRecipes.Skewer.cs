namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void SkewerSounds()
    {
        // a piece threaded onto the skewer: a soft thunk and a bright tick
        Add("skewerstab", 0.16, "a piece pushed onto a skewer", s => { Thud(s, 0, 260, 120, 0.7); Click(s, 0.01, 2600, 0.3); return null; });
        Alias("whoosh", "skewerthrow");
        Alias("cheer", "skewerdone");
    }
}
