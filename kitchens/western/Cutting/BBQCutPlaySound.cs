using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>Says "cut the food to pieces" when a beef skewer order comes to the board.</summary>
public class BBQCutPlaySound : Behaviour
{
    public AudioClip? ClipCutTheFoodToPieces;

    protected override void Start()
    {
        if (GameDataPizza.FlavorID == 1) SoundManager.Current?.PlaySingle2(ClipCutTheFoodToPieces);
    }
}
