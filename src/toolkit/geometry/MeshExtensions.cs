namespace kel;

public static class MeshExtensions
{
    /// <summary>Makes this mesh an independent copy of another, with all its submeshes.</summary>
    public static void Copy(this Mesh newmesh, Mesh mesh)
    {
        newmesh.Vertices = [.. mesh.Vertices];
        (newmesh.Uv, newmesh.Uv2, newmesh.Uv3, newmesh.Uv4) = ([.. mesh.Uv], [.. mesh.Uv2], [.. mesh.Uv3], [.. mesh.Uv4]);
        newmesh.Normals = [.. mesh.Normals];
        newmesh.Colors = [.. mesh.Colors];
        newmesh.Tangents = [.. mesh.Tangents];
        newmesh.Name = mesh.Name.Replace(" Instance", "");
        newmesh.CopyTrianglesFrom(mesh);
        newmesh.Upload();
    }

    /// <summary>Weights the vertices to a chain of bones spread evenly along a line. Distances count from the mesh's origin.</summary>
    public static void SkinAlongLine(this Mesh mesh, Vector3 from, Vector3 to, int nodes)
    {
        Vector3 axis = (to - from).Normalized();
        float bonesPerUnit = axis == Vector3.Zero ? 0 : (nodes - 1) / Vector3.Distance(from, to);
        mesh.BoneWeights = Array.ConvertAll(mesh.Vertices, vertex =>
        {
            float share = Math.Modf(Math.Clamp(bonesPerUnit * Vector3.Dot(vertex, axis), 0, nodes - 1), out float bone);
            return new BoneWeight((int)bone, 1 - share, (int)bone + (share > 0 ? 1 : 0), share);
        });
    }

    /// <summary>Scales and then moves every vertex.</summary>
    public static void TransformVertices(this Mesh mesh, Vector3 s, Vector3 off) =>
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, vertex => vertex * s + off);

    /// <summary>Scales every normal, without normalising it again.</summary>
    public static void TransformNormals(this Mesh mesh, Vector3 s) => mesh.Normals = Array.ConvertAll(mesh.Normals, normal => normal * s);

    /// <summary>Reverses the winding of every triangle.</summary>
    public static void FlipFaces(this Mesh mesh)
    {
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            int[] indices = [.. mesh.GetTriangles(submesh)];
            for (int i = 0; i + 2 < indices.Length; i += 3)
                UtilityFunctions.Swap(ref indices[i], ref indices[i + 1]);
            mesh.SetTriangles(submesh, indices);
        }
    }
}
