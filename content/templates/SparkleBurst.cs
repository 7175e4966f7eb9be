using Quorvane.Content.Art;

namespace Quorvane.Content;

/// <summary>
/// The one burst of golden sparkles that fades to white as it falls, which the street's unlock, the
/// reward coins and the kitchens' finishes each use at their own size and strength.
/// </summary>
internal static class SparkleBurst
{
    public readonly record struct Look(int Pixels, int Order, float Duration, float Lifetime, float Speed, float Size, float Gravity, int Count, float Radius);

    public static ParticleSystem Add(GameObject go, Look look)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("sparkles", look.Pixels);
        ps.sortingOrder = look.Order;
        var main = ps.main;
        main.loop = false;
        main.duration = look.Duration;
        main.startLifetime = look.Lifetime;
        main.startSpeed = look.Speed;
        main.startSize = look.Size;
        main.gravityModifier = look.Gravity;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst { time = 0f, count = look.Count, cycleCount = 1, probability = 1f } });
        ps.shape.angle = 180f;
        ps.shape.radius = look.Radius;
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(
            new[] { new GradientColorKey { color = Palette.Sunflower, time = 0 }, new GradientColorKey { color = Color.White, time = 1 } },
            new[] { new GradientAlphaKey { alpha = 1, time = 0 }, new GradientAlphaKey { alpha = 0, time = 1 } });
        ps.colorOverLifetime.color = fade;
        return ps;
    }
}
