namespace kel;

/// <summary>Renders the camera's picture as it lies on a plane, which undoes the perspective of a page on that plane.</summary>
public sealed class Unproject : Component
{
    private static readonly PropertyId MvpId = "_MVP";
    private static readonly PropertyId CameraTextureId = "_camera_texture";

    public Texture? texture_webcam_camera;

    /// <summary>The page's picture. It is white until the first grab.</summary>
    public RenderTarget crt_plane = null!;

    public Material material = null!;
    public Camera ar_camera = null!;

    /// <summary>A unit square, scaled to the page.</summary>
    public SceneObject plane = null!;

    /// <summary>From the plane's own space to the camera's clip space.</summary>
    public static Matrix4x4 getMVP(SceneObject plane, Camera camera) =>
        plane.Transform.LocalToWorld * camera.WorldToCamera * camera.Projection;

    public void grab_plane()
    {
        material.SetMatrix(MvpId, getMVP(plane, ar_camera));
        material.SetTexture(CameraTextureId, texture_webcam_camera);
        Graphics.Blit(null, crt_plane, material);
    }

    protected override void OnStart()
    {
        crt_plane.Wrap = TextureWrap.Clamp;
        crt_plane.Fill(Color.White);
    }

    protected override void OnDestroy() => crt_plane.Dispose();
}
