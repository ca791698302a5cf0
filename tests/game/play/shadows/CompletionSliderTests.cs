namespace Falvin.Game.Tests;

public class CompletionSliderTests
{
    /// <summary>A level won at 10 whose bar starts to fill below 50.</summary>
    [Theory]
    [InlineData(200, 0)]
    [InlineData(50, 0)]
    [InlineData(30, 0.4f)]
    [InlineData(10.001f, 0.8f)]
    [InlineData(10, 1)]
    [InlineData(0, 1)]
    public void TheBarClimbsEvenlyToFourFifthsAndOnlyAWinFillsIt(float score, float filled) =>
        Assert.Equal(filled, CompletionSlider.Fill(winAt: 10, barFrom: 50, score), 0.001f);
}
