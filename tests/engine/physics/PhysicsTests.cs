/*
 * Casts rays and capsules at colliders in a headless engine and lets a body fall through a
 * trigger. Most expected values follow from simple geometry: a collider left at its default size
 * is a box of side 1 or a sphere of radius 0.5.
 */
namespace Falvin.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly List<CastHit> hits = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void RaysRespectPlacementLayersAndLength()
    {
        // The quarter turn lays the box's long side along the ray, so its near face is at 10 - 2 =
        // 8. The sphere in front begins at 4.5, which a ray of length 4 does not reach.
        new SceneObject().At(0, 0, 10).Turned(0, 90, 0).Scaled(new Vector3(4, 1, 1)).OnLayer(9).With(out BoxCollider far).Spawn();
        new SceneObject().At(0, 0, 5).With(out SphereCollider near).Spawn();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out CastHit hit));
        Assert.Same(near, hit.Collider);
        Assert.True(Physics.Raycast(ray, out hit, layerMask: 1 << 9));
        Assert.Equal(8, hit.Distance, 0.01f);
        Assert.Equal(-1, hit.Normal.Z, 0.01f);
        Assert.False(Physics.Raycast(ray, out _, maxDistance: 4));

        // A ray that starts inside a collider does not hit it, so only the box behind the sphere
        // is found.
        Physics.RaycastAll(new Ray(near.Transform.Position, Vector3.UnitZ), hits);
        Assert.Same(far, Assert.Single(hits).Collider);
    }

    [Fact]
    public void ARayFromAfarThatPassesCloseByAHullMeetsItOnlyWhereItEnters()
    {
        Vector3 size = new(4, 9.4f, 1.8f);
        // The eight corners make an upright box, so the hull and its bounds are the same shape and
        // the plain bounds test can serve as the reference for the hull.
        Vector3[] corners = [.. from x in new[] { -1, 1 } from y in new[] { -1, 1 } from z in new[] { -1, 1 } select new Vector3(x, y, z) * size / 2];
        new SceneObject().At(-8.4f, 11.5f, 0).With(new MeshCollider { Points = corners }, out MeshCollider hull).Spawn();
        Vector3 eye = new(39.2f, 20.1f, -50.4f), aim = new(-0.72f, -0.17f, 0.68f);

        int met = 0;
        for (float across = -0.2f; across <= 0.2f; across += 0.002f)
        {
            var ray = new Ray(eye, aim + new Vector3(0, across / 4, across));
            bool crosses = ray.Crosses(hull.Bounds, out float entry, out _);
            Assert.Equal(crosses, Physics.Raycast(ray, out CastHit hit));
            if (!crosses)
                continue;
            met++;
            Assert.Equal(entry, hit.Distance, 0.01f);
        }

        // Of about 200 rays some must hit and some must miss, or the comparison would prove
        // little.
        Assert.InRange(met, 20, 180);
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, -3.4f, 0, true)]
    [InlineData(0, 1.6f, 0, false)]
    [InlineData(0, 0, 3.4f, true)]
    [InlineData(0, 0, 3.6f, false)]
    [InlineData(0, 0, -1.6f, false)]
    [InlineData(1.4f, 1.4f, 0, false)]
    public void ACapsuleHitsWhatItOverlapsOrSweeps(float x, float y, float z, bool expected)
    {
        new SceneObject().At(x, y, z).With<BoxCollider>().Spawn();

        // The capsule reaches from 1 above its upper point to 1 below its lower one, so from y = 1
        // to -3, and the sweep carries its front to z = 3. A box at z = 3.4 begins at 2.9 and is
        // hit; one at 3.6 begins at 3.1 and is not. In the last row the box's nearest corner (0.9,
        // 0.9) is 1.27 away, beyond the round end although within its square outline.
        Physics.CapsuleCastAll(Vector3.Zero, new Vector3(0, -2, 0), 1, new Vector3(0, 0, 2), hits, Physics.AllLayers);

        Assert.Equal(expected, hits.Count == 1);
    }

    [Fact]
    public void AFallingBodyPassesATriggerAndComesToRestOnTheGround()
    {
        List<string> seen = [];
        new SceneObject().At(0, -0.5f, 0).With(new BoxCollider { Size = new Vector3(20, 1, 20) }).Spawn();
        new SceneObject().At(0, 6, 0).With(new BoxCollider { IsTrigger = true }, out BoxCollider gate).Spawn();
        SceneObject ball = new SceneObject("ball").At(0, 9, 0).With<Body>().With<SphereCollider>().Spawn();
        // Both handlers add to one list, so the final check covers the order as well as the number
        // of calls.
        gate.TriggerEntered += other => seen.Add($"+{other.Owner.Name}");
        gate.TriggerExited += other => seen.Add($"-{other.Owner.Name}");

        engine.StepSeconds(4);

        Assert.Equal(["+ball", "-ball"], seen);
        // The ground's top is at 0, so a ball of radius 0.5 rests with its centre at 0.5.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.05f);
    }
}
