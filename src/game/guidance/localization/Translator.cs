namespace Falvin.Game;

/// <summary>Gives the platform the game's texts.</summary>
public sealed class Translator : zel.ITranslator
{
    public override string translate(string? key) => Localization.getTranslation(key);
}
