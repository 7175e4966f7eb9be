using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Preferences;

/// <summary>Counts one played order when its scene starts.</summary>
public class PlayedFood : Behaviour
{
    protected override void Start() => GameDataPizza.AddGamePlayTime();
}
