namespace Quorvane.IqRoom.Display;

/// <summary>A test's own countdown: shows Number, Number − 1, ... 0 a second apart, then posts <see cref="NextMethod"/>.</summary>
public class Timer : Behaviour
{
    public Text? UI_Text;
    public int Number;
    public string NextMethod = "";

    protected override void Start() => StartCoroutine(CountDown());

    IEnumerator CountDown()
    {
        while (Number >= 0)
        {
            if (UI_Text != null) UI_Text!.text = Number.ToString(CultureInfo.InvariantCulture);
            Number--;
            yield return new WaitForSeconds(1f);
        }
        NotificationCenter.DefaultCenter().PostNotification(this, NextMethod);
    }
}
