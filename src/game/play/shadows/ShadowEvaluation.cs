using System.Globalization;
using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>
/// Measures on the graphics device, in every frame, how far the pieces' shadow is from the level's figure. One pass marks shadow
/// outside the figure, a second marks figure that the shadow leaves uncovered, and each is averaged down to a single texel.
/// The passes go to the device before the cameras draw and their texels are read once the frame is drawn, so that the device
/// works on them while the rest of the frame is prepared; <see cref="eval_value"/> is new by the end of the frame.
/// </summary>
public sealed class ShadowEvaluation : Component
{
    /// <summary>The layers that cast the scored shadow: the pieces' bodies and the touch pieces.</summary>
    public const int CasterMask = 1 << LevelLayers.Casters | 1 << LevelLayers.Touch;

    private const int ReceiverMask = 1 << LevelLayers.Receiver;
    private const int Resolution = 256;

    private static readonly PropertyId SizeId = "size";
    private static readonly PropertyId TargetMaskId = "target_mask";

    private readonly RenderTarget rt1 = new(Resolution, Resolution, TargetFormat.RedFloat, depth: true) { Filter = TextureFilter.Point };
    private readonly RenderTarget rt2 = new(Resolution, Resolution, TargetFormat.RedFloat, depth: true) { Filter = TextureFilter.Point };
    private readonly RenderTarget reduction_0 = Reduction(64, TargetFormat.RedFloat);
    private readonly RenderTarget reduction_1 = Reduction(16, TargetFormat.RedFloat);
    private readonly RenderTarget reduction_2 = Reduction(4, TargetFormat.RedFloat);
    private readonly RenderTarget reduction_3 = Reduction(1, TargetFormat.Rgba8);
    private readonly RenderTarget[] outsideSteps;
    private readonly RenderTarget[] uncoveredSteps = [Reduction(16, TargetFormat.RedFloat), Reduction(1, TargetFormat.Rgba8)];
    private readonly Texture reducted = new(1, 1) { Filter = TextureFilter.Point };
    private readonly Material reduction_material = new("Shadow/ParallelReduction");
    private readonly Material twofold_reduction = new("Shadow/ParallelReduction");
    private readonly Shader pass1 = Shader.Find("Shadow/ShadowEval_Pass1");
    private readonly Shader pass2 = Shader.Find("Shadow/ShadowEval_Pass2");
    private readonly Shader eval_mask = Shader.Find("Shadow/ShadowEvalMask");
    private bool initialized;
    private bool measuring;
    private float shownValue = float.NaN;

    public ShadowEvaluation()
    {
        outsideSteps = [reduction_1, reduction_3];
        twofold_reduction.SetKeyword("TWICE", true);
    }

    /// <summary>The level's figure: red is inside it, green is how much a mistake weighs there.</summary>
    public Texture? target_mask { get; set; }

    /// <summary>The camera that stands for the light. It must not clear its target.</summary>
    public Camera offscreen_camera { get; set; } = null!;

    /// <summary>Shows the score, when tuning a level.</summary>
    public Label? total_text { get; set; }

    /// <summary>Shows the shadow that falls outside the figure, when tuning a level.</summary>
    public Image? raw1 { get; set; }

    /// <summary>Shows the figure that the shadow leaves uncovered, when tuning a level.</summary>
    public Image? raw2 { get; set; }

    /// <summary>The latest error, from 0 for a perfect match to 200, in steps of 100/255.</summary>
    public float eval_value { get; private set; }

    /// <summary>Starts scoring against <see cref="target_mask"/>. It may be called again for another figure.</summary>
    public void Initialize()
    {
        Matrix4x4.Invert(offscreen_camera.Projection, out Matrix4x4 inverseProjection);
        Shader.Globals.SetMatrix("spot_view", offscreen_camera.WorldToCamera);
        Shader.Globals.SetMatrix("spot_proj", offscreen_camera.Projection);
        Shader.Globals.SetMatrix("spot_inv_proj", inverseProjection);
        Shader.Globals.SetMatrix("spot_inv_view", offscreen_camera.CameraToWorld);
        raw1?.Sprite = new Sprite(rt1);
        raw2?.Sprite = new Sprite(rt2);
        offscreen_camera.Enabled = false;

        // What this leaves in the depth buffers stays there: the frames clear only the colour.
        Shader.Globals.SetTexture(TargetMaskId, target_mask);
        foreach (RenderTarget target in (ReadOnlySpan<RenderTarget>)[rt1, rt2])
        {
            target.Clear(Color.Black);
            Render(target, ReceiverMask, Shader.Find("Shadow/ShadowEval_Pass0"));
        }

        Shader.Globals.SetTexture(TargetMaskId, null);
        initialized = true;
    }

