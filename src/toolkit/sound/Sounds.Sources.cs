namespace kel;

public sealed partial class Sounds
{
    public int sources_2d_num = 6;
    public int sources_3d_num = 4;

    private SourcePool pool2D = new([]);
    private SourcePool pool3D = new([]);
    private bool hasPools;

    public SoundSource[] sources_2d => pool2D.Sources;

    public SoundSource[] sources_3d => pool3D.Sources;

    public Stack<SoundSource> free_2d => pool2D.Free;

    public Stack<SoundSource> free_3d => pool3D.Free;

    /// <summary>Resets each source and, when a stack is given, makes them its whole content.</summary>
    public void ResetAudioSources(SoundSource[] sources, Stack<SoundSource>? stack = null)
    {
        Array.ForEach(sources, ResetSource);
        if (stack is not null)
            Containers.FillStack(stack, sources);
    }

    /// <summary>Takes the source's clip away, which silences it.</summary>
    public void ResetSource(SoundSource s) => (s.Loop, s.PlayOnWake, s.Clip, s.Pitch) = (false, false, null, 1);

    public void SetParams3dAudio(SoundSource s)
    {
        (s.Priority, s.ReverbZoneMix, s.SpatialBlend, s.DopplerLevel) = (Priority, ReverbZoneMix, SpatialBlend3D, DopplerLevel);
        (s.MinDistance, s.MaxDistance) = (minDistance3D, maxDistance3D);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Prepared().RefreshClipsIndices();
    }

    protected override void OnFixedUpdate()
    {
        pool2D.RecycleNext();
        pool3D.RecycleNext();
    }

    private Sounds Prepared()
    {
        if (hasPools)
            return this;

        hasPools = true;
        pool2D = new SourcePool(Build2D(Child("audio_2D")));
        pool3D = new SourcePool(Build3D(Child("audio_3D")));
        ResetAudioSources(sources_2d);
        ResetAudioSources(sources_3d);
        RefreshClipsIndices();
        return this;
    }

    private SceneObject Child(string name) => Owner.FindChild(name) ?? Owner.AddEmpty(name);

    private SoundSource[] Build2D(SceneObject holder)
    {
        for (int i = holder.GetAll<SoundSource>().Count; i < sources_2d_num; i++)
            holder.Attach(new SoundSource { Priority = Priority, ReverbZoneMix = ReverbZoneMix });
        return [.. holder.GetAll<SoundSource>()];
    }

    private SoundSource[] Build3D(SceneObject holder)
    {
        for (int i = holder.GetAll<SoundSource>().Count; i < sources_3d_num; i++)
        {
            SceneObject node = holder.AddEmpty($"source3D_{i}");
            SetParams3dAudio(node.Attach<SoundSource>());
            node.Attach(new Sound3D { Home = holder });
        }

        return [.. holder.GetAllInChildren<SoundSource>()];
    }
}
