namespace zel;

public sealed partial class Nuvik
{
    /// <summary>
    /// Asks the user whether this device may be registered with the permission service: a task that puts the answer into its holder.
    /// With nobody to ask, the answer is no.
    /// </summary>
    public Func<bool[], IEnumerator>? ask_tracking_permission;

    /// <summary>The parental-permission client.</summary>
    public KWS kws { get; }

    /// <summary>Has the permission service send the parent's e-mail again.</summary>
    public void kws_ask_email_resend(Action<bool> callback) => StartTask(kws.request_email_resend(callback));

    public void kws_ask_email_resend_debug() => kws_ask_email_resend(success => log($"kws_ask_email_resend_debug => {success}"));
}
