/*
 * Runs the colouring screen as a row of steps and sheets, of which Show keeps one active. Choose
 * creates the Studio that the later steps share, OpenCamera wakes its capture rig, and ShowToy
 * freezes the drawing so that it can be turned and saved. Printing and saving run as coroutines,
 * while OnUpdate moves the stand under the toy. The Studio is replaced or closed on a new choice,
 * but the Preview target lasts until this object is destroyed.
 */
using System.Threading.Tasks;
using Falvin.AR;
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>From choosing a picture, through printing it and showing it to the camera, to keeping the toy that it becomes.</summary>
internal sealed class ColouringState(string cameraSource) : MenuState
{
    private const float SwayDegrees = 24;
    private const float SwaySeconds = 5;
    private const float RevealSeconds = 1.1f;

    public SceneObject chooseStep = null!, pageStep = null!, cameraStep = null!, toyStep = null!;
    public SceneObject savingSheet = null!, savedSheet = null!;
    public Reveal notSavedToast = null!;
    public Image pageLines = null!, savingPicture = null!, savingProgress = null!;
    public GifPlayer savedFilm = null!;
    public Button printButton = null!;
    public CameraWatch cameraWatch = null!;
    public ToyControls toyControls = null!;

    private Studio? studio;
    private float revealedAt;

    /// <summary>The picture of the toy, which several steps show.</summary>
    public RenderTarget Preview { get; } = new(1080, 810, depth: true);

    /// <summary>
    /// Usable only between Choose and ChooseAnother. The exclamation mark checks nothing, so the
    /// steps after choosing rely on a design having been chosen.
    /// </summary>
    private Studio Studio => studio!;

    public void Choose(Design design)
    {
        // The old studio goes first, which lets go of its camera before a new one is made. Back
        // from the camera step also comes here with the same design, and so starts afresh with a
        // sleeping rig.
        studio?.Close();
        studio = new Studio(design, cameraSource, Preview);
        toyControls.Bind(studio);
        pageLines.Sprite = design.Mask;
        Show(pageStep);
    }

    public void ChooseAnother()
    {
        studio?.Close();
        studio = null;
        Show(chooseStep);
    }

    public void Print() => StartTask(MakePage(Studio.Design));

    public void OpenCamera()
    {
        Studio.Rig.Root.Active = true;
        Studio.Freeze(false);
        // Undoes the player's turning, since the toy keeps its own rotation apart from the stand's
        // sway.
        Studio.Toy.Turned(Quaternion.Identity);
        cameraWatch.Watch(Studio);
        Show(cameraStep);
    }

    public void ShowToy()
    {
        Studio.Freeze(true);
        revealedAt = Time.RealNow;
        AudioManager.I?.PlaySample("sfx_creating_shadow_object", false, 1);
        Show(toyStep);
    }

    public void Save()
    {
        // The visible sheet doubles as the lock: while it is up, another press starts no second
        // recording on the same Gif.
        if (!savingSheet.Active)
            StartTask(Saving());
    }

    public void Share() => Studio.Gif.ShareGIF(Studio.Gif.SavedPath!);

    public void OpenGallery()
    {
        ChooseAnother();
        PopupManager.instance!.OpenGalleryTab();
    }

    public void Back()
    {
        if (toyStep.Active)
            OpenCamera();
        else if (cameraStep.Active)
            Choose(Studio.Design);
        else if (pageStep.Active)
            ChooseAnother();
        else
            GoHome("ColouringToConnection");
    }

    protected override void OnUpdate()
    {
        if (studio?.Toy.Parent is not { } stand)
            return;

        // Until the toy is the player's to turn, it sways to show that it is no flat picture.
        float reveal = Maths.Clamp01((Time.RealNow - revealedAt) / RevealSeconds);
        float sway = SwayDegrees * MathF.Sin(Time.RealNow * MathF.Tau / SwaySeconds);
        // On the toy step the stand makes one full turn while growing from half to full size over
        // 1.1 seconds, then sways by at most 24 / 3 = 8 degrees. As 360 degrees equals none, the
        // turn ends without a jump.
        stand.Turned(0, toyStep.Active ? Ease.Out(reveal) * 360 + sway / 3 : sway, 0)
            .Scaled(toyStep.Active ? 0.5f + Ease.OutBack(reveal) / 2 : 1);
        studio.Capturing.main_camera.Enabled = !savingSheet.Active && !savedSheet.Active;
    }

    protected override void OnDestroy() => Preview.Dispose();

    private void Show(SceneObject step)
    {
        foreach (SceneObject other in (SceneObject[])[chooseStep, pageStep, cameraStep, toyStep, savingSheet, savedSheet])
            other.Active = other == step;
    }

    private IEnumerator MakePage(Design design)
    {
        printButton.Interactable = false;
        // The PDF is made on a worker thread so that frames keep coming, and the button stays
        // disabled meanwhile to prevent a second job. A null page turns into an exception only
        // when the share callback is run.
        Task<byte[]?> page = Task.Run(() => PrintedPage.ToPdf(design.PagePath, design.Markers));
        yield return Wait.For(page);
        printButton.Interactable = true;
        ShareSheet.Share($"falvin-{design.Name}.pdf", "application/pdf", () => page.Result ?? throw new IOException("There is no page."));
    }

    private IEnumerator Saving()
    {
        AR_TurntableGif gif = Studio.Gif;
        bool hasBegun = Studio.BeginSave();
        (savingPicture.Sprite, savingPicture.Enabled, savingProgress.FillAmount) = (gif.Grabber!.turntable.camera?.Target, true, 0);
        Show(savingSheet);
        // A save that could not begin skips this loop and goes straight to the failure branch,
        // which returns to the toy step so that the player can try again.
        while (hasBegun && gif is { HasSavingTerminated: false, HasSavingFailed: false })
        {
            // The bar moves by no more than the frame's real time, so a leap in progress shows as
            // a slide: from 0 to 0.5 takes at least half a second.
            savingProgress.FillAmount = Maths.MoveTowards(savingProgress.FillAmount, gif.ProgressPercentage, Time.RealDelta);
            yield return null;
        }

        if (!hasBegun || gif.HasSavingFailed)
        {
            gif.DiscardGIF();
            Show(toyStep);
            notSavedToast.ShowFor(6);
            yield break;
        }

        AudioManager.I?.PlaySample("sfx_level_complete", false, 1);
        Show(savedSheet);
        savedFilm.FileName = gif.SavedPath!;
        savedFilm.Init();
    }
}
