/*
 * Carries the intermediate results of ZELController's _d interpolations, so that weighing and
 * normalising run in double. Those methods widen a Quaternion with the constructor, combine values
 * with the operators and narrow them through the implicit conversion on return. The operators do
 * not normalise their results.
 */
namespace Falvin.Shell;

public partial class ZELController
{
    /// <summary>A quaternion in double precision.</summary>
    public record struct Quaternion_d(double x, double y, double z, double w)
    {
        public Quaternion_d(Quaternion q) : this(q.X, q.Y, q.Z, q.W)
        {
        }

        /// <summary>This quaternion at length 1; not a number when its length is 0.</summary>
        public readonly Quaternion_d normalized
        {
            get
            {
                double size = length();
                return new(x / size, y / size, z / size, w / size);
            }
        }

        public readonly double length() => Math.Sqrt(x * x + y * y + z * z + w * w);

        /// <summary>
        /// Changes this value in place. As this is a struct, calling it on a copy leaves the source
        /// as it was.
        /// </summary>
        public void Normalize() => this = normalized;

        public static Quaternion_d operator +(Quaternion_d a, Quaternion_d b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

        public static Quaternion_d operator -(Quaternion_d a, Quaternion_d b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

        public static Quaternion_d operator *(Quaternion_d q, double s) => new(q.x * s, q.y * s, q.z * s, q.w * s);

        public static implicit operator Quaternion(Quaternion_d q) => new((float)q.x, (float)q.y, (float)q.z, (float)q.w);
    }
}
