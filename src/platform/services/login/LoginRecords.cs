namespace zel;

/// <summary>The body of a board login.</summary>
public sealed class REST_Connect
{
    public Game game;
    public Board board;
    public Device device;

    public struct Game
    {
        public string? name;
        public string? version;
        public string? gamecurrency;
    }

    public struct Board
    {
        public string? boardHuid;
        public string? fwVersion;
        public string? hwVersion;
        public int batteryLevel;
        public bool isPowerSupplyPlugged;
        public string? model;
        public string? sn;
        public string? sig;
        public string? MacAddress;
        public string? nickname;
    }

    public struct Device
    {
        public string? deviceUid;
        public string? model;
        public string? name;
        public string? type;
    }
}

/// <summary>The answer to a board login.</summary>
public sealed class REST_Connection_Result
{
    public int expiresIn;
    public string? token;
    public string? familytoken;
    public bool loginok;
    public string? parentEmail;
}

/// <summary>The answer to a board status query.</summary>
public sealed class REST_Board_Status
{
    public bool known;
    public bool confirmed;
}

/// <summary>Whether the backend knows a board, and whether its family has confirmed it.</summary>
public record struct Server_Board_Status(bool known, bool confirmed);
