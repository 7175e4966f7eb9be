using Quorvane.Foundation.State;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Street;

/// <summary>A passer-by on the street (tagged "Player"). Sent into a shop, it walks to a point and opens the shop's scene.</summary>
public class walkingCharactor : Behaviour
{
    /// <summary>Closer than this to its target, the walker is in the shop.</summary>
    public const float ArriveDistance = 0.35f;

    /// <summary>Which customer figure this walker is; carried into the restaurant.</summary>
    public int charactorIndex;
    public bool facingLeft;
    /// <summary>Set when it had to turn around to reach its shop.</summary>
    public bool isPass;

    /// <summary>Stops, faces <paramref name="posShopX"/>, walks there in 1 s and loads <paramref name="shopName"/>.</summary>
    public void WalkIntoShop(float posShopX, string shopName)
    {
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body!.velocity = Vector2.Zero;
        float x = transform.position.X;
        isPass = facingLeft ? x - posShopX <= 0 : x - posShopX > 0;
        if (isPass)
        {
            var s = transform.localScale;
            transform.localScale = new Vector3(-s.X, s.Y, s.Z);
        }
        StartCoroutine(Walk(x, posShopX, 1f, shopName));
    }

    IEnumerator Walk(float startX, float endX, float speed, string shopName)
    {
        float t = 0f;
        while (t < 1f)
        {
            t += Time.deltaTime * speed;
            var p = transform.position;
            transform.position = new Vector3(Smooth.Step(startX, endX, t), p.Y, p.Z);
            if (Vector2.Distance(transform.position.XY(), new Vector2(endX, p.Y)) < ArriveDistance && !string.IsNullOrEmpty(shopName))
            {
                GameDataPizza.CurrentCharactorIndex = charactorIndex;
                SceneManager.LoadScene(shopName);
            }
            yield return null;
        }
    }
}
