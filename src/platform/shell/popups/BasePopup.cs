namespace Falvin.Shell;

/// <summary>A screen of the platform. It sets itself up each time its object is activated.</summary>
public class BasePopup : Component
{
    /// <summary>The arguments of the last opening that had any.</summary>
    public object[] popupData = [];

    public event Action? onOpen;

    /// <summary>Raised when the popup makes way for another, but not when the whole tab closes.</summary>
    public event Action? onClose;

    public bool IsActive => Owner.ActiveInHierarchy;

    protected static PopupManager Manager => PopupManager.Required;

    protected static zel.Nuvik Backend => zel.Nuvik.instance ?? throw new InvalidOperationException("The popups need the backend object.");

    public virtual void OpenPopup(object[]? data = null)
    {
        popupData = data ?? popupData;
        Owner.Active = true;
        EngineLog.Info("POPUP OPEN");
        onOpen?.Invoke();
    }

    public virtual void ClosePopup()
    {
        Owner.Active = false;
        EngineLog.Info("POPUP CLOSE");
        onClose?.Invoke();
    }

    protected static void GoBackTo(Popup.Type type) => Manager.SetBackCallback(() => PopupManager.OpenPopup(type));

    /// <summary>The text of a reference, with a value in place of every "#".</summary>
    protected static string Translate(string reference, string value) =>
        (Backend.translator?.translate(reference) ?? reference).Replace("#", value);

    protected override void OnEnable() => EngineLog.Info("POPUP ENABLED");

    protected override void OnDisable() => EngineLog.Info("POPUP DISABLED");
}
