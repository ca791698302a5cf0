namespace Falvin.Engine;

/// <summary>Draws a mesh bent by bones, which its <see cref="Mesh.BoneWeights"/> refer to. The bending is done on the processor.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private Transform[] bones = [];
    private Matrix4x4[] restPoses = [];
    private Matrix4x4[] poses = [];

    /// <summary>The mesh at rest. Once bones are bound, <see cref="MeshRenderer.Mesh"/> is a bent copy of it.</summary>
    public Mesh? SharedMesh
    {
        get;
        set => (field, Mesh, bones) = (value, value, []);
    }

    /// <summary>Whose space the mesh at rest lies in when bones are bound; by default this object's.</summary>
    public Transform? RootBone { get; set; }

    /// <summary>Makes the mesh follow these bones, taking the way they stand now as their rest.</summary>
    public void Bind(params Transform[] skeleton)
    {
        Mesh rest = SharedMesh ?? throw new InvalidOperationException($"{this} has no mesh to bind.");
        bones = skeleton;
        restPoses = [.. bones.Select(bone => (RootBone ?? Transform).LocalToWorld * bone.WorldToLocal)];
        poses = new Matrix4x4[bones.Length];
        Mesh = new Mesh { Vertices = [.. rest.Vertices], Normals = [.. rest.Normals], Uv = rest.Uv, Colors = rest.Colors };
        Mesh.CopyTrianglesFrom(rest);
    }

    protected override void OnLateUpdate()
    {
        if (bones.Length == 0 || SharedMesh is not { } rest || Mesh is not { } bent)
            return;

        for (int i = 0; i < bones.Length; i++)
            poses[i] = restPoses[i] * bones[i].LocalToWorld * Transform.WorldToLocal;

        (Vector3[] vertices, Vector3[] normals) = (bent.Vertices, bent.Normals);
        for (int i = 0; i < rest.BoneWeights.Length; i++)
        {
            BoneWeight weight = rest.BoneWeights[i];
            Matrix4x4 pose = poses[weight.Bone0] * weight.Weight0 + poses[weight.Bone1] * weight.Weight1;
            vertices[i] = Vector3.Transform(rest.Vertices[i], pose);
            if (i < normals.Length)
                normals[i] = Vector3.TransformNormal(rest.Normals[i], pose);
        }

        (bent.Vertices, bent.Normals) = (vertices, normals);
    }
}
