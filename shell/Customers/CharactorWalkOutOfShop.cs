namespace Quorvane.Shell.Customers;

/// <summary>The fed customer walking from the table out to the left; once outside, the street opens again.</summary>
public class CharactorWalkOutOfShop : Behaviour
{
    public const float StartX = 0f, EndX = -15f, Speed = 0.3f;
    public const string ShopName = "Home";

    protected override void Start() => StartCoroutine(Walk(StartX, EndX, Speed, ShopName));

    public IEnumerator Walk(float startX, float endX, float speed, string shopName)
    {
        float t = 0f;
        bool asked = false;
        while (t < 1f)
        {
            t = CustomerWalk.Advance(transform, t, startX, endX, speed);
            if (CustomerWalk.Arrived(transform, endX) && !asked)
            {
                asked = true;
                SceneManager.LoadScene(shopName);
            }
            yield return null;
        }
    }
}
