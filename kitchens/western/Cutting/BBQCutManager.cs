using System.Collections;
using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>The BBQ cutting scene's steps for the beef and seafood skewers; then the skewering scene.</summary>
public class BBQCutManager : CutStepManager
{
    public const string Next = RestaurantRoads.BBQ.Add;

    protected override string NextScene => Next;

    protected override IEnumerator StepRoutine() => Start_BBQCutManager_CreateNext();

    public IEnumerator Start_BBQCutManager_CreateNext() => Step();
}
