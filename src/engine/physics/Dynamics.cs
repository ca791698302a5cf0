/*
 * Each step copies the free bodies, and the solid colliders that no free body carries, into a
 * Jitter world, advances it and writes the bodies' new poses and velocities back. Step first drops
 * mirrors that are no longer needed, then Mirror creates or refreshes the rest, with CreateMirror
 * giving them shapes. Mirrors and the world go together: Reset discards both, and Step calls it
 * once no free body is left.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Falvin.Engine;

/// <summary>Moves the free bodies by a simulated copy of the solid colliders, which exists only while something is free.</summary>
internal static class Dynamics
{
    private const float Bounciness = 0.3f;
    private const float Friction = 0.6f;

    /// <summary>By free body, or by collider for everything that stands where it is put.</summary>
    private static readonly Dictionary<Component, RigidBody> Mirrors = [];

    private static World? world;

    public static void Step()
    {
        if (!Physics.Bodies.Exists(static body => !body.IsKinematic))
        {
            Reset();
            return;
        }

        world ??= new World { Gravity = Physics.Gravity, AllowDeactivation = false };
        foreach ((Component source, RigidBody mirror) in Mirrors)
        {
            // Dictionary allows removal while it is enumerated. The mirror must leave the world
            // too, or it would go on colliding.
            if (!NeedsMirror(source) && Mirrors.Remove(source))
                world.Remove(mirror);
        }

        foreach (Collider collider in Physics.Colliders)
            Mirror(world, collider);
        foreach (Body body in Physics.Bodies)
            Mirror(world, body);

        world.Step(Time.FixedDelta, multiThread: false);

        foreach ((Component source, RigidBody mirror) in Mirrors)
        {
            if (source is Body body)
                (body.Transform.Position, body.Transform.Rotation, body.Velocity) = (mirror.Position, mirror.Orientation, mirror.Velocity);
        }
    }

    public static void Reset()
    {
        Mirrors.Clear();
        world?.Dispose();
        world = null;
    }

    /// <summary>
    /// The "or" joins two patterns, so IsRunning applies to both. A free body's colliders get no
    /// mirror of their own, since CreateMirror folds them into the body's.
    /// </summary>
    private static bool NeedsMirror(Component source) =>
        source.IsRunning && source is Body { IsKinematic: false } or Collider { IsTrigger: false, Body: null or { IsKinematic: true } };

    private static void Mirror(World world, Component source)
    {
        if (!NeedsMirror(source))
            return;
        if (!Mirrors.TryGetValue(source, out RigidBody? mirror))
            Mirrors[source] = mirror = CreateMirror(world, source);

        // The transform wins over the last simulated pose, so moves made between steps count. Spin
        // is copied neither way and lives only in the mirror.
        mirror.Position = source.Transform.Position;
        mirror.Orientation = source.Transform.Rotation;
        if (source is Body body)
            mirror.Velocity = body.Velocity;
    }

    private static RigidBody CreateMirror(World world, Component source)
    {
        RigidBody mirror = world.CreateRigidBody();
        (mirror.Restitution, mirror.Friction) = (Bounciness, Friction);
        // Shapes are placed relative to the mirror's unscaled pose: with the source unrotated at x
        // = 5, a point at x = 7 lands at 2. This happens once, at creation.
        Matrix4x4.Invert(Maths.Placement(source.Transform.Position, source.Transform.Rotation, Vector3.One), out Matrix4x4 toMirror);
        if (source is Collider single)
        {
            mirror.MotionType = MotionType.Kinematic;
            mirror.AddShape(new Shape(new PlacedVolume(single, single.Placement * toMirror)), MassInertiaUpdateMode.Preserve);
            return mirror;
        }

        // No drag, so that a throw follows the parabola that was aimed.
        mirror.Damping = (0, mirror.Damping.angular);
        mirror.EnableCcd = true;
        foreach (Collider part in source.Owner.GetAllInChildren<Collider>().Where(part => part.IsRunning && !part.IsTrigger))
            mirror.AddShape(new Shape(new PlacedVolume(part, part.Placement * toMirror)));
        return mirror;
    }

    private sealed class Shape : RigidBodyShape
    {
        private readonly PlacedVolume volume;

        public Shape(PlacedVolume volume)
        {
            // Must be set first, because the bounding box is measured through SupportMap.
            this.volume = volume;
            UpdateWorldBoundingBox();
        }

        public override void SupportMap(in JVector direction, out JVector result) => volume.SupportMap(direction, out result);

        public override void GetCenter(out JVector point) => volume.GetCenter(out point);
    }
}
