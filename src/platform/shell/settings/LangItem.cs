using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>A language to offer.</summary>
/// <param name="index">Its place in the game's own list of languages.</param>
public readonly record struct LangItem(string label, string code, Sprite? flag, int index);

/// <summary>Asks the game to fill a list with its languages.</summary>
public delegate void LanguageListEvent(List<LangItem> langItems);

/// <summary>Tells the game which language was chosen.</summary>
public delegate void LanguageChangeEvent(LangItem langItem);

/// <summary>Asks the game to fill a drop-down with its languages.</summary>
public delegate void LanguageDropdownEvent(Dropdown drop);
