namespace Quorvane.IqRoom.Tests.A113;

/// <summary>The board that holds the stages; the scene's animation switches a stage's pieces on by its index.</summary>
public class TwoCircleBG : Behaviour
{
    public GameObject[] Stages = Array.Empty<GameObject>();

    public void InitChild(int stageIndex)
    {
        if (stageIndex < 0 || stageIndex >= Stages.Length || Stages[stageIndex] == null) return;
        foreach (var piece in Stages[stageIndex].GetComponentsInChildren<TestA113OptionObject>()) piece.enabled = true;
    }
}
