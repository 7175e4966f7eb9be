using System.Numerics;

namespace Quorvane.Platform;

public partial class ParticleSystem
{
    /// <summary>The system's timing and what each new particle starts with.</summary>
    [Serializable]
    public sealed class MainModule
    {
        /// <summary>Seconds in one cycle of emission.</summary>
        public float duration = 5f;
        public bool loop = true;
        /// <summary>Seconds after Play before emission starts.</summary>
        public MinMaxCurve startDelay = 0f;
        /// <summary>Seconds a particle lives (evaluated over the cycle).</summary>
        public MinMaxCurve startLifetime = 5f;
        /// <summary>World units a second along the shape's direction.</summary>
        public MinMaxCurve startSpeed = 5f;
        /// <summary>Width and height in world units.</summary>
        public MinMaxCurve startSize = 1f;
        /// <summary>Turn in radians.</summary>
        public MinMaxCurve startRotation = 0f;
        public MinMaxGradient startColor = Color.White;
        /// <summary>Times the world's gravity (9.81 units/s² downwards).</summary>
        public MinMaxCurve gravityModifier = 0f;
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
        public float simulationSpeed = 1f;
        /// <summary>Run on real time, so a paused game (time scale 0) still shows the effect.</summary>
        public bool useUnscaledTime;
        public bool playOnAwake = true;
        public int maxParticles = 1000;
        public ParticleSystemStopAction stopAction = ParticleSystemStopAction.None;

        public float startLifetimeMultiplier { get => startLifetime.Evaluate(0); set => startLifetime = value; }
        public float startSpeedMultiplier { get => startSpeed.Evaluate(0); set => startSpeed = value; }
        public float startSizeMultiplier { get => startSize.Evaluate(0); set => startSize = value; }
        public float gravityModifierMultiplier { get => gravityModifier.Evaluate(0); set => gravityModifier = value; }
    }

    /// <summary>How many particles are made: a rate per second over the cycle, plus bursts.</summary>
    [Serializable]
    public sealed class EmissionModule
    {
        [SerializeField] Burst[] _bursts = Array.Empty<Burst>();
        // how many cycles of each burst have gone off in this cycle of the system
        int[] _fired = Array.Empty<int>();

        public bool enabled = true;
        public MinMaxCurve rateOverTime = 10f;
        public float rateOverTimeMultiplier { get => rateOverTime.Evaluate(0); set => rateOverTime = value; }

        public int burstCount
        {
            get => _bursts.Length;
            set => Array.Resize(ref _bursts, Math.Max(0, value));
        }

        public void SetBursts(Burst[] bursts) => SetBursts(bursts, bursts?.Length ?? 0);

        public void SetBursts(Burst[] bursts, int size)
        {
            _bursts = bursts is null ? Array.Empty<Burst>() : bursts.Take(Math.Clamp(size, 0, bursts.Length)).ToArray();
        }

        public int GetBursts(Burst[] into)
        {
            int n = Math.Min(into.Length, _bursts.Length);
            Array.Copy(_bursts, into, n);
            return n;
        }

        public Burst GetBurst(int index) => _bursts[index];
        public void SetBurst(int index, Burst burst) => _bursts[index] = burst;

        internal ReadOnlySpan<Burst> Bursts => _bursts;

        internal Span<int> Fired
        {
            get
            {
                if (_fired.Length != _bursts.Length) _fired = new int[_bursts.Length];
                return _fired;
            }
        }

        internal void ResetBursts() => Array.Clear(_fired);
    }

    /// <summary>Where particles start and which way they go.</summary>
    [Serializable]
    public sealed class ShapeModule
    {
        public bool enabled = true;
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
        /// <summary>The cone's spread in degrees.</summary>
        public float angle = 25f;
        public float radius = 1f;
        /// <summary>1 emits from the whole area, 0 only from its rim.</summary>
        public float radiusThickness = 1f;
        /// <summary>Degrees of the circle or cone used, from +x counter-clockwise.</summary>
        public float arc = 360f;
        /// <summary>The size of a box.</summary>
        public Vector3 scale = Vector3.One;
        /// <summary>Where the shape sits in the system's space.</summary>
        public Vector3 position;
    }

    /// <summary>A particle's size over its life (0 born, 1 gone), as a factor of its start size.</summary>
    [Serializable]
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled;
        public MinMaxCurve size = 1f;
        public float sizeMultiplier = 1f;
    }

    /// <summary>A particle's colour over its life, times its start colour.</summary>
    [Serializable]
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled;
        public MinMaxGradient color = Color.White;
    }

    /// <summary>A particle's spin over its life, in radians a second about z.</summary>
    [Serializable]
    public sealed class RotationOverLifetimeModule
    {
        public bool enabled;
        public MinMaxCurve z = 0f;
    }
}
