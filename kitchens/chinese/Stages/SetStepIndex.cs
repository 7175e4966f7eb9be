namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>A marker some kitchen scenes carry; it does nothing.</summary>
public class SetStepIndex : Behaviour
{
    public int StepIndex = 1;
}
