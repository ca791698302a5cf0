using Falvin.Engine.UI;
using zel;

namespace Falvin.Shell;

/// <summary>Asks for a profile's PIN. Data: the action to answer (true for the right PIN, false for giving up), and the profile.</summary>
public sealed class PinCodePopup : BasePopup
{
    private const int LongestPin = 12;
    private const float RestingKeys = 0.45f;

    /// <summary>Shows a dot for each digit.</summary>
    public Label maskedText = null!;

    public Label nameText = null!;
    public Image avatar = null!;

    /// <summary>Shown after a wrong PIN, until the next digit.</summary>
    public SceneObject wrongPin = null!;

    /// <summary>Shown in place of the digits while too many wrong PINs make the pad wait.</summary>
    public SceneObject waiting = null!;

    /// <summary>What is left of the wait.</summary>
    public Image waitLeft = null!;

    /// <summary>The keys, which rest during the wait.</summary>
    public UiGroup keys = null!;

    private Action<bool> answer = null!;
    private Local_User_Data user;
    private string typed = "";

    private bool IsWaiting => Backend.pin_wait_seconds(user.guid) > 0;

    public void Type(char digit)
    {
        if (char.IsAsciiDigit(digit) && typed.Length < LongestPin && !IsWaiting)
            Show(typed + digit);
    }

    public void Erase() => Show(typed.Length > 0 ? typed[..^1] : "");

    public void Confirm()
    {
        if (IsWaiting)
            return;
        bool isRight = Backend.check_pin(user.guid, typed);
        Show("");
        if (isRight)
            answer(true);
        else
            wrongPin.Active = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (answer, user) = ((Action<bool>)popupData[0], (Local_User_Data)popupData[1]);
        nameText.Text = user.name;
        avatar.Sprite = Backend.avatar_texture(user.avatar_guid);
        Show("");
        Manager.SetBackCallback(() =>
        {
            answer(false);
            PopupManager.OpenPopup(Popup.Type.PROFILE_SELECT);
        });
    }

    protected override void OnUpdate()
    {
        foreach (char character in Input.TypedText)
            Type(character);
        if (Input.WasPressed(Key.Backspace))
            Erase();
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter))
            Confirm();

        double left = Backend.pin_wait_seconds(user.guid);
        if (waiting.Active != left > 0)
        {
            waiting.Active = left > 0;
            maskedText.Owner.Active = left <= 0;
            (keys.Interactable, keys.Alpha) = left > 0 ? (false, RestingKeys) : (true, 1);
        }
        if (left > 0)
            waitLeft.FillAmount = (float)(left / Backend.pin_wait_length(user.guid));
    }

    private void Show(string digits)
    {
        typed = digits;
        maskedText.Text = new string('•', digits.Length);
        wrongPin.Active = false;
    }
}
