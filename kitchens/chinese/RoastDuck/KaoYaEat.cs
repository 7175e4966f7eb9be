using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Eating;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The meal of the roast duck: each wrap the child feeds the seated customer is eaten
/// ("KaoYaEat_Eat" with the wrap's name); after the last the customer shows how it tasted (happy
/// when the mean of the three scores is above 2) and the result board opens: as a win, which
/// offers to go on, after a happy meal; as a loss, which offers to cook again, after a gloomy one.
/// </summary>
public class KaoYaEat : Behaviour
{
    public const string EatName = "KaoYaEat_Eat";
    public const float ReactSeconds = 1.2f, BoardSeconds = 1.6f;

    /// <summary>How many wraps the order makes.</summary>
    public int Wraps = 2;
    /// <summary>Posted when the meal is over, after a happy or a gloomy meal; the board opens on either.</summary>
    public string FinishMethodName = "WinOrLose_Result", LoseMethodName = "WinOrLose_Lose";
    public int eaten;

    readonly HashSet<string> _eatenNames = new();

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, EatName);

    public void KaoYaEat_Eat(Notification n)
    {
        if (n.data is not string name || name.Length == 0 || !_eatenNames.Add(name)) return;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(charactorEat.charactorEat_Eat2), name);
        eaten++;
        if (eaten == Wraps) StartCoroutine(AfterMeal());
    }

    /// <summary>The rounded mean of the oven, slicing and wrapping scores.</summary>
    public static int MeanScore() =>
        (int)Math.Round((GameData2.Piece1Score + GameData2.Piece2Score + GameData2.Piece3Score) / 3.0, MidpointRounding.ToEven);

    public IEnumerator AfterMeal()
    {
        yield return new WaitForSeconds(ReactSeconds);
        var hub = NotificationCenter.DefaultCenter();
        bool good = MeanScore() > 2;
        hub.PostNotification(this, good ? nameof(charactorEat.charactorEat_Happy) : nameof(charactorEat.charactorEat_Gloomy));
        yield return new WaitForSeconds(BoardSeconds);
        hub.PostNotification(this, good ? FinishMethodName : LoseMethodName);
    }
}
