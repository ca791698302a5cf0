using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>Fades something in and out as a condition comes and goes.</summary>
internal sealed class ShownWhile(Func<bool> wanted, Reveal content) : Component
{
    /// <summary>A layer that holds the content and shows it while it is wanted.</summary>
    public static SceneObject Layer(Func<bool> wanted, SceneObject content) =>
        Ui.Layer().Add(content.With<Reveal>().Inactive()).With(new ShownWhile(wanted, content.Require<Reveal>()));

    protected override void OnUpdate()
    {
        if (wanted())
            content.Show();
        else if (content.IsRunning)
            content.Hide();
    }
}
