using System.Runtime.InteropServices;
using Raylib_cs;

namespace Falvin.Engine.UI;

/// <summary>Textured quads in window pixels, held back until the frame's last so that new glyphs go to the device in one upload.</summary>
internal sealed class QuadBatch
{
    private readonly List<Quad> quads = [];

    public void Add(State state, Color color, Corner a, Corner b, Corner c, Corner d) => quads.Add(new Quad(state, color, a, b, c, d));

    public void Clear() => quads.Clear();

    public void Submit()
    {
        try
        {
            if (quads.Count > 0)
                Draw();
        }
        finally
        {
            Clear();
        }
    }

    private void Draw()
    {
        // Bringing a texture to the device can throw, and can draw: both must come before the device's state is changed.
        foreach (ref Quad quad in CollectionsMarshal.AsSpan(quads))
            _ = quad.State.Texture.GpuId;

        Rlgl.DrawRenderBatchActive();
        // A mirrored widget winds the other way round.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        State current = default;
        foreach (ref Quad quad in CollectionsMarshal.AsSpan(quads))
        {
            if (quad.State != current)
                Switch(current, current = quad.State);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
            Emit(quad.A);
            Emit(quad.B);
            Emit(quad.C);
            Emit(quad.D);
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    private static void Switch(State from, State to)
    {
        if (from.Texture is null || from.Clip != to.Clip || from.IsOpaque != to.IsOpaque)
        {
            Rlgl.DrawRenderBatchActive();
            (Vector2 min, Vector2 max) = (Vector2.Round(to.Clip.Min), Vector2.Round(to.Clip.Max));
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            if (to.IsOpaque)
                Rlgl.DisableColorBlend();
            else
                Rlgl.EnableColorBlend();
        }
        Rlgl.SetTexture(to.Texture.GpuId);
    }

    private static void Emit(Corner corner)
    {
        Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
        Rlgl.Vertex2f(corner.Pixel.X, Screen.Height - corner.Pixel.Y);
    }

    public readonly record struct State(Texture Texture, Rect Clip, bool IsOpaque);

    public readonly record struct Corner(Vector2 Pixel, Vector2 Uv);

    private readonly record struct Quad(State State, Color32 Color, Corner A, Corner B, Corner C, Corner D);
}
