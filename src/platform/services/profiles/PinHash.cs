using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace zel;

/// <summary>The form in which a PIN is stored: "pbkdf2$salt$hash", both in hexadecimal.</summary>
public static partial class PinHash
{
    private const int Iterations = 100_000;
    private const int SaltSize = 16;
    private const int HashSize = 32;

    /// <summary>Hashes a PIN. No PIN, and one that is already hashed, stay as they are.</summary>
    public static string Protect(string? pin)
    {
        if (string.IsNullOrEmpty(pin) || StoredForm().IsMatch(pin))
            return pin ?? "";

        byte[] salt = RandomNumberGenerator.GetBytes(SaltSize);
        return $"pbkdf2${Convert.ToHexString(salt)}${Convert.ToHexString(Derive(pin, salt))}";
    }

    /// <summary>Whether the typed PIN is the stored one, which may be hashed or still in the clear.</summary>
    public static bool Matches(string stored, string typed)
    {
        Match hashed = StoredForm().Match(stored);
        if (!hashed.Success)
            return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(stored), Encoding.UTF8.GetBytes(typed));

        byte[] salt = Convert.FromHexString(hashed.Groups["salt"].Value);
        return CryptographicOperations.FixedTimeEquals(Convert.FromHexString(hashed.Groups["hash"].Value), Derive(typed, salt));
    }

    private static byte[] Derive(string pin, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(pin, salt, Iterations, HashAlgorithmName.SHA256, HashSize);

    [GeneratedRegex(@"\Apbkdf2\$(?<salt>[0-9A-F]{32})\$(?<hash>[0-9A-F]{64})\z")]
    private static partial Regex StoredForm();
}
