namespace kel;

/// <summary>Marks an object that an <see cref="InTriggerCounter"/> counts.</summary>
public sealed class CountedType : Component
{
    public int countedTypeID;
}
