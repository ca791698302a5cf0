namespace zel;

/// <summary>The text references of an achievement; both null when there is no such achievement.</summary>
public record struct Achievement_Text_Data(string? name, string? description);
