namespace Falvin.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    ColorAndDepth,

    /// <summary>Only the depth, for a camera whose first drawing covers every pixel of its picture.</summary>
    Depth,

    /// <summary>Nothing, so that it draws over what is already there.</summary>
    Nothing,
}
