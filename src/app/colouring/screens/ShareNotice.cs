/*
 * Builds a canvas with a notice for success and one for failure, and shows one of them for some
 * seconds whenever ShareSheet.Finished is raised. A null path means that sharing failed.
 */
using Falvin.AR;
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>Says where a shared file has been put.</summary>
internal static class ShareNotice
{
    private const int SortOrder = 200;
    private const float Seconds = 8;

    /// <summary>
    /// Each call adds a handler that is not removed here, so call it once.
    /// </summary>
    public static SceneObject Build()
    {
        SceneObject words = Ui.Column(Ui.Body("$share.done$"), Ui.Caption("").MaxWidth(1000).Get(out Label place)).Gap(0);
        SceneObject done = Ui.Card("Shared").Row(Ui.Icon(Icons.Tick, 56, Theme.Green), words)
            .Pin(Anchor.Top).Eased().Inactive().Get(out Reveal doneReveal);
        SceneObject failed = Ui.Toast("NotShared", Icons.Warning, "$share.failed$").Pin(Anchor.Top).Get(out Reveal failedReveal);
        ShareSheet.Finished += path =>
        {
            place.Text = path ?? "";
            (path is null ? failedReveal : doneReveal).ShowFor(Seconds);
        };
        // The canvas lets the pointer through to the screen below. GoneOnClick therefore reads the
        // input itself, and a press anywhere hides the notice.
        return Ui.Canvas("ShareNotice", SortOrder).With(new UiGroup { BlocksPointer = false }).Add(done.With<GoneOnClick>(), failed);
    }

    /// <summary>The notice lies over the title, so it leaves as soon as the player moves on.</summary>
    private sealed class GoneOnClick : Component
    {
        protected override void OnUpdate()
        {
            if (Input.WasPressed(Key.PointerLeft))
                Owner.Require<Reveal>().Hide();
        }
    }
}
