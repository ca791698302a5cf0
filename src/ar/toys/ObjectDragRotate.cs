using Falvin.Engine.UI;

namespace Falvin.AR;

/// <summary>Lets the pointer turn its object like a trackball.</summary>
public sealed class ObjectDragRotate : Component
{
    /// <summary>The turn for a drag across the window's longer side.</summary>
    public float angle_deg_per_screen_size = 360;

    /// <summary>The share of its speed that a released object keeps from one frame to the next.</summary>
    public float angular_drag_factor = 0.9f;

    public bool has_inertia;

    /// <summary>Turns about the camera's up axis only.</summary>
    public bool freeze_y_axis;

    /// <summary>The tag of the camera whose axes it turns about; empty for the main camera.</summary>
    public string cameraTag = "";

    public Camera? objCamera;

    /// <summary>The widget on which a drag must begin; with none, it may begin anywhere.</summary>
    public SceneObject? drag_area;

    private Vector2 old_mouse_pos;
    private bool was_pressed;
    private Vector2 angular_velocities;

    public bool is_dragged => was_pressed;

    public void rotate_trackball(float rot_deg_x, float rot_deg_y)
    {
        Transform.RotateWorld(objCamera?.Transform.Up ?? Vector3.UnitY, -rot_deg_x);
        if (!freeze_y_axis)
            Transform.RotateWorld(objCamera?.Transform.Right ?? Vector3.UnitX, rot_deg_y);
    }

    public void enable_inertia(bool value) => has_inertia = value;

    public void set_drag_percentage(float value) => angular_drag_factor = 1 - Maths.Clamp01(value);

    protected override void OnStart()
    {
        EngineLog.Info("Camera tag --> " + cameraTag);
        if (cameraTag != "")
            objCamera = Scenes.FindAllTagged(cameraTag).FirstOrDefault()?.Get<Camera>();
        objCamera ??= Camera.Main;
        EngineLog.Info("Camera selected --> " + objCamera?.Owner.Name);
    }

    protected override void OnUpdate()
    {
        Vector2 position = Input.PointerPosition;
        bool is_pressed = Input.IsHeld(Key.PointerLeft) && (was_pressed || may_begin_at(position));
        if (is_pressed && was_pressed)
        {
            Vector2 turn = (position - old_mouse_pos) / Math.Max(Screen.Width, Screen.Height) * angle_deg_per_screen_size;
            rotate_trackball(turn.X, turn.Y);
            angular_velocities = Time.Delta > 0 ? turn / Time.Delta : Vector2.Zero;
        }
        else if (!is_pressed && has_inertia)
        {
            rotate_trackball(angular_velocities.X * Time.Delta, angular_velocities.Y * Time.Delta);
            angular_velocities *= angular_drag_factor;
        }

        (old_mouse_pos, was_pressed) = (position, is_pressed);
    }

    private bool may_begin_at(Vector2 position) =>
        drag_area is null || (Input.WasPressed(Key.PointerLeft) && EventSystem.HitTest(position) == drag_area);
}
