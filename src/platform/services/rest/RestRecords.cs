namespace zel;

/// <summary>The body of an error answer.</summary>
public sealed class REST_Bad_Response
{
    public int statusCode;
    public string? message;
    public string? error;

    public override string ToString() => $"statusCode = {statusCode} message = '{message}' error = '{error}'";
}

/// <summary>A plain acknowledgement.</summary>
public sealed class REST_Success
{
    public bool success;
}
