namespace kel;

/// <summary>The toolkit's log channels.</summary>
public static class Log
{
    public static void Info(string msg) => EngineLog.Info(msg);

    public static void Dbg(string msg) => EngineLog.Info(msg);

    public static void Err(string msg) => EngineLog.Error(msg);
}
