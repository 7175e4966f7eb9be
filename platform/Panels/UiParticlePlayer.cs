namespace Quorvane.Platform;

/// <summary>
/// The interface's little bursts, from one player for the whole game, by name: "use-item" (a
/// sparkle when an item is used), "full-fill" (stars when a bar fills up), "button" (a puff on a
/// press) and "default" (which any other name gets). <see cref="PlayAt"/> bursts over a UI element
/// and <see cref="PlayAtView"/> at a view point, on a canvas above the game's UI; <see cref="PlayAtWorld"/>
/// bursts a small particle system at a point in the world. All of them run on real time. The
/// player lives on an object kept across scene loads, made when <see cref="instance"/> is first
/// asked for; presses pass through its pieces.
/// </summary>
public sealed class UiParticlePlayer : Behaviour
{
    public const string UseItem = "use-item", FullFill = "full-fill", ButtonPress = "button", Default = "default";
    public const string ObjectName = "UiParticles";
    /// <summary>Above the game's canvases, below the video overlay and the ad card.</summary>
    public const int SortingOrder = 30000;

    static readonly Color Sunflower = Color.FromHex("#FFC93C"), Tomato = Color.FromHex("#FF6B5B"), SkyBlue = Color.FromHex("#4FA3F7"), Leaf = Color.FromHex("#5BC06B");

    static readonly Dictionary<string, UiEffect> Effects = new(StringComparer.Ordinal)
    {
        [UseItem] = new(UseItem, "sparkles", 10, 56f, 170f, 0.6f, new[] { Color.White, Sunflower }),
        [FullFill] = new(FullFill, "glowing-star", 16, 64f, 280f, 0.9f, new[] { Color.White, Sunflower, Tomato }),
        [ButtonPress] = new(ButtonPress, "", 7, 26f, 90f, 0.35f, new[] { Color.White, Sunflower }),
        [Default] = new(Default, "", 9, 34f, 130f, 0.5f, new[] { Sunflower, SkyBlue, Leaf, Tomato }),
    };

    /// <summary>The effect names the player knows.</summary>
    public static IReadOnlyCollection<string> Names => Effects.Keys;

    /// <summary>The effect of a name; an unknown name (or none) gives "default".</summary>
    public static UiEffect Resolve(string? name)
        => name is not null && Effects.TryGetValue(name, out var e) ? e : Effects[Default];

    static UiParticlePlayer? _instance;

    /// <summary>The one player of the running engine (made when first asked for).</summary>
    public static UiParticlePlayer instance
    {
        get
        {
            if (_instance) return _instance!;
            var found = FindObjectOfType<UiParticlePlayer>();
            if (found != null) return _instance = found;
            var canvas = UiBuild.Canvas(ObjectName, SortingOrder, keepAcrossLoads: true);
            return _instance = canvas.gameObject.AddComponent<UiParticlePlayer>();
        }
    }

    sealed class Piece
    {
        public Image image = null!;
        public Vector2 from, to;
        public float age, life, size, spin;
        public Color color;
    }

    readonly List<Piece> _pieces = new();
    readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    System.Random? _random;

    /// <summary>Pieces flying over the UI now.</summary>
    public int liveUiPieces => _pieces.Count;

