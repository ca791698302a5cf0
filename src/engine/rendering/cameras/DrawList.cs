namespace Falvin.Engine;

/// <summary>Puts what a camera sees in order and draws it.</summary>
internal sealed class DrawList
{
    private readonly List<Item> items = [];

    public void Draw(in View view, int layerMask, Shader? replacement)
    {
        Collect(view.Position, layerMask);
        foreach ((Renderer renderer, int slot, Material material, _) in items)
        {
            Material look = replacement?.PlainMaterial ?? material;
            using FrameProfile.Section section = replacement == null && FrameProfile.SplitsDraws ? FrameProfile.Time($"{material.Name} {renderer.Owner.Path}") : default;
            if (DrawCall.Prepare(look, material, renderer.Model, view, renderer.OverridesIfAny, Light.On(renderer.Owner.Layer)))
                renderer.Draw(slot, view);
        }

        items.Clear();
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
