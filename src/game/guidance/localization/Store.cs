namespace Falvin.Game;

/// <summary>A language that the game offers.</summary>
/// <param name="name">What the language calls itself.</param>
/// <param name="codeStore">The code of its shop region.</param>
/// <param name="codeLang">The code of its texts.</param>
/// <param name="codeFlag">The name of its flag's picture.</param>
public readonly record struct Store(string name, string codeStore, string codeLang, string codeFlag);
