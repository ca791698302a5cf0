using Falvin.Game;

namespace Falvin.App;

internal static class AudioSetup
{
    private const string MusicPrefix = "Music_";

    /// <summary>The audio manager, with every shipped sound in its library.</summary>
    public static SceneObject Build()
    {
        ILookup<bool, SoundClip> byKind = SoundClip.LoadAll().ToLookup(clip => clip.Name.StartsWith(MusicPrefix, StringComparison.Ordinal));
        return new SceneObject("AudioManager").With(new AudioManager { musics = [.. byKind[true]], clips = [.. byKind[false]] });
    }
}
