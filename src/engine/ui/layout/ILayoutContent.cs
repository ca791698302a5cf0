namespace Falvin.Engine.UI;

/// <summary>A component that knows how much room it would like.</summary>
public interface ILayoutContent
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
