namespace Quorvane.IqRoom.List;

/// <summary>Loads the question list at its first frame when there is none yet (or it is empty).</summary>
public class InitIQTestData : Behaviour
{
    protected override void Start() => HelperXML2.EnsureLoaded();
}
