/*
 * Slides a cursor around a ring towards the hook of a grab tool and bends that tool's ray to meet
 * it. Show and the ghost methods remember the tool and set visibility through Present;
 * UpdateGraphics, which the owner of the turn has to call repeatedly, then moves the cursor from
 * the remembered position.
 */
namespace Falvin.Game;

/// <summary>The ring around a piece that turns, with a cursor on the wand's side of it.</summary>
public sealed class RotationGizmo : Component
{
    private const float GhostAlpha = 0.6f;

    private static readonly PropertyId AlphaMult = new("_AlphaMult");

    private Material? plane_mat;
    private GrabTool? grab_tool;
    private bool firstTime = true;
    private Vector3 currentPosition;

    public MeshRenderer? plane { get; set; }

    public float Radius { get; set; } = 7;

    public Transform cursor { get; set; } = null!;

    /// <summary>Whether the cursor shows and leads the wand's ray.</summary>
    public bool showWandLine { get; set; } = true;

    public Color wand_effect_color { get; set; } = Color.White;

    public void Show(GrabTool tool)
    {
        grab_tool = tool;
        Present(visible: true, withCursor: true, alpha: 1);
        tool.ShowTurning(wand_effect_color);
    }

    public void Hide(GrabTool tool)
    {
        Present(visible: false, withCursor: false, alpha: 1);
        tool.ShowIdle();
    }

    /// <summary>
    /// Sets firstTime again, so the next UpdateGraphics puts the cursor straight at the hook's side
    /// instead of sweeping it from where an earlier grab left it.
    /// </summary>
    public void GhostOn(GrabTool tool)
    {
        (grab_tool, firstTime) = (tool, true);
        Present(visible: true, withCursor: false, GhostAlpha);
    }

    public void GhostOff(GrabTool tool)
    {
        grab_tool = tool;
        Present(visible: false, withCursor: false, alpha: 1);
    }

    /// <summary>Moves the cursor along the ring towards the wand.</summary>
    public void UpdateGraphics(float lerpSpeed)
    {
        // Show turns the cursor on whatever showWandLine says, so it is switched off again here.
        if (!showWandLine || grab_tool is null)
        {
            cursor.Owner.Active = false;
            return;
        }

        Vector3 targetPosition = OntoRing(grab_tool.hook.Position);
        if (firstTime)
            (currentPosition, firstTime) = (targetPosition, false);

        // A blend of two ring points can leave the ring, so the result is projected back onto it.
        currentPosition = OntoRing(Maths.Slerp(currentPosition, targetPosition, Time.Delta * lerpSpeed));
        grab_tool.AimRayAt(currentPosition);
        cursor.Position = currentPosition;
    }

    protected override void OnWake()
    {
        Transform.WorldScale = Vector3.One;
        if (plane?.Material is not { } shared)
            return;
        // A copy of its own keeps the radius and alpha set here from changing other renderers that
        // share the material.
        plane.Material = plane_mat = new Material(shared);
        plane_mat.SetFloat("_Radius", Radius);
    }

    /// <summary>
    /// Drops the part of the offset along Forward and stretches the rest to Radius: with the centre
    /// at the origin, Forward along z and radius 7, (3, 4, 9) becomes (4.2, 5.6, 0).
    /// </summary>
    private Vector3 OntoRing(Vector3 point) =>
        Transform.Position + Maths.ProjectOnPlane(point - Transform.Position, Transform.Forward).Normalized() * Radius;

    private void Present(bool visible, bool withCursor, float alpha)
    {
        Owner.Active = visible;
        cursor.Owner.Active = withCursor;
        plane_mat?.SetFloat(AlphaMult, alpha);
    }
}
