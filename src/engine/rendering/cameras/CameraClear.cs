namespace Falvin.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    ColorAndDepth,
    Depth,
    Nothing,
}
