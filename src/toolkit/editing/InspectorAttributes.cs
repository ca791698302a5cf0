namespace kel;

// Hints for a tool that inspects components. They change nothing while the application runs.

/// <summary>The integer is a layer number.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;

/// <summary>The array's elements may be edited, but not its length.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FixedSizeArrayAttribute : Attribute;

/// <summary>The field is shown, but not edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>The field is shown only while another one has a given value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalFieldAttribute(string propertyToCheck, object? compareValue = null) : Attribute
{
    public string PropertyToCheck => propertyToCheck;

    public object? CompareValue => compareValue;
}

/// <summary>The field, or with <see cref="foldEverything"/> all from here on, is grouped under a heading that folds.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FoldoutAttribute(string name, bool foldEverything = false) : Attribute
{
    public string name { get; } = name;

    public bool foldEverything { get; } = foldEverything;
}
