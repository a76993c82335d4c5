using System.Security.Cryptography;
using System.Text;
using Korvex.Services.UI.Logging;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Pellux.Tools.Encryption;

/// <summary>
/// The text encryption shared by the publisher's apps: Base64 of salt, initialisation vector and cipher text. The cipher is
/// Rijndael in CBC mode with a 256-bit block, which AES implementations cannot read.
/// </summary>
public static class KorvexEncryption
{
    /// <summary>In bits; the block, the salt and the initialisation vector have this size too.</summary>
    public const int Keysize = 256;
    public const int DerivationIterations = 1000;

    private const int BlockBytes = Keysize / 8;

    // Without it, a wrong pass phrase whose last block happens to end in valid padding (one time in about 256) would give its
    // noise back as the text.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Every app that reads or writes these texts must use the same value.</summary>
    public static string passPhrase
    {
        get => KorvexEncryptionSettings.Current.passPhrase;
        set => KorvexEncryptionSettings.Current.passPhrase = value;
    }

    public static string Encrypt(string plainText) => LoggingFailure(() =>
    {
        byte[] salt = Generate256BitsOfRandomEntropy();
        byte[] vector = Generate256BitsOfRandomEntropy();
        byte[] cipherText = CreateCipher(encrypting: true, salt, vector).DoFinal(Encoding.UTF8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. vector, .. cipherText]);
    });

    public static string Decrypt(string cipherText) => LoggingFailure(() =>
    {
        byte[] bytes = Convert.FromBase64String(cipherText);
        if (bytes.Length < 3 * BlockBytes) throw new CryptographicException("The encrypted text is too short.");

        var cipher = CreateCipher(encrypting: false, salt: bytes[..BlockBytes], vector: bytes[BlockBytes..(2 * BlockBytes)]);
        return StrictUtf8.GetString(cipher.DoFinal(bytes[(2 * BlockBytes)..]));
    });

    // A salt or vector that followed from the app's seed would repeat from run to run.
#pragma warning disable RS0030
    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockBytes);
#pragma warning restore RS0030

    private static PaddedBufferedBlockCipher CreateCipher(bool encrypting, byte[] salt, byte[] vector)
    {
        // The key would follow from the salt alone, which the text carries.
        if (string.IsNullOrEmpty(passPhrase)) throw new InvalidOperationException("The pass phrase is not set.");

        byte[] key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, DerivationIterations, HashAlgorithmName.SHA1, BlockBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(encrypting, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher;
    }

    private static string LoggingFailure(Func<string> transform)
    {
        try
        {
            return transform();
        }
        catch (Exception error)
        {
            PelluxLog.LogError(error);
            throw;
        }
    }
}
