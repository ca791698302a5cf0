/*
 * Rebuilds the whole notice from the host's controllers whenever a connection opens or closes or a
 * controller is linked, and shows the panel only while the notice has text. OnStart subscribes to
 * the host and to the controllers it already has, Linked adds those that come later, and OnDestroy
 * unsubscribes.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Core;

namespace Nuvik.Framework.Utility;

/// <summary>
/// Lists the controllers without a board in the first label below its object. The image on its object shows only meanwhile.
/// </summary>
public sealed class DisconnectPopup : Component
{
    private Image? _panel;
    private Label? _content;
    private NuvikHost? _host;

    /// <summary>
    /// Connected boards contribute an empty string: if only the second of three is missing, the
    /// text is "Controller (1) disconnected". Without a host the text is empty, which hides the
    /// panel.
    /// </summary>
    public void UpdatePopup() =>
        Show(string.Concat(_host?.Controllers
            .Select((board, index) => board.IsConnected ? "" : $"Controller ({index}) disconnected\n") ?? []));

    protected override void OnStart()
    {
        (_panel, _content) = (Owner.Get<Image>(), Owner.GetInChildren<Label>());
        if (_panel is null || _content is null)
        {
            // Leaving before _host is set gives OnDestroy nothing to undo.
            Enabled = false;
            return;
        }

        _host = NuvikHost.Instance;
        _host.OnNuvikControllerUSBLinked += Linked;
        foreach (var controller in _host.Controllers)
            Watch(controller);

        if (_host is { Mode: NuvikHost.ConnectionMode.USB, Controllers.Count: 0 })
            Show("Could not find any available Nuvik device on host.");
        else
            UpdatePopup();
    }

    protected override void OnDestroy()
    {
        _host?.OnNuvikControllerUSBLinked -= Linked;
        foreach (var controller in _host?.Controllers ?? [])
            Unwatch(controller);
    }

    private bool Linked(int id)
    {
        Watch(_host!.Controllers[id]);
        UpdatePopup();
        return true;
    }

    private void Watch(NuvikController controller)
    {
        // Removing an absent handler does nothing, so this keeps one subscription per event even
        // for a controller that is linked again.
        Unwatch(controller);
        controller.OnConnectionOpened += UpdatePopup;
        controller.OnConnectionClosed += UpdatePopup;
    }

    private void Unwatch(NuvikController controller)
    {
        controller.OnConnectionOpened -= UpdatePopup;
        controller.OnConnectionClosed -= UpdatePopup;
    }

    private void Show(string notice)
    {
        _content?.Text = notice;
        _panel?.Enabled = notice != "";
    }
}
