namespace Quorvane.MiniGames.Harvest;

/// <summary>
/// A fruit's timer: 40 seconds on a bar that shrinks from the right. When it runs out the fruit
/// rots and the level fails, once per expiry; more time comes only with <see cref="AddTime"/>.
/// </summary>
public class HarvestingFruitNormalProgress : Behaviour
{
    /// <summary>The timer made last.</summary>
    public static HarvestingFruitNormalProgress? Instance;

    static HarvestingFruitNormalProgress() => StaticState.Register(() => Instance = null);

    public SpriteRenderer? _fruit;
    public SpriteRenderer? _img;
    public float curTime = 40f;
    public float destTime = 0f;
    public float maxTime = 40f;
    public bool _isTime = true;
    public bool _timebool = true;

    Texture2D? _bar;

    protected override void Awake()
    {
        Instance = this;
        curTime = 40f;
        maxTime = 40f;
    }

    protected override void Start()
    {
        if (_img != null && _img!.sprite is { } s) _bar = s.texture;
        SetValue(10, 10);
    }

    protected override void Update()
    {
        if (Time.timeScale == 0f || !_timebool) return;
        if (curTime > 0.15f)
        {
            curTime = Math.Max(destTime, curTime - Time.deltaTime);
            SetValue(curTime, maxTime);
            return;
        }
        if (!_isTime) return;
        _isTime = false;
        Log.Info("时间到");
        var fruit = _fruit != null ? _fruit!.GetComponent<HarvestingFruitfruit>() : null;
        if (fruit != null) fruit!.Fruitover();
        var manager = HarvestingFruitManager.Instance;
        if (manager != null) manager!.SetAgainUI();
    }

    /// <summary>Draws the bar at curVal / maxVal of its full width, its left edge in place.</summary>
    public void SetValue(float curVal, float maxVal)
    {
        if (_img == null || _bar == null) return;
        float w = _bar.width, h = _bar.height;
        float ratio = maxVal > 0 ? curVal / maxVal : 0f;
        float width = ratio * w;
        if (!(width > 0)) width = 1;
        width = Math.Min(width, w);
        _img!.sprite = Sprite.Create(_bar, new Rect(0, 0, width, h), new Vector2(0f, 0.5f), 100f, _bar.name);
    }

    /// <summary>An arrow hit the fruit: 4 seconds less.</summary>
    public void CurTime() => curTime -= 4f;

    /// <summary>13 seconds more, and an expiry may be reported again.</summary>
    public void AddTime()
    {
        curTime += 13f;
        _isTime = true;
        var fruit = _fruit != null ? _fruit!.GetComponent<HarvestingFruitfruit>() : null;
        if (fruit != null) fruit!.AddTime();
    }

    public void SetTimeBool(bool b) => _timebool = b;
}
