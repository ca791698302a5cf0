using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>
/// Shows art/localized/NAME_CODE on its object's image, by the object's name and the language, when there is such a picture.
/// </summary>
public sealed class LocalizedImage : Component
{
    protected override void OnStart()
    {
        Languages.Changed += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => Languages.Changed -= Refresh;

    private void Refresh() =>
        Owner.Require<Image>().OverrideSprite = Sprite.Find($"art/localized/{Owner.Name}_{Languages.Current.LanguageCode}");
}
