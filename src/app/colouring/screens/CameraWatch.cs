using Falvin.AR;
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>Tells the player what the camera needs, and takes the page by itself: both of the player's hands are holding it.</summary>
internal sealed class CameraWatch : Component
{
    private const float SteadySeconds = 2;

    /// <summary>A page that slips out of sight for a moment loses only some of the time it has been held.</summary>
    private const float LossRate = 2;

    private const string OtherPage = "$colouring.otherPage$", Corners = "$colouring.corners$";

    public CameraPicture picture = null!;
    public SceneObject working = null!, failure = null!, photoAdvice = null!, guide = null!, spinner = null!;
    public Label hint = null!, failureText = null!;
    public Image steadiness = null!;

    /// <summary>What to do, for who cannot read the hint: hold up the chosen picture's page, or the whole of the page.</summary>
    public SceneObject otherPagePicture = null!, cornersPicture = null!;

    /// <summary>The chosen picture's lines, on the page that <see cref="otherPagePicture"/> asks for.</summary>
    public Image wantedLines = null!;

    private Studio? studio;

    public event Action? PageTaken;

    public void Watch(Studio watched)
    {
        if (studio != watched)
            watched.Rig.Feed.Failed += ShowFailure;
        (studio, picture.Rig) = (watched, watched.Rig);
        (working.Active, failure.Active, steadiness.FillAmount) = (true, false, 0);
    }

    public void Retry()
    {
        Watch(studio!);
        studio!.Rig.Feed.Initialise();
    }

    protected override void OnLateUpdate()
    {
        if (studio is null || failure.Active || zel.Nuvik.instance!.isOpen())
            return;

        AR_Capturing capturing = studio.Capturing;
        bool isSeeing = studio.Rig.Feed.IsInitialised, isFound = isSeeing && capturing.markers_quadruple_is_correct();
        if (isSeeing && capturing.can_grab())
            studio.ShowDrawing(isFound);
        (spinner.Active, guide.Active, studio.Rig.Overlay.Enabled) = (!isSeeing, isSeeing && !isFound, isFound);

        string wanted = !isSeeing ? "$colouring.waking$" : isFound ? "$colouring.holdStill$" : Advice(capturing);
        if (hint.Reference != wanted)
        {
            hint.Show(wanted);
            wantedLines.Sprite = studio.Design.Mask;
            otherPagePicture.Active = wanted == OtherPage;
            cornersPicture.Active = wanted == Corners;
        }

        steadiness.FillAmount += Time.RealDelta / SteadySeconds * (isFound ? 1 : -LossRate);
        if (steadiness.FillAmount >= 1)
            PageTaken?.Invoke();
    }

    private static string Advice(AR_Capturing capturing) =>
        capturing.no_markers() ? "$colouring.holdUp$"
        : capturing.too_many_markers() ? "$colouring.onePage$"
        : capturing.can_grab() ? OtherPage
        : Corners;

    private void ShowFailure(CameraError error)
    {
        (working.Active, failure.Active) = (false, true);
        failureText.Show(ColouringScreen.TextOf(error));

        // Without the image library, neither another camera nor a photo would help.
        photoAdvice.Active = error != CameraError.Unsupported;
    }
}
