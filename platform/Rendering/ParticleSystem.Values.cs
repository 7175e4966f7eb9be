using System.Numerics;

namespace Quorvane.Platform;

public partial class ParticleSystem
{
    /// <summary>
    /// A number that is a constant, a random pick between two constants, or a curve over a span
    /// (0 to 1: the system's duration, or a particle's life) times a multiplier; two curves pick
    /// randomly between them. Curves are points (time, value) joined by straight lines.
    /// </summary>
    public struct MinMaxCurve
    {
        public ParticleSystemCurveMode mode;
        public float constantMin, constantMax;
        public float curveMultiplier;
        public Vector2[]? curveMin, curve;

        public MinMaxCurve(float constant) : this()
        {
            mode = ParticleSystemCurveMode.Constant;
            constantMin = constantMax = constant;
            curveMultiplier = 1f;
        }

        public MinMaxCurve(float min, float max) : this()
        {
            mode = ParticleSystemCurveMode.TwoConstants;
            constantMin = min;
            constantMax = max;
            curveMultiplier = 1f;
        }

        public MinMaxCurve(float multiplier, Vector2[] points) : this()
        {
            mode = ParticleSystemCurveMode.Curve;
            curveMultiplier = multiplier;
            curve = points;
        }

        public MinMaxCurve(float multiplier, Vector2[] min, Vector2[] max) : this()
        {
            mode = ParticleSystemCurveMode.TwoCurves;
            curveMultiplier = multiplier;
            curveMin = min;
            curve = max;
        }

        /// <summary>A straight run from one value at 0 to another at 1.</summary>
        public static MinMaxCurve Linear(float from, float to) => new(1f, new[] { new Vector2(0, from), new Vector2(1, to) });

        public float constant
        {
            get => constantMax;
            set { mode = ParticleSystemCurveMode.Constant; constantMin = constantMax = value; }
        }

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary>The value at t (0 to 1) for a particle's random pick between min and max (0 to 1).</summary>
        public readonly float Evaluate(float t, float pick = 0.5f) => mode switch
        {
            ParticleSystemCurveMode.Constant => constantMax,
            ParticleSystemCurveMode.TwoConstants => constantMin + (constantMax - constantMin) * pick,
            ParticleSystemCurveMode.Curve => Sample(curve, t) * curveMultiplier,
            _ => (Sample(curveMin, t) + (Sample(curve, t) - Sample(curveMin, t)) * pick) * curveMultiplier,
        };

        /// <summary>The value at t along straight lines between the points (held flat beyond the ends).</summary>
        public static float Sample(Vector2[]? points, float t)
        {
            if (points is null || points.Length == 0) return 1f;
            if (t <= points[0].X) return points[0].Y;
            for (int i = 1; i < points.Length; i++)
            {
                if (t > points[i].X) continue;
                float span = points[i].X - points[i - 1].X;
                float f = span > 0 ? (t - points[i - 1].X) / span : 1f;
                return points[i - 1].Y + (points[i].Y - points[i - 1].Y) * f;
            }
            return points[^1].Y;
        }
    }

    /// <summary>A colour that is fixed, a random pick between two colours, or a gradient over a span (0 to 1).</summary>
    public struct MinMaxGradient
    {
        public ParticleSystemGradientMode mode;
        public Color colorMin, colorMax;
        public Gradient? gradientMin, gradientMax;

        public MinMaxGradient(Color color) : this() { mode = ParticleSystemGradientMode.Color; colorMin = colorMax = color; }
        public MinMaxGradient(Color min, Color max) : this() { mode = ParticleSystemGradientMode.TwoColors; colorMin = min; colorMax = max; }
        public MinMaxGradient(Gradient gradient) : this() { mode = ParticleSystemGradientMode.Gradient; gradientMax = gradient; colorMin = colorMax = Color.White; }
        public MinMaxGradient(Gradient min, Gradient max) : this() { mode = ParticleSystemGradientMode.TwoGradients; gradientMin = min; gradientMax = max; colorMin = colorMax = Color.White; }

        public Color color
        {
            get => colorMax;
            set { mode = ParticleSystemGradientMode.Color; colorMin = colorMax = value; }
        }

        public Gradient? gradient
        {
            get => gradientMax;
            set { mode = ParticleSystemGradientMode.Gradient; gradientMax = value; }
        }

        public static implicit operator MinMaxGradient(Color color) => new(color);
        public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);

        public readonly Color Evaluate(float t, float pick = 0.5f) => mode switch
        {
            ParticleSystemGradientMode.Color => colorMax,
            ParticleSystemGradientMode.TwoColors => Color.Lerp(colorMin, colorMax, pick),
            ParticleSystemGradientMode.Gradient => gradientMax?.Evaluate(t) ?? Color.White,
            _ => Color.Lerp(gradientMin?.Evaluate(t) ?? Color.White, gradientMax?.Evaluate(t) ?? Color.White, pick),
        };
    }

    /// <summary>A number of particles emitted at once at a time of the system's cycle, repeated
    /// <see cref="cycleCount"/> times (0: for the rest of the cycle) every <see cref="repeatInterval"/> seconds.</summary>
    public struct Burst
    {
        public float time;
        public MinMaxCurve count;
        public int cycleCount;
        public float repeatInterval;
        /// <summary>The chance (0 to 1) that a cycle of the burst happens.</summary>
        public float probability;

        public Burst() : this(0f, new MinMaxCurve(0f), 1, 0.01f) { }

        public Burst(float time, MinMaxCurve count, int cycleCount, float repeatInterval)
        {
            this.time = time;
            this.count = count;
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
            probability = 1f;
        }

        public Burst(float time, MinMaxCurve count) : this(time, count, 1, 0.01f) { }
        public Burst(float time, short count) : this(time, new MinMaxCurve(count), 1, 0.01f) { }
        public Burst(float time, short minCount, short maxCount) : this(time, new MinMaxCurve(minCount, maxCount), 1, 0.01f) { }

        public Burst(float time, short minCount, short maxCount, int cycleCount, float repeatInterval)
            : this(time, new MinMaxCurve(minCount, maxCount), cycleCount, repeatInterval) { }
    }
}
