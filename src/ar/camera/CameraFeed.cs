using System.Threading.Tasks;
using OpenCvSharp;

namespace Falvin.AR;

/// <summary>Opens a camera without holding up the window, and hands over its pictures. Attach it before those who read it.</summary>
/// <param name="open">Opens the camera for a frame rate, or throws a <see cref="CameraException"/>.</param>
public sealed class CameraFeed(Func<float, IFrameSource> open) : Component
{
    private Task<IFrameSource>? opening;
    private IFrameSource? source;
    private Mat? picture;
    private float sincePicture;

    /// <summary>Raised with the first picture, whose size the later ones keep.</summary>
    public event Action? Initialised;

    public event Action? Disposed;

    public event Action<CameraError>? Failed;

    public float RequestedFps { get; set; } = 30;

    /// <summary>Whether the front camera was asked for. A desktop has one camera, which serves for both.</summary>
    public bool IsFrontFacing { get; set; }

    /// <summary>Turns every picture a quarter clockwise.</summary>
    public bool Rotates90Degrees { get; init; }

    /// <summary>The latest picture in RGBA, top row first.</summary>
    public Mat? Frame { get; private set; }

    public bool IsInitialised => Frame is not null;

    public bool IsPlaying { get; private set; }

    public bool DidUpdateThisFrame { get; private set; }

    public bool FacesPlayer => source is { FacesPlayer: true };

    public string DeviceName => source?.Name ?? "";

    /// <summary>Closes the camera if it is open, and opens it.</summary>
    public void Initialise()
    {
        Dispose();
        float framesPerSecond = RequestedFps;
        opening = Task.Run(() => open(framesPerSecond));
        (IsPlaying, sincePicture) = (true, 1 / framesPerSecond);
    }

    public void Initialise(bool frontFacing, float framesPerSecond)
    {
        (IsFrontFacing, RequestedFps) = (frontFacing, framesPerSecond);
        Initialise();
    }

    public void Play()
    {
        if (source is null && opening is null)
            Initialise();
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Lets go of the device but keeps the last picture. <see cref="Play"/> opens it again.</summary>
    public void Stop()
    {
        opening?.ContinueWith(late => late.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        source?.Dispose();
        (opening, source, IsPlaying, DidUpdateThisFrame) = (null, null, false, false);
    }

    public void Dispose()
    {
        Stop();
        bool wasInitialised = IsInitialised;
        picture?.Dispose();
        Frame?.Dispose();
        picture = Frame = null;
        if (wasInitialised)
            Disposed?.Invoke();
    }

    protected override void OnUpdate()
    {
        DidUpdateThisFrame = false;
        try
        {
            if (opening is { IsCompleted: true } opened)
                (opening, source) = (null, opened.GetAwaiter().GetResult());
            if (source is not null && IsPlaying)
                Read(source);
        }
        catch (Exception error) when (error is CameraException || error.IsOpenCvFailure())
        {
            Stop();
            Failed?.Invoke(error is CameraException known ? known.Error : CameraError.Unsupported);
        }
    }

    protected override void OnDestroy() => Dispose();

    private void Read(IFrameSource from)
    {
        sincePicture += Time.RealDelta;
        if (sincePicture < 1 / RequestedFps || !from.TryRead(picture ??= new Mat(), sincePicture))
            return;

        sincePicture = 0;
        if (Rotates90Degrees)
            Cv2.Rotate(picture, picture, RotateFlags.Rotate90Clockwise);
        if (Frame is not null && Frame.Size() != picture.Size())
            Cv2.Resize(picture, picture, Frame.Size());

        bool isFirst = Frame is null;
        Cv2.CvtColor(picture, Frame ??= new Mat(), ColorConversionCodes.BGR2RGBA);
        DidUpdateThisFrame = true;
        if (isFirst)
            Initialised?.Invoke();
    }
}
