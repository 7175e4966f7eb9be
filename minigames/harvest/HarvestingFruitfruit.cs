namespace Quorvane.MiniGames.Harvest;

/// <summary>
/// A fruit on its rope. It picks one of four looks; an arrow in it costs its timer 4 s; in the
/// basket it counts as harvested and goes, with its timer. When its time runs out it rots.
/// </summary>
public class HarvestingFruitfruit : Behaviour
{
    public const string ArrowTag = "Respawn", BasketTag = "basket";

    public HarvestingFruitNormalProgress? _np;
    /// <summary>Four fruit looks, then the four matching rotten looks.</summary>
    public Sprite?[] _texture = new Sprite?[8];
    bool _harvested;

    SpriteRenderer? Look => GetComponent<SpriteRenderer>();
    GameObject? Rotten => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    protected override void Start()
    {
        int a = Rng.Range(0, 4);
        var look = Look;
        if (look != null && _texture.ElementAtOrDefault(a) is { } fresh) look!.sprite = fresh;
        var rotten = Rotten;
        if (rotten != null)
        {
            var sr = rotten!.GetComponent<SpriteRenderer>();
            if (sr != null && _texture.ElementAtOrDefault(a + 4) is { } bad) sr!.sprite = bad;
            rotten.SetActive(false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null) return;
        if (other.gameObject.tag == ArrowTag)
        {
            if (_np != null) _np!.CurTime();
            return;
        }
        if (other.gameObject.tag != BasketTag || _harvested) return;
        _harvested = true;
        var manager = HarvestingFruitManager.Instance;
        if (manager != null) manager!.AddFruit();
        if (_np != null) Destroy(_np!.gameObject);
        Destroy(gameObject);
    }

    /// <summary>The time ran out: the rotten look shows and the fruit fades.</summary>
    public void Fruitover()
    {
        var rotten = Rotten;
        if (rotten != null) rotten!.SetActive(true);
        var look = Look;
        if (look != null) look!.TweenFade(0.1f, 1f);
    }

    /// <summary>More time after a watched video: the fresh look comes back.</summary>
    public void AddTime()
    {
        var rotten = Rotten;
        if (rotten != null) rotten!.SetActive(false);
        var look = Look;
        if (look != null) look!.TweenFade(1f, 1f);
    }
}
