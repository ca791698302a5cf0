namespace kel;

/// <summary>A fixed set of sound sources, each of which is either free or handed out.</summary>
internal sealed class SourcePool(SoundSource[] sources)
{
    private int cursor = -1;

    public SoundSource[] Sources => sources;

    public Stack<SoundSource> Free { get; } = Containers.BuildStack(sources);

    public SoundSource? TakeIfFree() => Free.TryPop(out SoundSource? source) ? source : null;

    /// <summary>With none free, the first source is cut short.</summary>
    public SoundSource Take() => TakeIfFree() ?? sources[0];

    /// <summary>Hands out this very source, if it is free.</summary>
    public void Claim(SoundSource source)
    {
        if (Free.Contains(source))
            Containers.FillStack(Free, [.. Free.Reverse().Where(free => free != source)]);
    }

    public void PutBack(SoundSource source)
    {
        if (Array.IndexOf(sources, source) >= 0 && !Free.Contains(source))
            Free.Push(source);
    }

    /// <summary>Looks at one source, the next one each time, and frees it if it has finished.</summary>
    public void RecycleNext()
    {
        if (cursor < 0)
            cursor = sources.Length - 1;
        if (cursor < 0 || sources[cursor--] is not { Clip: not null, IsPlaying: false } finished)
            return;

        (finished.Loop, finished.Clip) = (false, null);
        PutBack(finished);
    }
}
