using PlandeckAPI.DataBlocks;

namespace PlandeckAPI;

/// <summary>
/// One board connection: a frame parser, one decoder per protocol block, and a transport supplied by the subclass.
/// Events are raised on the thread that received the bytes; <see cref="Write"/> may be called from any thread.
/// </summary>
public abstract class Device
{
    private readonly StreamParser _streamParser;

    protected Device(string name)
    {
        Name = name;
        _streamParser = new StreamParser(this);
        Accelerometer = new AccelerometerDataBlock(this);
        Bluetooth = new BluetoothDataBlock(this);
        Certification = new CertificationDataBlock(this);
        Diagnostic = new DiagnosticDataBlock(this);
        Error = new ErrorDataBlock(this);
        Event = new EventDataBlock(this);
        FileSystem = new FileSystemDataBlock(this);
        Firmware = new FirmwareDataBlock(this);
        Gyroscope = new GyroscopeDataBlock(this);
        IMU = new IMUDataBlock(this);
        LED = new LEDDataBlock(this);
        Magnet = new MagnetDataBlock(this);
        Magnetometer = new MagnetometerDataBlock(this);
        Perturbation = new PerturbationDataBlock(this);
        Power = new PowerDataBlock(this);
        Pressure = new PressureDataBlock(this);
        ProductInfo = new ProductInfoDataBlock(this);
        Protocol = new ProtocolDataBlock(this);
        Request = new RequestDataBlock(this);
        RFID = new RFIDDataBlock(this);
        Thermometer = new ThermometerDataBlock(this);
        OnDataReceived += _streamParser.DispatchToBuffer;
    }

    public event Action<Device>? OnDeviceConnected;
    public event Action<Device>? OnDeviceDisconnected;

    /// <summary>The port failed, as when the cable is pulled.</summary>
    public event Action? OnConnectionLost;

    public event Action<byte[]>? OnDataSent;
    public event Action<byte[]>? OnDataReceived_Debug;

    /// <summary>A received chunk, and whether it came on the primary channel.</summary>
    public event Action<byte[], bool>? OnDataReceived;

    /// <summary>An accepted frame and the time of day. The frame is reused as soon as the listeners return.</summary>
    public event Action<Frame, string>? OnFrameInterpreted;

    public string Name { get; }

    public AccelerometerDataBlock Accelerometer { get; set; }
    public DiagnosticDataBlock Diagnostic { get; set; }
    public ErrorDataBlock Error { get; set; }
    public EventDataBlock Event { get; set; }
    public FileSystemDataBlock FileSystem { get; set; }
    public FirmwareDataBlock Firmware { get; set; }
    public GyroscopeDataBlock Gyroscope { get; set; }
    public LEDDataBlock LED { get; set; }
    public MagnetDataBlock Magnet { get; set; }
    public MagnetometerDataBlock Magnetometer { get; set; }
    public PerturbationDataBlock Perturbation { get; set; }
    public IMUDataBlock IMU { get; set; }
    public PowerDataBlock Power { get; set; }
    public PressureDataBlock Pressure { get; set; }
    public ProductInfoDataBlock ProductInfo { get; set; }
    public ProtocolDataBlock Protocol { get; set; }
    public RequestDataBlock Request { get; set; }
    public RFIDDataBlock RFID { get; set; }
    public ThermometerDataBlock Thermometer { get; set; }
    public CertificationDataBlock Certification { get; set; }
    public BluetoothDataBlock Bluetooth { get; set; }

    public abstract bool IsConnected { get; }

    internal Action<Frame, string>? FrameListeners => OnFrameInterpreted;

    public abstract bool Connect();

    public abstract bool Disconnect();

    /// <summary>Sends the frame, with the sync byte in front.</summary>
    public abstract void Write(Frame frame);

    /// <summary>Sends the bytes exactly as they are.</summary>
    public abstract bool Debug_Write_Custom_Frame(byte[] frame);

    public void Transmit(Frame frame) => Write(frame);

    /// <summary>The size of one entry of a message, or <see cref="DataBlock.UnknownSize"/>.</summary>
    public byte GetBlockSize(byte blockId, byte subId) => DecoderOf(blockId)?.GetBlockSize(subId) ?? DataBlock.UnknownSize;

    internal DataBlock? DecoderOf(byte blockId) => blockId switch
    {
        AccelerometerDataBlock.BlockId => Accelerometer,
        BluetoothDataBlock.BlockId => Bluetooth,
        CertificationDataBlock.BlockId => Certification,
        DiagnosticDataBlock.BlockId => Diagnostic,
        ErrorDataBlock.BlockId => Error,
        EventDataBlock.BlockId => Event,
        FileSystemDataBlock.BlockId => FileSystem,
        FirmwareDataBlock.BlockId => Firmware,
        GyroscopeDataBlock.BlockId => Gyroscope,
        IMUDataBlock.BlockId => IMU,
        LEDDataBlock.BlockId => LED,
        MagnetDataBlock.BlockId => Magnet,
        MagnetometerDataBlock.BlockId => Magnetometer,
        PerturbationDataBlock.BlockId => Perturbation,
        PowerDataBlock.BlockId => Power,
        PressureDataBlock.BlockId => Pressure,
        ProductInfoDataBlock.BlockId => ProductInfo,
        ProtocolDataBlock.BlockId => Protocol,
        RequestDataBlock.BlockId => Request,
        RFIDDataBlock.BlockId => RFID,
        ThermometerDataBlock.BlockId => Thermometer,
        _ => null,
    };

    /// <summary>Called before a connection opens, so that half a frame of the last one cannot swallow its first reports.</summary>
    protected void ForgetPartialFrames() => _streamParser.Reset();

    protected void RaiseConnected() => OnDeviceConnected?.Invoke(this);

    protected void RaiseDisconnected() => OnDeviceDisconnected?.Invoke(this);

    protected void RaiseConnectionLost() => OnConnectionLost?.Invoke();

    protected void RaiseDataSent(byte[] bytes) => OnDataSent?.Invoke(bytes);

    protected void RaiseDataReceived(byte[] bytes, bool primary) => OnDataReceived?.Invoke(bytes, primary);

    protected void RaiseDataReceivedDebug(byte[] bytes) => OnDataReceived_Debug?.Invoke(bytes);
}
