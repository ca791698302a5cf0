using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>Gives off small pictures that face the camera, drift, and fade in and out. They live in the world's space.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 2000;
    private const float PrewarmStep = 0.1f;

    private static readonly StreamedGeometry Geometry = new();

    private readonly List<Particle> particles = [];
    private float age;
    private float owed;

    /// <summary>How many are given off at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>How many are given off each second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>For how many seconds it plays; by default until it is stopped.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Whether it starts as if it had been playing for a while.</summary>
    public bool Prewarms { get; set; }

    /// <summary>Whether it goes on while game time stands still.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Half the size of the box, in the object's space, in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>The speed at which each is thrown in a random direction, on top of <see cref="Velocity"/>.</summary>
    public (float Min, float Max) Speed { get; set; }

    public Vector3 Velocity { get; set; }
    public Vector3 Gravity { get; set; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>How far each strays to and fro about its path.</summary>
    public float Sway { get; set; }

    /// <summary>The fastest turning, in degrees a second, either way.</summary>
    public float Spin { get; set; }

    public (float Min, float Max) Lifetime { get; set; } = (1, 1);
    public (float Min, float Max) Size { get; set; } = (1, 1);

    /// <summary>The size at the end of a life, as a multiple of that at its start.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The shares of a life spent fading in and fading out.</summary>
    public (float In, float Out) Fade { get; set; } = (0.1f, 0.5f);

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    public override Bounds Bounds => new Bounds(default, Area).Transformed(Transform.LocalToWorld);

    internal override bool IsEmpty => particles.Count == 0;

    /// <summary>Starts, or starts again.</summary>
    public void Play()
    {
        (IsPlaying, age) = (true, 0);
        particles.EnsureCapacity(Math.Min(Burst + (int)(Rate * Lifetime.Max) + 1, MostParticles));
        Emit(Burst);
        for (float time = 0; Prewarms && time < Lifetime.Max; time += PrewarmStep)
            Advance(PrewarmStep);
    }

    /// <summary>Gives off no more; those in the air live out their time.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < MostParticles; i++)
        {
            var spot = new Vector3(SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f));
            particles.Add(new Particle
            {
                Position = Transform.TransformPoint(spot * Area),
                Velocity = Velocity + SharedRandom.OnUnitSphere * SharedRandom.Range(Speed.Min, Speed.Max),
                Lifetime = SharedRandom.Range(Lifetime.Min, Lifetime.Max),
                Size = SharedRandom.Range(Size.Min, Size.Max),
                Color = Colors[SharedRandom.Range(0, Colors.Length)],
                Spin = SharedRandom.Range(-Spin, Spin) * Maths.DegreesToRadians,
                Phase = SharedRandom.Range(0, MathF.Tau),
            });
        }
    }

    internal override void Draw(int slot, in View view)
    {
        Vector3 right = view.Rotation.Rotate(Vector3.UnitX), up = view.Rotation.Rotate(Vector3.UnitY);
        Geometry.Clear();
        foreach (Particle particle in particles)
        {
            float life = particle.Age / particle.Lifetime;
            float strength = MathF.Min(Ramp(life, Fade.In), Ramp(1 - life, Fade.Out));
            Color color = particle.Color.WithAlpha(particle.Color.A * strength);

            float swing = particle.Phase + particle.Age;
            Vector3 centre = particle.Position + Sway * (right * MathF.Sin(swing) + up * MathF.Sin(0.7f * swing + particle.Phase) / 2);
            (float sin, float cos) = MathF.SinCos(Spin == 0 ? 0 : particle.Phase + particle.Spin * particle.Age);
            float radius = particle.Size * Maths.Lerp(1, EndScale, life) / 2;
            Vector3 x = (right * cos + up * sin) * radius, y = (up * cos - right * sin) * radius;

            Geometry.Add(centre - x - y, new Vector2(0, 0), color);
            Geometry.Add(centre - x + y, new Vector2(0, 1), color);
            Geometry.Add(centre + x + y, new Vector2(1, 1), color);
            Geometry.Add(centre + x - y, new Vector2(1, 0), color);
            Geometry.CloseQuad();
        }

        Geometry.Draw();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        particles.Clear();
    }

    protected override void OnAnimate() => Advance(UsesRealTime ? Time.RealDelta : Time.Delta);

    private static float Ramp(float value, float length) => value >= length ? 1 : value / length;

    private void Advance(float delta)
    {
        float kept = MathF.Exp(-Drag * delta);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity + Gravity * delta) * kept;
            particle.Position += particle.Velocity * delta;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (!IsPlaying)
            return;

        owed += Rate * delta;
        Emit((int)owed);
        owed %= 1;
        age += delta;
        IsPlaying = age < Duration;
    }

    private record struct Particle(
        Vector3 Position, Vector3 Velocity, Color Color, float Age, float Lifetime, float Size, float Spin, float Phase);
}
