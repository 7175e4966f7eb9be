using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The batter table's sequencer: creates the stage tools one after another, each when the one
/// before posts "Donut1Manager_LoadStage"; after the last it celebrates and opens the shaping
/// and frying kitchen.
/// </summary>
public class Donut1Manager : Behaviour
{
    public const string LoadStageName = "Donut1Manager_LoadStage";
    public const string NextScene = RestaurantRoads.Donut.Fry;
    public const float SecondsBeforeNext = 2f;
    const string CloneSuffix = "(Clone)";

    /// <summary>The stage tools, in stage order.</summary>
    public List<GameObject> Donut1Objects = new();
    public GameObject? CelebrateParticle;
    /// <summary>Index of the stage created last; raised before use, so 0 starts at the second element.</summary>
    public int CurrentStage;
    public AudioClip? ClipSpark;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter().AddObserver(this, LoadStageName);
        Donut1Manager_LoadStage();
    }

    public void Donut1Manager_LoadStage()
    {
        CurrentStage++;
        if (CurrentStage < Donut1Objects.Count)
        {
            // a negative start value has no element to make: it only counts up
            if (CurrentStage < 0) return;
            var template = Donut1Objects[CurrentStage];
            if (template == null)
            {
                // an empty place in the list would stall the table for good: go on to the next stage
                Log.Warning($"Donut1Manager: stage {CurrentStage} has no tool; going on to the next");
                Donut1Manager_LoadStage();
                return;
            }
            var tool = Instantiate(template, template.transform.position, template.transform.rotation);
            // the tools know each other by name, so the copy carries the template's own
            if (tool.name.EndsWith(CloneSuffix, StringComparison.Ordinal)) tool.name = tool.name[..^CloneSuffix.Length];
            return;
        }
        StartCoroutine(Delay_Start());
    }

    public IEnumerator Delay_Start()
    {
        if (CelebrateParticle != null) Instantiate(CelebrateParticle, transform.position, Quaternion.Identity);
        SoundManager.Current?.PlayChannel2(ClipSpark);
        yield return new WaitForSeconds(SecondsBeforeNext);
        SceneManager.LoadScene(NextScene);
    }
}
