using System.Collections;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Foundation.Rewards;

/// <summary>
/// One coin of a payout: it falls onto the table, and a tap on it (told apart from the other coins
/// by object name) sends it flying to <see cref="EndPos"/> at 30 units a second. On arrival it is
/// destroyed, sparkles, dings and posts <see cref="MethodName"/> (a coin into the purse), then
/// <see cref="MinusMethodName"/> (one coin of the payout done). A coin flies once.
/// </summary>
public class RewardCoin : Behaviour
{
    public const float FlySpeed = 30f;
    public static readonly Vector3 DefaultEndPos = new(6.5f, 4.2f, -9f);

    public AudioClip? ClipDing;
    /// <summary>What a coin posts by default, for the payouts above this layer that listen for it.</summary>
    public const string CalculateCoinsName = "HotPotManager_CalculateCoins", MinusCoinsName = "HotPotManager_MinusCoins";

    public string MethodName = CalculateCoinsName;
    public string MinusMethodName = MinusCoinsName;
    public Vector3 EndPos = DefaultEndPos;
    public GameObject? particleCalculateCoins;
    public string? whowasclicked;
    public bool isExecuted;
    /// <summary>It has touched something whose name contains "Table"; the tap does not wait for it.</summary>
    public bool canClicked;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var hit = TouchPick.HitUnderTouch();
        if (hit != null) whowasclicked = hit!.gameObject.name;
        if (whowasclicked == gameObject.name && !isExecuted)
        {
            isExecuted = true;
            StartCoroutine(MoveObject_Speed(transform.position, EndPos, FlySpeed));
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.name.Contains("Table", StringComparison.Ordinal)) canClicked = true;
    }

    /// <summary>The flight: straight from start to end at a speed, on the game clock.</summary>
    public IEnumerator MoveObject_Speed(Vector3 startPos, Vector3 endPos, float speed)
    {
        float startTime = Time.time;
        float distance = Vector3.Distance(startPos, endPos);
        float fraction;
        do
        {
            float travelled = (Time.time - startTime) * speed;
            fraction = distance > 0f ? travelled / distance : 1f;
            transform.position = Vector3.Lerp(startPos, endPos, Math.Clamp(fraction, 0f, 1f));
            yield return null;
        } while (fraction < 1f);

        Destroy(gameObject);
        if (particleCalculateCoins != null) Instantiate(particleCalculateCoins!, transform.position, Quaternion.Identity);
        if (ClipDing is not null) SoundManager.Current?.PlaySingle(ClipDing);
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, MethodName);
        hub.PostNotification(this, MinusMethodName);
    }
}
