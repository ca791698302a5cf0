/*
 * Puts characters together from puppets in nested groups, where a limb inherits the place, turn
 * and stretch of the groups around it. The order of drawing decides what covers what.
 * ChildPose.WandTip works out by arithmetic the point that Child reaches by nesting, so a change
 * to one needs the same change in the other.
 */
namespace Falvin.Tools.Films;

/// <summary>How the child stands. Arms hang straight down at 0 and swing forwards as their angle grows.</summary>
internal readonly record struct ChildPose(Vector2 Feet, float Lean, float Nod, float WandArm, float FreeArm, float Stride, bool IsSad)
{
    public const float Size = 1.15f;

    /// <summary>
    /// Hip is measured from the feet and Shoulder from the hip, with y growing downwards.
    /// </summary>
    public static readonly Vector2 Hip = new(0, -50);
    public static readonly Vector2 Shoulder = new(10, -58);

    /// <summary>Where the star of a held wand is.</summary>
    public Vector2 WandTip
    {
        get
        {
            // The star is 104 from the shoulder along the arm. With WandArm 90 and no lean, the
            // tip is (114, -108) from the feet before scaling, and (131.1, -124.2) after.
            Vector2 fromHip = Shoulder + Direction(90 - WandArm) * 104;
            return Feet + Size * (Hip + Vector2.Transform(fromHip, Matrix3x2.CreateRotation(float.DegreesToRadians(Lean))));
        }
    }
}

/// <summary>The story's characters, put together from their limbs. Each is drawn at the origin unless it is given a place.</summary>
internal static class Cast
{
    public static void Child(this Picture picture, ChildPose pose, bool holdsWand)
    {
        using IDisposable child = picture.Group(pose.Feet, stretch: new Vector2(ChildPose.Size));
        // The legs come before the body's group, so they swing in opposite directions but do not
        // lean.
        picture.Puppet("child-leg", ChildPose.Hip - new Vector2(13, 0), pose.Stride);
        picture.Puppet("child-leg", ChildPose.Hip + new Vector2(11, 0), -pose.Stride);

        using IDisposable body = picture.Group(ChildPose.Hip, pose.Lean);
        picture.Puppet("child-arm", ChildPose.Shoulder with { X = -12 }, -pose.FreeArm);
        // Cancels the group's shift to the hip, because the body is drawn from the feet.
        picture.Puppet("child-body", -ChildPose.Hip);
        using (picture.Group(new Vector2(0, -66), pose.Nod))
        {
            picture.Puppet("child-head");
            picture.Puppet(pose.IsSad ? "child-frown" : "child-smile");
        }

        using IDisposable arm = picture.Group(ChildPose.Shoulder, -pose.WandArm);
        // Drawn before the arm, so that the hand covers the wand.
        if (holdsWand)
            picture.Puppet("wand", new Vector2(0, 48), 180);
        picture.Puppet("child-arm");
    }

    public static void Rabbit(this Picture picture, float t)
    {
        // The ears sway 0.06 seconds apart, and the body drawn last covers their roots.
        picture.Puppet("rabbit-ear", new Vector2(20, -90), -26 + 12 * Sway(t - 0.1f, 0.5f));
        picture.Puppet("rabbit-ear", new Vector2(32, -92), 4 + 10 * Sway(t - 0.16f, 0.5f));
        picture.Puppet("rabbit");
    }

    public static void Cat(this Picture picture, float t)
    {
        picture.Puppet("cat-tail", new Vector2(24, -10), 4 + 16 * Sway(t, 1.5f));
        picture.Puppet("cat", turn: 3 * Sway(t, 3));
    }

    public static void Bird(this Picture picture, float t)
    {
        picture.Puppet("bird");
        // Below a Sway of about -0.23 the height turns negative, which mirrors the wing to the
        // other side.
        using (picture.Group(new Vector2(-2, -4), stretch: new Vector2(1, 0.21f + 0.9f * Sway(t, 0.5f))))
            picture.Puppet("bird-wing");
    }

    public static void Cloud(this Picture picture, Vector2 at, float puff, string face)
    {
        using IDisposable cloud = picture.Group(at, stretch: new Vector2(1 + 0.1f * puff, 1 + 0.16f * puff));
        picture.Puppet("cloud");
        picture.Puppet(face);
    }
}
