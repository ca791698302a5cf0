namespace Falvin.Game;

/// <summary>Asked at the end of every frame while an effect loops. Returns true to go on.</summary>
public delegate bool AudioCallback(ref SoundSource source);
