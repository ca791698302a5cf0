namespace zel;

/// <summary>The content of the families index: which family each board belongs to.</summary>
public sealed class Boards_Families_Index_List
{
    public Board_Family[]? boards_families;
}

/// <summary>One entry of the families index.</summary>
public struct Board_Family
{
    public string board_id;
    public string family_id;
}
