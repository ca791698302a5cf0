namespace Falvin.Engine;

/// <summary>Puts what a camera sees in order and draws it.</summary>
internal sealed class DrawList
{
    /// <summary>
    /// A software renderer starts on a picture only once it is handed over: handing it over every few draws lets it work on those
    /// while the rest are prepared.
    /// </summary>
    private const int DrawsPerHandOver = 4;

    private readonly List<Item> items = [];

    public void Draw(in View view, int layerMask, Shader? replacement)
    {
        Collect(view.Position, layerMask);
        int drawn = 0;
        foreach ((Renderer renderer, int slot, Material material, _) in items)
        {
            Material look = replacement?.PlainMaterial ?? material;
            using FrameProfile.Section section = replacement == null && FrameProfile.SplitsDraws ? FrameProfile.Time($"{material.Name} {renderer.Owner.Path}") : default;
            ShadowReach.PixelBox? confined = replacement == null && renderer.ShowsOnlyShadow ? WhereShadowFalls(renderer, view) : null;
            if (confined is { IsEmpty: true } || !DrawCall.Prepare(look, material, renderer.Model, view, renderer.OverridesIfAny, Light.On(renderer.Owner.Layer)))
                continue;

            if (confined is { } pixels)
                Device.Scissor(pixels.X0, pixels.Y0, pixels.X1, pixels.Y1);
            renderer.Draw(slot, view);
            if (confined != null)
                Device.EndScissor();
            if (++drawn % DrawsPerHandOver == 0)
                Device.HandOver();
        }

        items.Clear();
    }

    /// <summary>The pixels of the target in which a renderer that shows only its light's shadow can show anything.</summary>
    private static ShadowReach.PixelBox? WhereShadowFalls(Renderer renderer, in View view)
    {
        if (view.IsOverlay || Light.BrightestOn(renderer.Owner.Layer) is not { } light)
            return null;
        var size = new Vector2(Device.Target?.Width ?? Screen.Width, Device.Target?.Height ?? Screen.Height);
        return light.ShadowReach.PixelsOf(renderer.Bounds, view.WorldToClip, size);
    }

    private void Collect(Vector3 eye, int layerMask)
    {
        items.Clear();
        foreach (Renderer renderer in Renderer.Running)
        {
            if (!renderer.IsOn(layerMask) || renderer.IsEmpty)
                continue;

            float distance = Vector3.DistanceSquared(renderer.Bounds.Center, eye);
            for (int slot = 0; slot < renderer.Materials.Length; slot++)
            {
                // Solids go near to far, so that what they hide is never shaded; see-through things must go far to near.
                Material material = renderer.Materials[slot];
                float depthOrder = material.Queue > RenderQueue.LastOpaque ? -distance : distance;
                items.Add(new Item(renderer, slot, material, (material.Queue, depthOrder, items.Count)));
            }
        }

        items.Sort(static (left, right) => left.Order.CompareTo(right.Order));
    }

    private readonly record struct Item(Renderer Renderer, int Slot, Material Material, (int Queue, float Depth, int Arrival) Order);
}
