/*
 * Keeps a list of live particles that Step ages, moves and thins out before it adds new ones, and
 * that Render turns into quads on the sink. Play, Stop and Pause set state flags that the next
 * Step acts on, for this system and by default those below it. Within Step, RunEmission cuts the
 * elapsed time at cycle ends, EmitBetween turns each piece into particle counts, and EmitNow
 * builds the particles from ShapePoint and the main module's curves. The random picks share one
 * generator, so the order of draws decides what a given seed produces.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvane.Platform;

/// <summary>
/// Emits and draws particles. A cycle lasts <see cref="MainModule.duration"/> seconds and loops or
/// ends; particles come at the emission rate and in bursts, from the shape, with a start lifetime,
/// speed, size, rotation and colour, fall by the gravity modifier and change size, colour and spin
/// over their life. They move with the system (local space) or stay where they were emitted (world
/// space). Simulated in game time (or real time, see <see cref="MainModule.useUnscaledTime"/>) in the
/// animation step; drawn as squares of the sprite, the material's texture or a soft dot.
/// The system is its own renderer: sorting layer and order are set on it.
/// </summary>
public partial class ParticleSystem : Renderer
{
    [SerializeField] MainModule _main = new();
    [SerializeField] EmissionModule _emission = new();
    [SerializeField] ShapeModule _shape = new();
    [SerializeField] SizeOverLifetimeModule _sizeOverLifetime = new();
    [SerializeField] ColorOverLifetimeModule _colorOverLifetime = new();
    [SerializeField] RotationOverLifetimeModule _rotationOverLifetime = new();

    public MainModule main => _main;
    public EmissionModule emission => _emission;
    public ShapeModule shape => _shape;
    public SizeOverLifetimeModule sizeOverLifetime => _sizeOverLifetime;
    public ColorOverLifetimeModule colorOverLifetime => _colorOverLifetime;
    public RotationOverLifetimeModule rotationOverLifetime => _rotationOverLifetime;

    /// <summary>Drawn for each particle when set (its rectangle, its aspect).</summary>
    public Sprite? sprite;
    /// <summary>Tints every particle; its texture is drawn when there is no sprite.</summary>
    public Material? material;
    /// <summary>
    /// When off, each fresh start rebuilds the generator from randomSeed, so the same settings and
    /// steps give the same effect again.
    /// </summary>
    public bool useAutoRandomSeed = true;
    public uint randomSeed;

    /// <summary>
    /// Position and velocity are in the system's space or the world's, as simulationSpace says;
    /// Render and ParticlePositions convert local ones. The pick is drawn once at birth and reused
    /// for the over-life curves, so a particle keeps its place between min and max instead of
    /// flickering.
    /// </summary>
    struct Particle
    {
        public Vector3 position, velocity;
        public float age, lifetime, size, rotation, pick;
        public Color color;
    }

    readonly List<Particle> _particles = new();
    System.Random? _rng;
    /// <summary>
    /// Both _emitting and _paused imply _playing. _playing outlasts _emitting when a cycle ends by
    /// itself, until the last particle dies. _stopPending means the stop action is still owed.
    /// </summary>
    bool _playing, _emitting, _paused, _stopPending;
    /// <summary>
    /// _rateCarry holds the fraction of a particle the rate has earned but not yet emitted.
    /// </summary>
    float _time, _delayLeft, _rateCarry;

    /// <summary>Playing and not paused: emitting, or a cycle that ended waiting for its last particles.</summary>
    public bool isPlaying => _playing && !_paused;
    public bool isEmitting => _emitting && !_paused;
    public bool isPaused => _paused;
    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !_playing && !_paused && _particles.Count == 0;
    public int particleCount => _particles.Count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time
    {
        get => _time;
        set => _time = Math.Clamp(value, 0f, MathF.Max(0f, _main.duration));
    }

    protected override void OnEnable()
    {
        if (_main.playOnAwake) PlaySelf();
    }

    /// <summary>
    /// Drops everything at once and forgets a pending stop, so disabling the component does not run
    /// the stop action.
    /// </summary>
    protected override void OnDisable()
    {
        _playing = _emitting = _paused = _stopPending = false;
        _particles.Clear();
    }

    // ---- control ----

    /// <summary>Starts (or resumes) this system and, by default, every system below it.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.PlaySelf();
    }

    /// <summary>Stops emitting; the particles already out live on unless asked to clear them.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (var ps in Family(withChildren)) ps.StopSelf(stopBehavior);
    }

    public void Pause(bool withChildren = true)
    {
        // A system that is not playing is left alone, so particles still out after a Stop go on
        // moving.
        foreach (var ps in Family(withChildren))
            if (ps._playing) ps._paused = true;
    }

    /// <summary>Removes every particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps._particles.Clear();
    }

    /// <summary>Emits that many particles now, playing or not.</summary>
    public void Emit(int count) => EmitNow(Math.Max(0, count));

    /// <summary>Still emitting or showing particles (this system or, by default, one below it).
    /// (Named apart from <see cref="EngineObject.IsAlive"/>, which tells whether the component exists.)</summary>
    public bool AnyAlive(bool withChildren = true)
    {
        // A paused system keeps its _emitting flag and its particles, so it still counts as alive.
        foreach (var ps in Family(withChildren))
            if (ps._emitting || ps._particles.Count > 0) return true;
        return false;
    }

    IEnumerable<ParticleSystem> Family(bool withChildren)
        => withChildren && _go is not null ? gameObject.GetComponentsInChildren<ParticleSystem>(true) : new[] { this };

    /// <summary>
    /// Resumes a paused system where it was, ignores one already playing, and otherwise starts a
    /// new cycle from zero. Particles left from an earlier run stay in the list.
    /// </summary>
    void PlaySelf()
    {
        if (_go is null || !gameObject.activeInHierarchy || !enabled) return;
        if (_paused) { _paused = false; return; }
        if (_playing) return;
        // With automatic seeding the generator is kept from one play to the next, so repeated
        // plays differ.
        if (_rng is null || !useAutoRandomSeed) _rng = new System.Random(useAutoRandomSeed ? NextSeed() : unchecked((int)randomSeed));
        _playing = _emitting = true;
        _stopPending = false;
        _time = 0;
        _rateCarry = 0;
        _emission.ResetBursts();
        _delayLeft = MathF.Max(0f, _main.startDelay.Evaluate(0f, Pick()));
    }

    /// <summary>
    /// The stop action runs here only if no particle is left; otherwise Step runs it when the last
    /// one dies. A second call that clears the particles brings a pending action forward, while
    /// stopping an idle system with nothing pending does nothing more.
    /// </summary>
    void StopSelf(ParticleSystemStopBehavior how)
    {
        bool was = _playing || _emitting || _paused;
        _playing = _emitting = _paused = false;
        if (how == ParticleSystemStopBehavior.StopEmittingAndClear) _particles.Clear();
        if (was) _stopPending = true;
        if (_stopPending && _particles.Count == 0) Stopped();
    }

    void Stopped()
    {
        // Cleared before acting, because the callback may call Play or Stop on this system and
        // must find the action already settled.
        _stopPending = false;
        switch (_main.stopAction)
        {
            case ParticleSystemStopAction.Disable: gameObject.SetActive(false); break;
            case ParticleSystemStopAction.Destroy: Destroy(gameObject); break;
            case ParticleSystemStopAction.Callback: gameObject.SendMessage("OnParticleSystemStopped"); break;
        }
    }

    /// <summary>
    /// Takes the seed from the current engine's world rendering, or a fixed 1 when there is none.
    /// </summary>
    static int NextSeed() => Engine.CurrentOrNull is { } e && WorldRendering.Of(e) is { } w ? w.NextSeed() : 1;

    /// <summary>
    /// A number from 0 to 1. The generator is made on demand so that Emit works before the first
    /// Play.
    /// </summary>
    float Pick() => (float)(_rng ??= new System.Random(NextSeed())).NextDouble();

    // ---- simulation ----

    /// <summary>Advances the system by dt seconds (the animation step calls this once a frame).</summary>
    internal void Step(float dt)
    {
        if (_paused) return;
        // A negative speed or dt counts as zero, so time never runs backwards.
        dt = MathF.Max(0f, dt * _main.simulationSpeed);
        // Moving comes before emitting, so particles born in this step are not aged or moved until
        // the next one.
        if (_particles.Count > 0 && dt > 0) Move(dt);
        // no time, no emission: a scaled system holds still while the game is paused
        if (_emitting && dt > 0) RunEmission(dt);
        // A cycle that does not loop ends here once its particles are gone, and the stop action
        // follows in the same step.
        if (_playing && !_emitting && _particles.Count == 0)
        {
            _playing = false;
            _stopPending = true;
        }
        if (_stopPending && !_playing && _particles.Count == 0) Stopped();
    }

    void Move(float dt)
    {
        // The floor keeps the divisions by duration finite when it is set to zero.
        float duration = MathF.Max(_main.duration, 1e-4f);
        float g = 9.81f * _main.gravityModifier.Evaluate(_time / duration);
        var gravity = new Vector3(0, -g, 0);
        // Local particles are stored in the system's space, so world-down gravity is turned back
        // by the system's rotation; otherwise a tilted system would make them fall sideways.
        if (_main.simulationSpace == ParticleSystemSimulationSpace.Local && g != 0)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(transform.rotation));
        bool spin = _rotationOverLifetime.enabled;
        var span = CollectionsMarshal.AsSpan(_particles);
        // Survivors are copied down over expired particles in one pass, which keeps them oldest
        // first. w never passes i, so no unread particle is overwritten. The list must not grow
        // while the span is in use.
        int w = 0;
        for (int i = 0; i < span.Length; i++)
        {
            var p = span[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            // Velocity is updated first, so the position step already uses the new speed.
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            if (spin) p.rotation += _rotationOverLifetime.z.Evaluate(p.age / p.lifetime, p.pick) * dt;
            span[w++] = p;
        }
        _particles.RemoveRange(w, span.Length - w);
    }

    void RunEmission(float dt)
    {
        // Time left over after the delay goes to emission: with 0.3 s to wait and a step of 0.5 s,
        // 0.2 s is emitted.
        if (_delayLeft > 0)
        {
            if (dt < _delayLeft) { _delayLeft -= dt; return; }
            dt -= _delayLeft;
            _delayLeft = 0;
        }
        float duration = MathF.Max(_main.duration, 1e-4f);
        float remaining = dt;
        // Each pass covers time up to the end of the cycle at most. With a duration of 5, a time
        // of 4.9 and a step of 0.3, it emits for 4.9 to 5, wraps, then for 0 to 0.2. The guard
        // bounds the work when a cycle is tiny compared with the step; time beyond it is dropped.
        for (int guard = 0; guard < 10_000; guard++)
        {
            float t0 = _time, t1 = MathF.Min(_time + remaining, duration);
            EmitBetween(t0, t1, duration);
            remaining -= t1 - t0;
            _time = t1;
            if (_time >= duration)
            {
                if (!_main.loop) { _emitting = false; return; }
                _time = 0;
                // Burst counts belong to one cycle, so they restart with it.
                _emission.ResetBursts();
            }
            if (remaining <= 1e-7f) return;
        }
    }

    void EmitBetween(float t0, float t1, float duration)
    {
        if (!_emission.enabled) return;
        float tn = t0 / duration;
        // At a rate of 10 and steps of 0.016 s the carry grows by 0.16; the seventh step reaches
        // 1.12, emits one particle and keeps 0.12. Without the carry, short steps would emit
        // nothing.
        _rateCarry += MathF.Max(0f, _emission.rateOverTime.Evaluate(tn, Pick())) * (t1 - t0);
        if (_rateCarry >= 1f)
        {
            int n = (int)_rateCarry;
            _rateCarry -= n;
            EmitNow(n);
        }
        var bursts = _emission.Bursts;
        var fired = _emission.Fired;
        for (int b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            float interval = MathF.Max(burst.repeatInterval, 1e-4f);
            // A burst is due once its time is at or before t1, and the fired count alone stops it
            // from going off twice. With time 1 and interval 0.5, the third firing (count 2) is
            // due at 2.0. An unlimited burst ends at the break, which the interval's floor
            // guarantees is reached.
            while (burst.cycleCount <= 0 || fired[b] < burst.cycleCount)
            {
                float at = burst.time + fired[b] * interval;
                if (at > t1) break;
                // Counted before the chance is rolled, so a failed roll uses up that repeat.
                fired[b]++;
                if (burst.probability >= 1f || Pick() < burst.probability)
                    EmitNow((int)MathF.Round(MathF.Max(0f, burst.count.Evaluate(tn, Pick()))));
            }
        }
    }

    /// <summary>
    /// Particles beyond maxParticles are dropped, not queued. The curves are read at the cycle's
    /// current time, each with its own pick; reordering these draws changes what a fixed seed
    /// gives.
    /// </summary>
    void EmitNow(int count)
    {
        if (count <= 0 || _go is null) return;
        float duration = MathF.Max(_main.duration, 1e-4f), tn = _time / duration;
        bool world = _main.simulationSpace == ParticleSystemSimulationSpace.World;
        Matrix4x4 m = world ? transform.localToWorldMatrix : Matrix4x4.Identity;
        // Directions are only rotated, so the system's scale shifts start points but not speed.
        Quaternion r = world ? transform.rotation : Quaternion.Identity;
        for (int i = 0; i < count && _particles.Count < _main.maxParticles; i++)
        {
            ShapePoint(out var pos, out var dir);
            // The offset applies even with the shape disabled, where emission starts from that
            // single point along +z.
            pos += _shape.position;
            float speed = _main.startSpeed.Evaluate(tn, Pick());
            _particles.Add(new Particle
            {
                position = world ? Vector3.Transform(pos, m) : pos,
                velocity = (world ? Vector3.Transform(dir, r) : dir) * speed,
                lifetime = MathF.Max(1e-4f, _main.startLifetime.Evaluate(tn, Pick())),
                size = MathF.Max(0f, _main.startSize.Evaluate(tn, Pick())),
                rotation = _main.startRotation.Evaluate(tn, Pick()),
                color = _main.startColor.Evaluate(tn, Pick()),
                pick = Pick(),
            });
        }
    }

    /// <summary>A start point and direction (unit length) in the system's space.</summary>
    void ShapePoint(out Vector3 pos, out Vector3 dir)
    {
        var s = _shape;
        if (!s.enabled) { pos = Vector3.Zero; dir = Vector3.UnitZ; return; }
        // inner is the radius of the hollow middle: radius 2 with thickness 0.25 emits between 1.5
        // and 2.
        float radius = MathF.Max(0f, s.radius), inner = radius * (1f - Math.Clamp(s.radiusThickness, 0f, 1f));
        float arc = Math.Clamp(s.arc, 0f, 360f) * (MathF.PI / 180f);
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                var d = UnitVector();
                if (s.shapeType == ParticleSystemShapeType.Hemisphere && d.Z < 0) d.Z = -d.Z;
                // Picking evenly in the cube of the radius fills the volume evenly; an even pick
                // of the radius itself would crowd the centre.
                float rr = MathF.Cbrt(Lerp(inner * inner * inner, radius * radius * radius, Pick()));
                pos = d * rr;
                dir = d;
                return;
            }
            case ParticleSystemShapeType.Cone:
            {
                float phi = Pick() * arc;
                var u = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
                // The square root does the same for a disc's area: with radius 1 and no hollow, a
                // pick of 0.5 lands at 0.707.
                float rr = MathF.Sqrt(Lerp(inner * inner, radius * radius, Pick()));
                float spread = Math.Clamp(s.angle, 0f, 90f) * (MathF.PI / 180f);
                // Particles lean outwards in proportion to their distance from the axis: at angle
                // 25 and half the radius the tilt is 12.5 degrees. With no radius they share one
                // point, so the tilt is picked evenly over the spherical cap instead.
                float tilt = radius > 0 ? spread * (rr / radius) : MathF.Acos(Lerp(1f, MathF.Cos(spread), Pick()));
                pos = new Vector3(u * rr, 0);
                dir = new Vector3(u * MathF.Sin(tilt), MathF.Cos(tilt));
                return;
            }
            case ParticleSystemShapeType.Box:
                pos = new Vector3((Pick() - 0.5f) * s.scale.X, (Pick() - 0.5f) * s.scale.Y, (Pick() - 0.5f) * s.scale.Z);
                dir = Vector3.UnitZ;
                return;
            case ParticleSystemShapeType.Circle:
            {
                float phi = Pick() * arc;
                var u = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
                float rr = MathF.Sqrt(Lerp(inner * inner, radius * radius, Pick()));
                pos = new Vector3(u * rr, 0);
                dir = new Vector3(u, 0);
                return;
            }
            default: // edge
                pos = new Vector3((Pick() * 2f - 1f) * radius, 0, 0);
                dir = Vector3.UnitY;
                return;
        }
    }

    /// <summary>
    /// An even z with an even turn about it covers the sphere evenly. The inner maximum keeps
    /// rounding from putting a negative number under the root.
    /// </summary>
    Vector3 UnitVector()
    {
        float z = Pick() * 2f - 1f, phi = Pick() * MathF.Tau, r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Every particle's world position, oldest first (for tests and effects that follow them).</summary>
    public Vector3[] ParticlePositions()
    {
        var r = new Vector3[_particles.Count];
        bool local = _main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var m = local && _go is not null ? transform.localToWorldMatrix : Matrix4x4.Identity;
        for (int i = 0; i < r.Length; i++) r[i] = local ? Vector3.Transform(_particles[i].position, m) : _particles[i].position;
        return r;
    }

    // ---- drawing ----

    static Texture2D? _dot;

    /// <summary>The soft round dot drawn when a system has neither sprite nor texture.</summary>
    public static Texture2D DefaultParticleTexture => _dot ??= MakeDot(64);

    /// <summary>
    /// White pixels whose alpha stays full to 55% of the radius, then eases smoothly to 0 at the
    /// edge; at 77.5% it is about half. n must be at least 2, since the half-width c is a divisor.
    /// </summary>
    static Texture2D MakeDot(int n)
    {
        var px = new byte[n * n * 4];
        float c = (n - 1) * 0.5f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp((1f - d) / 0.45f, 0f, 1f);
                a = a * a * (3f - 2f * a);
                int i = (y * n + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(a * 255f);
            }
        return new Texture2D(n, n, px, "particle-dot");
    }

    /// <summary>
    /// Returns whether any quad was drawn; particles too small, fully transparent or outside the
    /// view are skipped.
    /// </summary>
    internal override bool Render(RenderContext ctx)
    {
        if (_particles.Count == 0) return false;
        Texture2D tex;
        Rect src;
        if (sprite is not null) { tex = sprite.texture; src = sprite.rect; }
        else if (material?.mainTexture is { } mt) { tex = mt; src = new Rect(0, 0, mt.width, mt.height); }
        else { tex = DefaultParticleTexture; src = new Rect(0, 0, tex.width, tex.height); }
        float aspect = src.Width > 0 ? src.Height / src.Width : 1f;
        var tint = material?.color ?? Color.White;
        bool local = _main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var m = transform.localToWorldMatrix;
        // Size follows the system's x scale in both simulation spaces: a size of 1 at scale 2 and
        // 100 pixels a unit is 200 pixels wide.
        float scale = MathF.Abs(transform.lossyScale.X) * ctx.View.PixelsPerUnit;
        bool sizeOver = _sizeOverLifetime.enabled, colorOver = _colorOverLifetime.enabled;
        var view = ctx.ViewRect;
        bool any = false;
        foreach (var p in CollectionsMarshal.AsSpan(_particles))
        {
            float life = p.age / p.lifetime;
            float size = p.size * scale;
            if (sizeOver) size *= _sizeOverLifetime.size.Evaluate(life, p.pick) * _sizeOverLifetime.sizeMultiplier;
            if (size < 0.25f) continue;
            var color = p.color * tint;
            if (colorOver) color *= _colorOverLifetime.color.Evaluate(life, p.pick);
            if (color.A <= 0f) continue;
            var c = ctx.View.WorldToView(local ? Vector3.Transform(p.position, m) : p.position);
            // The full longer side is used as the margin. A turned rectangle reaches at most about
            // 0.71 of that from its centre, so no visible corner is culled.
            float reach = size * MathF.Max(1f, aspect);
            if (c.X < view.X - reach || c.X > view.XMax + reach || c.Y < view.Y - reach || c.Y > view.YMax + reach) continue;
            // a positive particle rotation turns clockwise
            var q = SpriteGeometry.Billboard(c, size, size * aspect, -p.rotation * (180f / MathF.PI));
            ctx.Sink.Quad(tex, src, q.BottomLeft, q.BottomRight, q.TopRight, q.TopLeft, color);
            any = true;
        }
        return any;
    }
}
