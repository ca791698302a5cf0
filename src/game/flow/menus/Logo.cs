using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Shows the picture in a folder that suits the language: the flag's own, else the language's, else the English one.</summary>
public sealed class Logo : Component
{
    public string directory = "";

    private string current = "--";

    protected override void OnUpdate()
    {
        if (Localization.codeFlag() == current)
            return;
        current = Localization.codeFlag();
        Owner.Require<Image>().Sprite = Find(current) ?? Find(Localization.codeLang()) ?? Find("en");
    }

    private Sprite? Find(string code) => Sprite.Find($"{directory}/{code}");
}
