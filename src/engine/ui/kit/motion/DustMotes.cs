namespace Falvin.Engine.UI;

/// <summary>Specks of light that rise, wander and twinkle. Each one's path is a function of time, so they need no state.</summary>
internal sealed class DustMotes : Graphic
{
    private const int Count = 44;
    private const float Wander = 26;

    protected internal override void Paint(Painter painter, Rect area)
    {
        float now = Time.RealNow;
        for (int mote = 1; mote <= Count; mote++)
        {
            // Multiples of irrational numbers spread evenly without looking regular.
            (float across, float start, float nearness) = (mote * 0.7548777f % 1, mote * 0.5698403f % 1, mote * 0.618034f % 1);
            float height = (start + now * Maths.Lerp(0.008f, 0.022f, nearness)) % 1;
            var centre = new Vector2(across * area.Width + Wander * MathF.Sin(now * 0.4f + mote), height * area.Height);
            float twinkle = 0.65f + 0.35f * MathF.Sin(now * (1 + start * 1.5f) + mote * 2);
            Vector2 size = new(Maths.Lerp(7, 24, nearness * nearness));
            painter.Draw(Skins.Glow, area.Min + centre, size, Color.WithAlpha(MathF.Sin(height * MathF.PI) * twinkle));
        }
    }
}
