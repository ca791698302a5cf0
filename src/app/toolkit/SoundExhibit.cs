using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>One of the game's jingles as a waveform and a spectrogram. A click plays it.</summary>
internal static class SoundExhibit
{
    private const string ClipName = "sfx_level_complete";
    private const int SpectrumRows = 512;

    public static SceneObject Build(float width, float height)
    {
        SoundClip clip = Mono(SoundClip.Load(ClipName));
        var wave = new Texture((int)width, (int)(height / 3));
        var spectrum = new Texture((int)width, SpectrumRows, mipmaps: true);
        var heat = new Gradient((0.25f, Theme.Night), (0.42f, Theme.Plum), (0.56f, Theme.Orange), (0.72f, Theme.Cream));
        kel.Textures.AudioWave(wave, clip, Theme.Gold);
        kel.Textures.AudioSpectrogram(spectrum, clip, heat);

        SceneObject stretched = Ui.Box("Spectrum").Size(width, height - wave.Height).With(new Image { Sprite = spectrum });
        return Ui.Column(Ui.Picture(wave, width, wave.Height), stretched)
            .Gap(0).Named("Sound").Add(Ui.Seal(Icons.Play, size: 40).Pin(Anchor.TopRight, 6)).Clickable(() => kel.Sounds.PlayClip(clip));
    }

    /// <summary>The first channel alone: the pictures read interleaved channels as one signal.</summary>
    private static SoundClip Mono(SoundClip clip) =>
        new(clip.Name, [.. clip.ReadSamples().Where((_, index) => index % clip.Channels == 0)], 1, clip.Frequency);
}
