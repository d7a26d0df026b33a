/*
 * Tests the encrypted text form that AesForm writes and reads: Base64 over a 16-byte IV followed
 * by AES-CBC cipher text. One test decodes the text with the platform's own AES, so a matching
 * mistake in Encrypt and Decrypt cannot hide; the others check round trips, broken input and a
 * wrong key.
 */
using System.Security.Cryptography;
using System.Text;
using Pudo.Game.Data;

namespace Pudo.Tests.Data.Save;

public class AesFormTests
{
    /// <summary>
    /// Sixteen ASCII characters give 16 bytes in UTF-8, which is a valid AES-128 key length.
    /// </summary>
    private const string Key = "Ab3dEf6hIj9lMn2p";

    [Fact]
    public void Text_is_base64_of_iv_then_cbc_cipher_text()
    {
        // The ü takes two bytes in UTF-8, so writing the text in another encoding would show in
        // the comparison.
        var text = AesForm.Encrypt("<GameData>ü</GameData>", Key);
        Assert.DoesNotContain('\n', text);

        // Decode by hand, following the documented form, not through AesForm.
        var all = Convert.FromBase64String(text);
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        var plain = aes.DecryptCbc(all.AsSpan(16), all.AsSpan(0, 16), PaddingMode.PKCS7);
        Assert.Equal("<GameData>ü</GameData>", Encoding.UTF8.GetString(plain));
    }

    [Fact]
    public void Every_encryption_has_a_fresh_iv_and_round_trips()
    {
        var a = AesForm.Encrypt("same", Key);
        var b = AesForm.Encrypt("same", Key);
        Assert.NotEqual(a, b);
        Assert.NotEqual(Convert.FromBase64String(a)[..16], Convert.FromBase64String(b)[..16]);
        Assert.Equal("same", AesForm.Decrypt(a, Key));
        // Empty text still has a cipher block, because PKCS7 pads it to 16 bytes.
        Assert.Equal("", AesForm.Decrypt(AesForm.Encrypt("", Key), Key));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("")]
    public void Broken_texts_raise_a_form_error(string text)
    {
        // "AAAA" is valid Base64 but decodes to 3 bytes, too few for the IV, and the empty string
        // decodes to none. Decrypt must turn these cases into its own exception type, while
        // TryDecrypt answers false for the same texts.
        Assert.Throws<AesFormException>(() => AesForm.Decrypt(text, Key));
        Assert.False(AesForm.TryDecrypt(text, Key, out _));
    }

    [Fact]
    public void A_wrong_key_never_reads_as_the_plain_text()
    {
        var text = AesForm.Encrypt("<GameData><Data5>12</Data5></GameData>", Key);
        // A wrong key almost always breaks the padding; when the padding happens to pass,
        // the text that comes out is garbage, never the record.
        bool ok = AesForm.TryDecrypt(text, "Zz9yXx8wWv7uUt6s", out var plain);
        Assert.True(!ok || plain != "<GameData><Data5>12</Data5></GameData>");
    }
}
