/*
 * Lets AddScore2 and AddScore3 share one stateless routine, to which each passes itself, its label
 * and its lifetime.
 */
using System.Globalization;

namespace Quorvane.Foundation.Rewards;

/// <summary>What the text pop-ups share: the timed removal, the jump and the "+score" label.</summary>
internal static class ScorePopup
{
    /// <summary>
    /// Invariant culture keeps the text independent of device locale: 12 gives "+12", 0 gives "+0".
    /// </summary>
    public static string Label(int score) => "+" + score.ToString(CultureInfo.InvariantCulture);

    public static void Show(Behaviour popup, TextMesh? label, int score, float lifeSeconds)
    {
        // Scheduled before the label check, so a pop-up with no label still goes away on time.
        EngineObject.Destroy(popup.gameObject, lifeSeconds);
        var body = popup.GetComponent<Rigidbody2D>();
        if (body != null) body!.AddForce(AddScore.Jump);
        if (label == null)
        {
            Log.Warning($"{popup.GetType().Name} on '{popup.gameObject.name}' has no text label");
            return;
        }
        var text = Label(score);
        label!.text = text;
    }
}
