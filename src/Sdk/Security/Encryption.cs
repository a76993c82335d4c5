using System.Security.Cryptography;
using System.Text;
using Korvex.Services.DevTools.Cache;

namespace Korvex.Services.DevTools;

/// <summary>
/// Turns a wallet amount into a text that the backend can check: AES-256 in CBC mode under a shared key, with an
/// initialisation vector that both sides derive from the request's time stamp (Unix milliseconds; 0 stands for now).
/// </summary>
public static class Encryption
{
    private const int KeyBytes = 32;
    private const int DigitsInVector = 8;
    private const int TableEntries = 10;

    public static string ENCRYPTION_KEY => EncryptionSettings.Instance.Key;

    public static string Encrypt(int score, double timestamp = 0) => Encrypt(score.ToString(), timestamp);

    /// <exception cref="InvalidOperationException">The key or the digit table is not set as the backend's is.</exception>
    public static string Encrypt(string str, double timestamp = 0)
    {
        using var aes = Aes.Create();
        aes.Key = SharedKey();
        byte[] vector = Encoding.UTF8.GetBytes(GetIV((long)timestamp));
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(str), vector));
    }

    public static bool CheckEncryption(int score, string encryptedString, double timestamp) =>
        encryptedString == Encrypt(score, timestamp);

    public static bool CheckEncryption(string str, string encryptedString, double timestamp) =>
        encryptedString == Encrypt(str, timestamp);

    /// <summary>The time stamp's last 8 digits through the digit table, twice; empty when it has fewer.</summary>
    public static string GetIV(long timestamp = 0)
    {
        string digits = (timestamp == 0 ? (long)GetTimeStamp() : timestamp).ToString();
        if (digits.Length < DigitsInVector) return "";

        string half = string.Concat(digits[^DigitsInVector..].Select(digit => GetCharFromInt(digit - '0')));
        return half + half;
    }

    public static double GetTimeStamp() => DataCache.GetTimeStamp();

    public static char GetCharFromInt(int i)
    {
        // Each entry must be one byte of the vector, which has 16.
        string table = EncryptionSettings.Instance.DigitTable;
        if (table.Length != TableEntries || !Ascii.IsValid(table))
        {
            throw new InvalidOperationException(
                $"The digit table shared with the backend must be {TableEntries} ASCII characters.");
        }

        return table[i is >= 1 and <= 9 ? i : 0];
    }

    /// <summary>The key's bytes, cut or padded with zeros to 32.</summary>
    /// <remarks>An empty key would be all zeros, which anyone can encrypt with.</remarks>
    private static byte[] SharedKey()
    {
        if (string.IsNullOrEmpty(ENCRYPTION_KEY))
        {
            throw new InvalidOperationException("The key shared with the backend is not set.");
        }

        byte[] key = Encoding.UTF8.GetBytes(ENCRYPTION_KEY);
        Array.Resize(ref key, KeyBytes);
        return key;
    }
}
