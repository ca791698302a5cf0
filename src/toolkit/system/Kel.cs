using System.Diagnostics;

namespace kel;

/// <summary>Checks for development. A release build drops the calls.</summary>
public static class Kel
{
    [Conditional("DEBUG")]
    public static void Assert(bool condition) => Debug.Assert(condition);

    [Conditional("DEBUG")]
    public static void ILLEGAL_PATH() => Debug.Fail("illegal path");
}
