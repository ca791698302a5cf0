namespace kel;

/// <summary>Counts, by their <see cref="CountedType"/>, the objects inside the trigger on its object.</summary>
public sealed class InTriggerCounter : Component
{
    /// <summary>Remembers what each visitor counted as: one that is destroyed inside can no longer say.</summary>
    private readonly Dictionary<Collider, int> inside = [];

    public Dictionary<int, int> counter { get; } = [];

    public Dictionary<int, int>.Enumerator GetEnumerator() => counter.GetEnumerator();

    protected override void OnWake()
    {
        Collider trigger = Owner.Require<Collider>();
        trigger.TriggerEntered += Enter;
        trigger.TriggerExited += Leave;
    }

    // A trigger that is switched off hears of no exits.
    protected override void OnDisable()
    {
        inside.Clear();
        counter.Clear();
    }

    private void Enter(Collider other)
    {
        if (other.Owner.Get<CountedType>() is { countedTypeID: int id } && inside.TryAdd(other, id))
            counter[id] = counter.GetValueOrDefault(id) + 1;
    }

    private void Leave(Collider other)
    {
        if (inside.Remove(other, out int id))
            counter[id]--;
    }
}
