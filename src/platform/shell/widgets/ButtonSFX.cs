using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>Plays one of its clips when the button on its object is clicked.</summary>
public sealed class ButtonSFX : Component
{
    /// <summary>The backend object's source when not set.</summary>
    public SoundSource? source;

    public List<SoundClip> clips = [];

    private Button btn = null!;

    public void PlaySound()
    {
        if (clips.Count == 0 || source is null || zel.Nuvik.instance?.get_sfx_on() != true)
            return;
        source.Clip = clips[SharedRandom.Range(0, clips.Count)];
        source.Play();
    }

    protected override void OnWake() => btn = Owner.Require<Button>();

    protected override void OnStart()
    {
        source ??= zel.Nuvik.instance?.nuvikAudio;
        btn.Used += PlaySound;
    }
}
