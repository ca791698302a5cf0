using Falvin.Engine.UI;
using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples;

/// <summary>
/// Turns the scene's model of the board with the <see cref="InertialMeasurementUnit"/> on its object: by the gyroscope while the board
/// moves, and by the earth's field, which does not drift, while it is still.
/// </summary>
public sealed class IMUSample : Component
{
    public const string ModelTag = "NuvikModel";

    private const float GYRO_STILL_THRESHOLD = 0.005f;

    private readonly GuiStyle _style = new() { FontSize = 32, Centered = true, TextColor = new Color(1, 0.5f, 0), Overflows = true };
    private InertialMeasurementUnit _imu = null!;
    private Transform _nuvikModel = null!;
    private Quaternion _initRotation;

    protected override void OnStart()
    {
        if (Scenes.FindAllTagged(ModelTag) is not [var model, ..])
        {
            EngineLog.Warning("IMUSample script: Could not find Nuvik model in hierarchy");
            Enabled = false;
            return;
        }
        (_imu, _nuvikModel, _initRotation) = (Owner.Require<InertialMeasurementUnit>(), model.Transform, model.Transform.Rotation);
    }

    protected override void OnUpdate()
    {
        if (!_imu.IsGyroInitialized)
            return;
        if (_imu.NonDisturbedEarthField && MathF.Abs(_imu.GyroEulerDt.Y) < GYRO_STILL_THRESHOLD)
            _imu.RotateUsingEarthField(_initRotation, _nuvikModel);
        else
            _imu.RotateUsingGyroscope(_nuvikModel);
    }

    protected override void OnGui()
    {
        if (_imu.IsGyroInitialized)
            return;
        var area = new Rect(Gui.Size.X / 2 - 150, Gui.Size.Y / 2 - 25, 300, 50);
        Gui.Label(area, "Do not move the board until the gyroscope has been properly initialized", _style);
    }
}
