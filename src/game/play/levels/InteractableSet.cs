namespace Falvin.Game;

/// <summary>A level's pieces of one kind. The four lists after the names run in parallel, with one entry for each piece.</summary>
public sealed class InteractableSet
{
    /// <summary>The templates that the pieces are made from, as <see cref="PieceModel.Load"/> takes them.</summary>
    public List<string> template_names = [];

    /// <summary>Indices into <see cref="template_names"/>.</summary>
    public List<int> instances = [];

    public List<Vector3> positions = [];
    public List<Quaternion> rotations = [];
    public List<Vector3> scales = [];

    public void Reset() => (template_names, instances, positions, rotations, scales) = ([], [], [], [], []);

    /// <summary>Adds a piece, and its template's name if that is new.</summary>
    public void Add(string template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (!template_names.Contains(template))
            template_names.Add(template);
        instances.Add(template_names.IndexOf(template));
        positions.Add(position);
        rotations.Add(rotation);
        scales.Add(scale);
    }
}
