/*
 * Turns button clicks into LED animations in three steps: fill the manager's working record, save
 * it under one or more sequence ids, then start players on ranges of those ids. A save takes the
 * record as it stands, so the settings have to come before it. Animations reuse each other's low
 * ids, so a later click overwrites what an earlier one stored there. Apart from that, OnUpdate
 * writes the players' state to a label at intervals.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using PlandeckAPI.DataBlocks;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Nuvik.Framework.Samples;

/// <summary>
/// Animations and messages on the <see cref="LEDMatrixManager"/> of its object. They share its working record, so whatever one does
/// not set stays as the last one left it. Those that stagger their players block until the last has started.
/// </summary>
public sealed partial class LEDMatrixSample : Component
{
    private const float StatusRefreshSeconds = 2;
    private const byte PalettePlayer = 6, FollowerPlayer = 20;
    private const ushort FollowerSequence = 50;
    private const int LedCount = 16, BubblesPerPlayer = 4;

    /// <summary>
    /// A walk round the edge of the 4 by 4 matrix. These are for the SINGLE group, where the mask
    /// holds one LED's number and not a set of bits.
    /// </summary>
    private static readonly ushort[] BorderLeds = [0, 1, 2, 3, 7, 11, 15, 14, 13, 12, 8, 4];
    private static readonly ushort[] Rows = [0x000F, 0x00F0, 0x0F00, 0xF000];

    private LEDMatrixManager _ledManager = null!;
    private float _statusRefreshTimestamp;

    public Color DefaultColor { get; init; } = Color.Blue;

    /// <summary>From 0 to 1.</summary>
    public float DefaultIntensity { get; init; } = 0.5f;

    public Label? PlayersStatusText { get; set; }

    private LEDConfig Config => _ledManager.SequenceConfig;

    public void IdleBreathAnim_ButtonClick()
    {
        SetBreathing(MATRIX_GROUP.SINGLE, seconds: 2);
        Config.Mask = 3;
        PlayPalette();
    }

    public void SpinningWheelAnim_ButtonClick()
    {
        const int Milliseconds = 160;
        StoreBreathing(MATRIX_GROUP.SINGLE, BorderLeds);
        // PlayStaggered does not wait before its first player, so this makes twelve waits of 160
        // ms: the click blocks for 1.92 seconds, nearly one breath of 2.
        LedPatterns.Pause(Milliseconds);
        _ledManager.PlayStaggered(BorderLeds.Length, Milliseconds);
    }

    public void CoreBreathAnim_ButtonClick() => Ripple(LedPatterns.Rings, milliseconds: 400);

    public void ReversedCoreBreathAnim_ButtonClick() => Ripple([.. LedPatterns.Rings.Reverse()], milliseconds: 600);

    public void FillGaugeAnim_ButtonClick() => Ripple(Rows, milliseconds: 400);

    public void RainbowAnim_ButtonClick()
    {
        // Leaves the duration alone, so each colour carries the one set last, such as 4 seconds
        // after the bubbles.
        Set(MATRIX_GROUP.ALL, MATRIX_INTENSITY_MODE.ON);
        PlayPalette();
    }

    public void FollowMagnetAnim_ButtonClick()
    {
        Set(MATRIX_GROUP.ALL, MATRIX_INTENSITY_MODE.FOLLOWMAG);
        Config.RGB = LedPatterns.ColorToRGBArray(DefaultColor);
        _ledManager.SaveSequenceAt(FollowerSequence);
        // Player 20 is beyond the 0 to 11 that the wheel takes, so no other animation here takes
        // this one over.
        _ledManager.Play(FollowerPlayer, FollowerSequence, FollowerSequence, repetition: 0);
    }

    public void BubblesAnim_ButtonClick()
    {
        SetBreathing(MATRIX_GROUP.SINGLE, seconds: 4);
        List<int> free = [.. Enumerable.Range(0, LedCount)];
        for (ushort id = 0; id < LedCount; id++)
        {
            Config.Mask = (ushort)free[SharedRandom.Range(0, free.Count)];
            // Takes the LED out by its number, not by its place in the list, so the sixteen
            // sequences light sixteen different LEDs.
            free.Remove(Config.Mask);
            Config.RGB = LED_RGB_Colors[(LEDColor)SharedRandom.Range(0, (int)LEDColor.MAGENTA)];
            _ledManager.SaveSequenceAt(id);
        }
        // Players 0 to 3 get the ids 0-3, 4-7, 8-11 and 12-15. The three pauses between them block
        // for up to 1.5 seconds.
        for (byte player = 0, first = 0; first < LedCount; player++, first += BubblesPerPlayer)
        {
            if (player > 0)
                LedPatterns.Pause(SharedRandom.Range(200, 500));
            _ledManager.Play(player, first, (ushort)(first + BubblesPerPlayer - 1), repetition: 0);
        }
    }

    public void Stop_ButtonClick() => _ledManager.Stop(AllPlayers);

    protected override void OnStart()
    {
        _ledManager = Owner.Require<LEDMatrixManager>();
        if (PlayersStatusText is null)
            EngineLog.Warning("PlayersStatusText is null");
        _statusRefreshTimestamp = Time.Now;
    }

    protected override void OnUpdate()
    {
        if (Time.Now - _statusRefreshTimestamp <= StatusRefreshSeconds)
            return;
        RefreshPlayersStatus();
        _statusRefreshTimestamp = Time.Now;
    }

    /// <summary>
    /// Without a label the right side is not evaluated either.
    /// </summary>
    private void RefreshPlayersStatus() => PlayersStatusText?.Text = string.Concat(
        _ledManager.IsPlaying.Select((isPlaying, player) => $"Sequence Player {player}: {(isPlaying ? "playing" : "stopped")}\n"));

    /// <summary>
    /// Mask, colour, duration and frequency are left to the caller. An intensity of 0.5 is cut to
    /// 127.
    /// </summary>
    private void Set(MATRIX_GROUP group, MATRIX_INTENSITY_MODE mode) =>
        (Config.Group, Config.Mode, Config.Intensity) = ((byte)group, (byte)mode, LedPatterns.ToByte(DefaultIntensity));

    /// <summary>One breath to a sequence.</summary>
    private void SetBreathing(MATRIX_GROUP group, float seconds)
    {
        Set(group, MATRIX_INTENSITY_MODE.BREATH);
        (Config.Duration, Config.Frequency) = (seconds, 1 / seconds);
    }

    private void StoreBreathing(MATRIX_GROUP group, ushort[] masks)
    {
        SetBreathing(group, seconds: 2);
        Config.RGB = LedPatterns.ColorToRGBArray(DefaultColor);
        // Saves under ids from 0, which PlayStaggered counts on when it starts player n on
        // sequence n.
        _ledManager.StoreMasks(masks);
    }

    private void Ripple(ushort[] masks, int milliseconds)
    {
        StoreBreathing(MATRIX_GROUP.G_0_15, masks);
        _ledManager.PlayStaggered(masks.Length, milliseconds);
    }

    private void PlayPalette()
    {
        // Each colour's own value serves as its id, so the range from RED to MAGENTA covers them
        // all. Which LEDs light, and how, depends on what the caller set before.
        for (var color = LEDColor.RED; color <= LEDColor.MAGENTA; color++)
        {
            Config.RGB = LED_RGB_Colors[color];
            _ledManager.SaveSequenceAt((ushort)color);
        }
        _ledManager.Play(PalettePlayer, (ushort)LEDColor.RED, (ushort)LEDColor.MAGENTA, repetition: 0);
    }
}
