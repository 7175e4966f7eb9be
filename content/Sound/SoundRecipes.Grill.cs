namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void GrillSounds()
    {
        // the meat sizzling over the coals, the call for each tool, the turn of a stage, the end
        Alias("sizzle", "grillroast");
        Add("grilladdoil", 0.7, "a little voice asking for the brush", s => { Voice(s, "grilladdoil", VoiceBlip.Contour.Rising, 1.05); return Fit(s, 0.7); });
        Add("grilladdpepper", 0.7, "a little voice asking for the pepper", s => { Voice(s, "grilladdpepper", VoiceBlip.Contour.Rising, 1.15); return Fit(s, 0.7); });
        Add("grilladdsalt", 0.7, "a little voice asking for the salt", s => { Voice(s, "grilladdsalt", VoiceBlip.Contour.Rising, 0.95); return Fit(s, 0.7); });
        Alias("ding", "grillstep");
        Alias("win", "grilldone");
        Alias("sprinkle", "grillshake");
        Alias("chime", "grillbasted");
    }
}