    /// <summary>
    /// The mean red of an evaluation target, limited to 0..1, in steps of 1/255. It folds through the score's own targets, so a
    /// score measured this frame and not yet read is read first.
    /// </summary>
    public float ParallelReduction(RenderTarget input)
    {
        ReadBack();
        Reduce(input, reduction_3);
        return Read(reduction_3);
    }

    /// <summary>
    /// Sets every reduction target to black, after reading a score measured this frame. The reductions need not: each step
    /// covers the whole of its target.
    /// </summary>
    public void ClearReductionRTs()
    {
        ReadBack();
        foreach (RenderTarget target in (ReadOnlySpan<RenderTarget>)[reduction_0, reduction_1, reduction_2, reduction_3])
            target.Clear(Color.Black);
    }

    protected override void OnEnable()
    {
        Runtime.Rendering += Measure;
        Runtime.Drawn += ReadBack;
    }

    protected override void OnDisable()
    {
        Runtime.Rendering -= Measure;
        Runtime.Drawn -= ReadBack;
    }

    private void Measure()
    {
        if (!initialized)
            return;

        using (FrameProfile.Time("score pass 1"))
        {
            rt1.Clear(Color.Black, depth: false);
            Render(rt1, CasterMask, pass1);
        }

        using (FrameProfile.Time("score pass 2"))
        {
            rt2.Clear(Color.Black, depth: false);
            Render(rt2, ReceiverMask, eval_mask);
            Render(rt2, CasterMask, pass2);
        }

        // Each fold waits for the device to finish the one before: folding both side by side waits half as often, and folding
        // twice in each draw, from 256 to 16 texels and from 16 to 1, half as often again.
        using (FrameProfile.Time("score reduction"))
        {
            Texture shadowOutside = rt1, figureUncovered = rt2;
            for (int step = 0; step < outsideSteps.Length; step++)
            {
                shadowOutside = Fold(shadowOutside, outsideSteps[step], twofold_reduction);
                figureUncovered = Fold(figureUncovered, uncoveredSteps[step], twofold_reduction);
            }
        }

        measuring = true;
    }

    private void ReadBack()
    {
        if (!measuring)
            return;

        measuring = false;
        using (FrameProfile.Time("score read-back"))
            eval_value = (Read(reduction_3) + Read(uncoveredSteps[^1])) * 100;
        if (total_text is { IsRunning: true } && eval_value != shownValue)
            total_text.Text = (shownValue = eval_value).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Folds a target down to a single texel. Blending is off, so nothing before shows through.</summary>
    private void Reduce(RenderTarget input, RenderTarget texel)
    {
        Texture source = input;
        foreach (RenderTarget smaller in (ReadOnlySpan<RenderTarget>)[reduction_0, reduction_1, reduction_2, texel])
            source = Fold(source, smaller, reduction_material);
    }

    /// <summary>Averages each block of a target's texels into one of a smaller target, and returns that.</summary>
    private static RenderTarget Fold(Texture source, RenderTarget smaller, Material folding)
    {
        folding.SetFloat(SizeId, source.Width);
        Graphics.Blit(source, smaller, folding);
        return smaller;
    }

    private float Read(RenderTarget texel)
    {
        RenderTarget? outer = RenderTarget.Active;
        RenderTarget.Active = texel;
        reducted.ReadPixels(0, 0, 1, 1);
        RenderTarget.Active = outer;
        return reducted.GetPixel(0, 0).R;
    }

    private static RenderTarget Reduction(int size, TargetFormat format) => new(size, size, format) { Filter = TextureFilter.Point };

    private void Render(RenderTarget target, int layers, Shader shader)
    {
        offscreen_camera.Target = target;
        offscreen_camera.CullingMask = layers;
        offscreen_camera.Render(shader);
        offscreen_camera.CullingMask = 0;
    }
}
