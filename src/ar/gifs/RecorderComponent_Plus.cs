namespace Falvin.AR;

public enum RecorderState
{
    Recording,
    Paused,

    /// <summary>The frames are being read back for a save.</summary>
    PreProcessing,

    Stopped,
}

/// <summary>Keeps the last seconds of what the camera on its object renders, and saves them as a GIF on request.</summary>
public sealed partial class RecorderComponent_Plus : Component
{
    public const int HighestFps = 30;

    private const int SmallestSide = 8;
    private const float BytesPerMiB = 1 << 20;

    /// <summary>Whether the height follows from the width and the camera's aspect.</summary>
    public bool m_AutoAspect = true;

    public int m_Width = 320;
    public int m_Height = 200;
    public int m_FramePerSecond = 15;

    /// <summary>-1 plays the GIF once, 0 for ever.</summary>
    public int m_Repeat;

    /// <summary>1 is best, and higher is faster.</summary>
    public int m_Quality = 15;

    /// <summary>In seconds.</summary>
    public float m_BufferSize = 3;

    /// <summary>Grabs every picture that is rendered, whatever the frame rate.</summary>
    public bool manual_frame_advancement;

    private readonly Queue<RenderTarget> m_Frames = [];
    private int m_MaxFrameCount;
    private float m_Time;
    private float m_TimePerFrame;
    private Camera? this_camera;

    /// <summary>Raised after each grab, with the number of frames kept.</summary>
    public event Action<int>? on_frame_grabbed;

    public RecorderState State { get; set; } = RecorderState.Paused;

    public int FPS => m_FramePerSecond;

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<RenderTarget> Frames => m_Frames;

    /// <summary>In MiB.</summary>
    public float EstimatedMemoryUse => m_BufferSize * m_FramePerSecond * m_Width * m_Height * 4 / BytesPerMiB;

    public static void Flush(Texture? texture) => texture?.Dispose();

    /// <summary>Drops the frames and takes new settings.</summary>
    public void Setup(bool autoAspect, int width, int height, int fps, float bufferSize, int repeat, int quality)
    {
        if (Refuses(RecorderState.PreProcessing, "Attempting to setup the component during the pre-processing step."))
            return;

        FlushMemory();
        m_AutoAspect = autoAspect;
        m_Width = Math.Max(width, SmallestSide);
        m_Height = Math.Max(height, SmallestSide);
        m_FramePerSecond = Math.Clamp(fps, 1, HighestFps);
        m_BufferSize = MathF.Max(bufferSize, 0.1f);
        m_Repeat = Math.Max(repeat, -1);
        m_Quality = Math.Clamp(quality, 1, 1000);
        Init();
    }

    public void Record()
    {
        if (!Refuses(RecorderState.PreProcessing, "Attempting to resume recording during the pre-processing step.") && !RefusesAsStopped())
            State = RecorderState.Recording;
    }

    public void Pause()
    {
        const string Warning =
            "Attempting to pause recording during the pre-processing step. The recorder is automatically paused when pre-processing.";
        if (!Refuses(RecorderState.PreProcessing, Warning) && !RefusesAsStopped())
            State = RecorderState.Paused;
    }

    public void Stop() => State = RecorderState.Stopped;

    public void FlushMemory()
    {
        if (Refuses(RecorderState.PreProcessing, "Attempting to flush memory during the pre-processing step."))
            return;

        Init();
        while (m_Frames.TryDequeue(out RenderTarget? frame))
            Flush(frame);
    }

    protected override void OnWake()
    {
        this_camera = Owner.Get<Camera>();
        Init();
    }

    protected override void OnEnable() => this_camera?.Rendered += Grab;

    protected override void OnDisable() => this_camera?.Rendered -= Grab;

    protected override void OnDestroy()
    {
        // A read-back ends with its object, so nothing needs the frames any more.
        Stop();
        FlushMemory();
    }

    private void Init()
    {
        State = RecorderState.Paused;
        if (m_AutoAspect && this_camera is not null)
            m_Height = Math.Max(Maths.RoundToInt(m_Width / this_camera.Aspect), SmallestSide);
        m_MaxFrameCount = Math.Max(Maths.RoundToInt(m_BufferSize * m_FramePerSecond), 1);
        (m_Time, m_TimePerFrame) = (0, 1f / m_FramePerSecond);
        if (string.IsNullOrEmpty(SaveFolder))
            SaveFolder = DataFolder.Root;
    }

    private void Grab()
    {
        if (State != RecorderState.Recording)
            return;
        m_Time += Time.RealDelta;
        if (m_Time < m_TimePerFrame && !manual_frame_advancement)
            return;

        m_Time -= m_TimePerFrame;
        RenderTarget frame =
            m_Frames.Count < m_MaxFrameCount ? new RenderTarget(m_Width, m_Height) { Wrap = TextureWrap.Clamp } : m_Frames.Dequeue();
        using Texture? window = this_camera!.Target is null ? ReadWindow() : null;
        Graphics.Blit(window ?? this_camera.Target, frame);
        m_Frames.Enqueue(frame);
        on_frame_grabbed?.Invoke(m_Frames.Count);
    }

    private static Texture ReadWindow()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        picture.ReadPixels(0, 0, picture.Width, picture.Height);
        return picture;
    }

    private bool RefusesAsStopped() => Refuses(RecorderState.Stopped, "Attempting to resume recording after it has been stopped.");

    private bool Refuses(RecorderState state, string warning)
    {
        if (State == state)
            EngineLog.Warning(warning);
        return State == state;
    }
}
