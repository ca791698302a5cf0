namespace Falvin.Shell;

public partial class ZELController
{
    /// <summary>Reads and writes the object's local pose instead of its world pose.</summary>
    public bool transformLocally { get; set; }

    /// <summary>Turns the sampled rotation half a turn about its z axis.</summary>
    public bool invertedMagnet { get; set; }

    /// <summary>Interpolates towards the sample instead of jumping to it.</summary>
    public bool useSlerp { get; set; }

    /// <summary>Interpolates only after a buffered sample was consumed: never, with a tracker that does not buffer.</summary>
    public bool interpolate_only_if_new_sample { get; set; } = true;

    /// <summary>Removes the roll of a new target rotation.</summary>
    public bool zero_z_on_y_after_threshold { get; set; }

    /// <summary>Removes the roll of the sample before it is compared.</summary>
    public bool zero_z_on_y_mag_rot { get; set; }

    /// <summary>Removes the roll of the interpolated rotation.</summary>
    public bool zero_z_on_y_final_rot { get; set; }

    public Quaternion_Interpolation_Method quat_interpolation_method { get; set; }

    /// <summary>The position's dead band by the magnet's height.</summary>
    public Curve position_threshold_min_by_y { get; set; } = new();

    /// <summary>The rotation's dead band in degrees by the magnet's height.</summary>
    public Curve rotation_threshold_min_by_y { get; set; } = new();

    /// <summary>The largest believable rotation step in degrees by the magnet's height.</summary>
    public Curve rotation_threshold_max_by_y { get; set; } = new();

    /// <summary>Undoes an interpolated step beyond the largest.</summary>
    public bool enforce_threshold_max { get; set; }

    /// <summary>Does not turn in the step in which a target beyond the largest is taken.</summary>
    public bool enforce_threshold_max_as_0_interp { get; set; }

    /// <summary>Turns at once to a target beyond the largest step. Goes before the other way.</summary>
    public bool enforce_threshold_max_as_1_interp { get; set; }

    /// <summary>Must be set: the default volume is empty.</summary>
    public BoardBounds bounds { get; set; }

    public bool update_each_frame { get; set; } = true;

    public bool update_each_fixed_step { get; set; } = true;

    public float interpolation_parameter_rot { get; set; } = 1;

    public float interpolation_parameter_pos { get; set; } = 1;

    public Curve ypos_interpolation_parameter_pos_curve { get; set; } = new();

    public Curve ypos_interpolation_parameter_rot_curve { get; set; } = new();

    /// <summary>The position factor by speed, in tracker units per second.</summary>
    public Curve vel_interpolation_parameter_pos_curve { get; set; } = new();

    /// <summary>The rotation factor by angular speed, in degrees per second.</summary>
    public Curve ang_vel_interpolation_parameter_rot_curve { get; set; } = new();

    public Interpolation_Factor_Type rot_interpolation_factor_type { get; set; }

    public Interpolation_Factor_Type pos_interpolation_factor_type { get; set; }

    /// <summary>Scene units per tracker unit, by axis.</summary>
    public Vector3 position_multiplier { get; set; } = Vector3.One;

    /// <summary>Starts each step from where the object is, rather than from the position last computed.</summary>
    public bool use_obj_position { get; set; } = true;

    /// <summary>Starts each step from how the object is turned, rather than from the rotation last computed.</summary>
    public bool use_obj_rotation { get; set; } = true;

    public bool apply_rotation { get; set; } = true;

    public bool apply_position { get; set; } = true;
}
