using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Pellux.Tools.Encryption;

namespace Vinehop.Foundation.Tests;

public sealed class KorvexEncryptionTests : AppFixture
{
    // Made with libmcrypt's "rijndael-256" in CBC mode and Python's PBKDF2.
    private const string ForeignText =
        "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh9kZWZnaGlqa2xtbm9wcXJzdHV2d3h5ent8fX5/gIGCg4DTKGKw"
        + "quaoqf6yMBYcPUHKajhcvp294tRjLpevEoW12HF26sBpIfPhLGmUt5g5Z0o63n4og9j9LcfEJ5479xw=";

    [Fact]
    public void Reads_a_text_from_another_implementation_given_its_pass_phrase()
    {
        // The shipped pass phrase is another, so the last block does not end in valid padding.
        Assert.Throws<InvalidCipherTextException>(() => KorvexEncryption.Decrypt(ForeignText));
        KorvexEncryption.passPhrase = "0123456789abcdefghijklmnopqrstuv";
        Assert.Equal("Swing over the canopy, café after café!", KorvexEncryption.Decrypt(ForeignText));
    }

    [Theory]
    [InlineData(0, 96)]
    [InlineData(31, 96)]
    [InlineData(32, 128)]
    public void Texts_come_back_from_whole_blocks_that_differ_each_time(int length, int encryptedBytes)
    {
        string plain = new('x', length), encrypted = KorvexEncryption.Encrypt(plain);
        Assert.Equal(encryptedBytes, Convert.FromBase64String(encrypted).Length);
        Assert.Equal(plain, KorvexEncryption.Decrypt(encrypted));
        Assert.NotEqual(encrypted, KorvexEncryption.Encrypt(plain));
    }

    /// <summary>An empty pass phrase gives a key that anyone can derive.</summary>
    [Fact]
    public void Nothing_is_encrypted_or_read_without_a_pass_phrase()
    {
        string encrypted = KorvexEncryption.Encrypt("x");
        KorvexEncryption.passPhrase = "";
        Assert.Throws<InvalidOperationException>(() => KorvexEncryption.Encrypt("x"));
        Assert.Throws<InvalidOperationException>(() => KorvexEncryption.Decrypt(encrypted));
    }

    [Theory]
    [InlineData(3, typeof(FormatException))] // not Base64
    [InlineData(88, typeof(CryptographicException))] // shorter than salt, vector and one block
    [InlineData(140, typeof(DataLengthException))] // not whole blocks
    public void A_text_cut_short_is_an_error(int length, Type error) =>
        Assert.Throws(error, () => KorvexEncryption.Decrypt(ForeignText[..length]));

    [Fact]
    public void A_wrong_pass_phrase_is_an_error_even_when_its_padding_looks_right()
    {
        // This one happens to end the text's last block in valid padding, and so gives back 63 bytes of noise.
        KorvexEncryption.passPhrase = "wrong-pass-phrase-00000000000437";
        Assert.Throws<DecoderFallbackException>(() => KorvexEncryption.Decrypt(ForeignText));
    }
}