    protected override void Awake()
    {
        if (_instance && !ReferenceEquals(_instance, this))
        {
            Log.Warning($"a second interface particle player on '{name}' is removed; there is one already");
            Destroy(this);
            return;
        }
        _instance = this;
        if (GetComponent<Canvas>() is null)
        {
            gameObject.AddComponent<RectTransform>();
            gameObject.AddComponent<Canvas>().sortingOrder = SortingOrder;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    System.Random Random => _random ??= new System.Random(Rng.Range(0, int.MaxValue));

    Sprite PictureOf(UiEffect e)
    {
        if (string.IsNullOrEmpty(e.Picture)) return UiShapes.Dot;
        if (!_sprites.TryGetValue(e.Picture, out var s))
        {
            s = Resources.Load<Sprite>("Sprite/" + e.Picture);
            _sprites[e.Picture] = s;
        }
        return s ?? UiShapes.Dot;
    }

    /// <summary>Bursts an effect over the centre of a UI element; how many pieces flew.</summary>
    public int PlayAt(string effect, GameObject? uiElement)
    {
        if (uiElement == null) return 0;
        return PlayAtView(effect, RectTransformUtility.ViewCenterOf(uiElement));
    }

    /// <summary>Bursts an effect at a point in view pixels over the UI; how many pieces flew.</summary>
    public int PlayAtView(string effect, Vector2 viewPoint)
    {
        var e = Resolve(effect);
        var canvas = GetComponent<Canvas>()!;
        float s = canvas.scaleFactor;
        var centre = new Vector2(viewPoint.X - Screen.width / 2f, viewPoint.Y - Screen.height / 2f) / (s > 0 ? s : 1f);
        var sprite = PictureOf(e);
        var rnd = Random;
        int n = Math.Max(0, e.Count);
        for (int i = 0; i < n; i++)
        {
            float angle = (i + (float)rnd.NextDouble() * 0.6f) / n * MathF.Tau;
            float reach = e.Distance * (0.6f + 0.4f * (float)rnd.NextDouble());
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var rt = UiBuild.Centered("Spark", transform, centre, new Vector2(e.Size, e.Size));
            var img = UiBuild.Image(rt, sprite, e.ColorAt(i), raycastTarget: false);
            img.type = ImageType.Simple;
            img.preserveAspect = true;
            _pieces.Add(new Piece
            {
                image = img, from = centre, to = centre + dir * reach, life = MathF.Max(0.05f, e.Lifetime * (0.8f + 0.4f * (float)rnd.NextDouble())),
                size = e.Size * (0.7f + 0.5f * (float)rnd.NextDouble()), spin = ((float)rnd.NextDouble() - 0.5f) * 360f, color = e.ColorAt(i),
            });
        }
        return n;
    }

    /// <summary>Bursts an effect as a small particle system at a point in the world (it removes itself when done).</summary>
    public ParticleSystem PlayAtWorld(string effect, Vector3 worldPoint)
    {
        var e = Resolve(effect);
        var go = GameObject.Create("Burst:" + e.Name, worldPoint);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = PictureOf(e);
        ps.sortingOrder = 500;
        var main = ps.main;
        main.loop = false;
        main.duration = 0.1f;
        main.useUnscaledTime = true;
        main.startLifetime = e.Lifetime;
        main.startSpeed = e.Distance / 100f / MathF.Max(0.05f, e.Lifetime) * 1.4f;
        main.startSize = e.Size / 100f;
        main.startColor = e.ColorAt(0);
        main.stopAction = ParticleSystemStopAction.Destroy;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, e.Count, 1, 0.01f) });
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.1f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new ParticleSystem.MinMaxCurve(1f, new[] { new Vector2(0f, 1f), new Vector2(1f, 0.2f) });
        ps.Clear();
        ps.Play();
        return ps;
    }

    protected override void Update()
    {
        if (_pieces.Count == 0) return;
        float dt = Time.unscaledDeltaTime;
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            var p = _pieces[i];
            if (p.image == null) { _pieces.RemoveAt(i); continue; }
            p.age += dt;
            float k = Math.Clamp(p.age / p.life, 0f, 1f);
            if (k >= 1f)
            {
                Destroy(p.image.gameObject);
                _pieces.RemoveAt(i);
                continue;
            }
            var rt = p.image.rectTransform;
            rt.anchoredPosition = Vector2.Lerp(p.from, p.to, Easing.Evaluate(Ease.OutCubic, k));
            float grow = k < 0.2f ? k / 0.2f : 1f - (k - 0.2f) / 0.8f * 0.6f;
            rt.sizeDelta = new Vector2(p.size, p.size) * grow;
            p.image.transform.localEulerAngles = new Vector3(0, 0, p.spin * k);
            p.image.color = p.color.WithAlpha(k < 0.5f ? 1f : 1f - (k - 0.5f) / 0.5f);
        }
    }
}
