using Falvin.Engine.UI;
using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples;

/// <summary>Replaces the scene's <see cref="InputModule"/> with one that follows the scene's <see cref="NuvikCursor"/>.</summary>
public sealed class InputModuleSample : Component
{
    protected override void OnStart()
    {
        var standard = Scenes.Find<InputModule>();
        standard?.Enabled = false;
        (standard?.Owner ?? Owner).Attach(new NuvikInputModule { NuvikCursorObject = Scenes.Find<NuvikCursor>()?.Owner });
    }
}
