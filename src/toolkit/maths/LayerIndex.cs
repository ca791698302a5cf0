namespace kel;

/// <summary>The number of one scene layer.</summary>
public class LayerIndex
{
    private const int LayerCount = 32;

    private int m_LayerIndex;

    public int index => m_LayerIndex;

    public int mask => 1 << m_LayerIndex;

    /// <summary>Takes a layer from 1 to 31 and ignores anything else.</summary>
    public void Set(int _layerIndex)
    {
        if (_layerIndex is > 0 and < LayerCount)
            m_LayerIndex = _layerIndex;
    }
}
