namespace QNT.States;

/// <summary>One parameter of an effect, which reads the member it needs.</summary>
public sealed class SerializableParameter
{
    public int intVal;
    public string stringVal = "";
    public float floatValue;
    public Color colorValue;
    public bool boolValue;
}
