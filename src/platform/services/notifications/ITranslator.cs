namespace zel;

/// <summary>Turns a text reference into a text of the current language. This base leaves it as it is.</summary>
public class ITranslator : Component
{
    public virtual string translate(string? key) => key ?? "";
}
