using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Tools;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// One thrown BBQ piece: it removes itself 3.5 s after it was thrown unless a catch happened
/// meanwhile, and when it runs into anything whose tag contains "Ingrediant" (the skewer) it takes
/// that tag itself and tells the skewers it was caught. A piece that flew past and fell out of
/// the picture is removed then, catch or no catch.
/// </summary>
public class BBQIngrediant : Behaviour
{
    public const string DisableName = "BBQIngrediant_DisableCanDestroy";
    public const string CaughtTag = "Ingrediant";
    public const float LifeSeconds = 3.5f;

    /// <summary>The kind of piece (see <see cref="BBQKinds"/>).</summary>
    public int OrderNumber;
    public bool canDestory = true;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, DisableName);

    protected override void Start() => StartCoroutine(StartDestroy());

    public IEnumerator StartDestroy()
    {
        yield return new WaitForSeconds(LifeSeconds);
        if (canDestory) Destroy(gameObject);
    }

    public void BBQIngrediant_DisableCanDestroy() => canDestory = false;

    // a caught piece switches this component off, so only pieces still in flight come here
    protected override void Update()
    {
        if (BelowView.Past(transform.position)) Destroy(gameObject);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other == null || other.tag is null || !other.tag.Contains(CaughtTag, StringComparison.Ordinal)) return;
        Log.Info($"BBQIngrediant {gameObject.name} ran into {other.name}");
        gameObject.tag = CaughtTag;
        NotificationCenter.DefaultCenter().PostNotification(this, StabHead.EnterName, gameObject);
    }
}
