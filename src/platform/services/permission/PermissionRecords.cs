namespace zel;

/// <summary>The permission service's application token.</summary>
public sealed class REST_Auth_Response
{
    public string? token_type;
    public string? access_token;
    public int expires_in;
}

public sealed class REST_Register_Device
{
    public string? parentEmail;
    public string? country;
    public string[]? permissions;
}

public sealed class REST_Registration_Result
{
    public int id = Nuvik.KWS.UnknownDevice;
}

/// <summary>What the parent has allowed. Every field is a permission.</summary>
public sealed class REST_Query_Permissions
{
    public bool nuvikDashboard;

    internal bool AllGranted() => nuvikDashboard;
}

/// <summary>The content of a family's "kws.json".</summary>
public sealed class KWS_JSON
{
    public int device_id = Nuvik.KWS.UnknownDevice;
}
