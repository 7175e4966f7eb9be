namespace Quorvane.IqRoom.Tests.A51;

/// <summary>The introduction of the inner circle test: the circle hides while the voice speaks, and shows 2 s later.</summary>
public class TestA51GameManager : Behaviour
{
    public GameObject? Circle;
    public AudioClip? ClipIntro;

    protected override void Start()
    {
        if (Circle != null) Circle!.SetActive(false);
        SoundManager.Current?.PlayChannel2(ClipIntro);
        StartCoroutine(ShowCircle());
    }

    IEnumerator ShowCircle()
    {
        yield return new WaitForSeconds(2f);
        if (Circle != null) Circle!.SetActive(true);
    }
}
