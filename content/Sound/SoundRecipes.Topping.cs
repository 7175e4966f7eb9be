namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void ToppingSounds()
    {
        // a soft pat on the dough, the spray's hiss, a topping landing, a candy ball tumbling out
        Alias("softpop", "doughpat");
        Alias("sprinkle", "spray", "spraysauce");
        Alias("ding", "toppingplaced");
        Alias("pop", "candydrop");
    }
}
