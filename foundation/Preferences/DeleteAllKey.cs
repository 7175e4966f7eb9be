namespace Quorvane.Foundation.Preferences;

/// <summary>Wipes every stored preference when its scene starts.</summary>
public class DeleteAllKey : Behaviour
{
    protected override void Start() => Prefs.DeleteAll();
}
