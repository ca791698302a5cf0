namespace Falvin.Engine;

/// <summary>Sets the device up for one draw: a material, and the properties that the engine gives every shader.</summary>
internal static class DrawCall
{
    private static readonly PropertyId Model = "_Model";
    private static readonly PropertyId NormalModel = "_NormalModel";
    private static readonly PropertyId ViewProjection = "_ViewProjection";
    private static readonly PropertyId CameraPosition = "_CameraPosition";
    private static readonly PropertyId Now = "_Time";
    private static readonly PropertyBlock BuiltIn = new();

    /// <param name="look">The material whose shader and state are used; <paramref name="values"/> gives the properties.</param>
    /// <returns>False when the shader cannot draw.</returns>
    public static bool Prepare(
        Material look, Material values, in Matrix4x4 model, in View view, PropertyBlock? overrides = null, PropertyBlock? lighting = null)
    {
        BuiltIn.SetMatrix(Model, model);
        BuiltIn.SetMatrix(NormalModel, Matrix4x4.Invert(model, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : model);
        BuiltIn.SetMatrix(ViewProjection, view.WorldToClip);
        BuiltIn.SetVector(CameraPosition, view.Position);
        BuiltIn.SetFloat(Now, Time.Now);

        DrawState state = view.IsOverlay ? look.State with { DepthTest = DepthTest.Off, Cull = CullMode.Off } : look.State;
        Device.Apply(state, mirrored: model.GetDeterminant() < 0);
        return look.Program.Use([BuiltIn, overrides, values, lighting, Shader.Globals]);
    }
}
