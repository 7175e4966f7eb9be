using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// The oven's inside glows while it bakes and the pizza turns golden: it listens to the same
/// start name as the oven, and to the heart that the oven posts when the time is up.
/// </summary>
public class OvenBakeLook : Behaviour
{
    public SpriteRenderer? glow;
    public SpriteRenderer? pizza;
    public Color Baked = new(1f, 0.82f, 0.62f, 1f);
    public float GlowAlpha = 0.8f;
    /// <summary>Seconds the pizza takes to turn golden (about one countdown).</summary>
    public float BakeSeconds = 2.5f;

    bool _baking;
    float _t;
    float _level;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, OvenButton.StartName);
        hub.AddObserver(this, MicrowaveOven.HeartName);
        SetGlow(0f);
    }

    public void MicrowaveOven_StartCountDown() => _baking = true;

    public void UI_Heart_UpdateHeart() => _baking = false;

    protected override void Update()
    {
        if (glow == null) return;
        if (_baking)
        {
            _t += Time.deltaTime;
            _level = Math.Min(GlowAlpha, _level + Time.deltaTime * 3f);
            if (pizza != null) pizza!.color = Color.Lerp(Color.White, Baked, _t / BakeSeconds);
        }
        else _level = Math.Max(0f, _level - Time.deltaTime * 1.5f);
        // a gentle flicker, as of heat
        SetGlow(_level * (0.9f + 0.1f * MathF.Sin(_t * 9f)));
    }

    void SetGlow(float a)
    {
        if (glow == null) return;
        var c = glow!.color;
        glow.color = new Color(c.R, c.G, c.B, a);
    }
}
