using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>The parents' page: legal texts, the analytics switch, and sending the permission e-mail again.</summary>
public sealed class LegalLinksPopup : SettingsPage
{
    private const string MailSent = "$C_._0065$";

    /// <summary>Shown only once a parent has given permission.</summary>
    public SceneObject trackingSection = null!;

    public List<Link> links = [];
    public SceneObject onButton = null!;
    public SceneObject offButton = null!;
    public Button mailButton = null!;
    public Label confirmText = null!;
    public SceneObject loadingIcon = null!;

    /// <summary>Degrees in a sixtieth of a second.</summary>
    public float iconRotationSpeed = 5;

    private bool emailRequest;

    public void SetAnalytics(bool value)
    {
        AnalyticsNuvik.EnableAnalyticsService(value);
        // The choice may not have been stored, so the switch shows what holds now.
        SetupAnalyticsGraphics(AnalyticsNuvik.has_permission_to_analytics());
    }

    public void SetupAnalyticsGraphics(bool value) => PopupWidgets.ShowChoice(onButton, offButton, value);

    /// <summary>Asks for the parent's e-mail to be sent again.</summary>
    public void TrackingPermission()
    {
        (mailButton.Owner.Active, loadingIcon.Active) = (false, true);
        Backend.kws_ask_email_resend(isSent =>
        {
            emailRequest = isSent;
            ShowMailState();
        });
    }

    public void SendAnalyticSettings(string eventName) => Navigation.Clicked(AN_UI_LOCATION.SETTINGS, eventName);

    public void OpenURL(string url) => Browser.Open(url);

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (Link link in links)
        {
            link.btn.Owner.Active = link.url.Length > 0;
            link.btn.SetAction(() => OpenURL(link.url));
        }

        SetupAnalyticsGraphics(AnalyticsNuvik.has_permission_to_analytics());
        if (!emailRequest)
            trackingSection.Active = Backend.kws.has_permission;
        ShowMailState();
    }

    protected override void OnUpdate()
    {
        if (loadingIcon.Active)
            PopupWidgets.TurnClockwise(loadingIcon, iconRotationSpeed);
    }

    private void ShowMailState()
    {
        // A family without a server has no address to send to.
        mailButton.Owner.Active = !emailRequest && Backend.get_parent_email() is { Length: > 0 };
        (loadingIcon.Active, confirmText.Owner.Active) = (false, emailRequest);
        if (emailRequest)
            confirmText.Text = Translate(MailSent, Backend.get_parent_email() ?? "");
    }

    /// <summary>A button for a web page. It is hidden while the address is empty.</summary>
    public readonly record struct Link(Button btn, string url);
}
