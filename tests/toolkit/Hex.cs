/*
 * Turns hexadecimal text into bytes, removing spaces first because Convert.FromHexString rejects
 * them.
 */
namespace Falvin.Toolkit.Tests;

internal static class Hex
{
    public static byte[] Bytes(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
