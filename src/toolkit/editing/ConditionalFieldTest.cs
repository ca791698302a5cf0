namespace kel;

/// <summary>An example of <see cref="ConditionalFieldAttribute"/>, also inside a record.</summary>
public sealed class ConditionalFieldTest : Component
{
    public Switched the_struct;
    public bool B;

    [ConditionalField(nameof(B), true)]
    public string s = "";

    public struct Switched
    {
        public bool b;

        [ConditionalField(nameof(b), true)]
        public float f;
    }
}
