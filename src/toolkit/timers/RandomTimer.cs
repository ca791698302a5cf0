namespace kel;

/// <summary>Fires at once, then after random intervals between <see cref="min"/> and <see cref="max"/> seconds.</summary>
public struct RandomTimer
{
    public float min;
    public float max;

    private Chronos timer;
    private float t;

    /// <summary>Steps the timer, once per frame; true when it fires.</summary>
    public bool Test()
    {
        if (!timer.Each(t))
            return false;

        t = SharedRandom.Range(min, max);
        return true;
    }

    public void Reset()
    {
        timer.Reset();
        t = 0;
    }
}
