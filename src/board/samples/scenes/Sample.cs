using Falvin.Engine.UI;
using Nuvik.Framework.Utility;

namespace Falvin.Samples;

/// <summary>One tool or sample. Its title and its advice are the texts "samples.KEY" and "samples.KEY.advice".</summary>
/// <param name="Glyph">A white picture for the menu.</param>
/// <param name="Build">Makes what is the sample's own.</param>
public sealed record Sample(string Key, Func<Sprite> Glyph, Func<IWorkbench, SceneObject> Build)
{
    private const int FrameOrder = 10;
    private const float AdviceWidth = 1000;

    /// <summary>The catapult's swing, the shake and the accessories' easing are all counted in frames.</summary>
    private const int FrameRate = 60;

    public string SceneName => $"sample-{Key}";

    public string Title => $"$samples.{Key}$";

    /// <summary>Whether a notice comes up while there is no board.</summary>
    public bool NeedsBoard { get; init; } = true;

    /// <summary>The whole scene: the sample under its title and its advice, with the way back to the menu.</summary>
    public IEnumerable<SceneObject> Open(IWorkbench bench)
    {
        Runtime.TargetFrameRate = FrameRate;
        var frame = Ui.Canvas("Frame", FrameOrder).Add(
            Ui.Column(
                Ui.Ribbon(Title),
                Ui.Well("Advice").Row(Ui.Text($"$samples.{Key}.advice$", 24, Theme.Cream).MaxWidth(AdviceWidth)).Padding(24, 8))
                .Gap(Theme.Gap).Pin(Anchor.Top, 18),
            Ui.RoundButton(Icons.Back, () => Scenes.Load(SampleMenu.SceneName)).Pin(Anchor.TopLeft));
        return [Build(bench), NeedsBoard ? frame.Add(LostBoardNotice()) : frame];
    }

    // The notice ends in an empty line, which serves as the bottom padding.
    private static SceneObject LostBoardNotice() =>
        Ui.Skinned("LostBoard", Skins.Card).Row(Ui.Heading("")).Padding(new Edges(Theme.WideGap, 0, Theme.WideGap, Theme.WideGap))
            .With<DisconnectPopup>();
}
