using System.Security.Cryptography;
using System.Text;

namespace Pudo.Game.Data;

/// <summary>
/// The one encrypted text form the game uses for its save record, its worksheets and its
/// encrypted preferences: Base64 (standard, padded, one line) of a random 16-byte IV followed by
/// the AES-128-CBC/PKCS#7 cipher text of the UTF-8 plain text. The key is the 16 UTF-8 bytes of
/// the data key setting (<see cref="DataKey"/>).
/// </summary>
public static class AesForm
{
    public const int KeyLength = 16;
    private const int IvLength = 16;

    public static string Encrypt(string plain, string key)
    {
        ArgumentNullException.ThrowIfNull(plain);
        using var aes = Create(key);
        // A fresh IV from the system's cryptographic generator on every call: the same record
        // saved twice never gives the same text.
        var iv = RandomNumberGenerator.GetBytes(IvLength);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), iv, PaddingMode.PKCS7);
        var all = new byte[IvLength + cipher.Length];
        iv.CopyTo(all, 0);
        cipher.CopyTo(all, IvLength);
        return Convert.ToBase64String(all);
    }

    /// <summary>
    /// Reverses <see cref="Encrypt"/>. Bad Base64, a text too short to hold an IV and a block,
    /// a wrong key or broken padding all raise <see cref="AesFormException"/>.
    /// </summary>
    public static string Decrypt(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] all;
        try { all = Convert.FromBase64String(text); }
        catch (FormatException ex) { throw new AesFormException("The text is not Base64.", ex); }
        if (all.Length < IvLength + 16 || (all.Length - IvLength) % 16 != 0)
            throw new AesFormException("The text is too short or not whole cipher blocks.");
        using var aes = Create(key);
        byte[] plain;
        try
        {
            plain = aes.DecryptCbc(all.AsSpan(IvLength), all.AsSpan(0, IvLength), PaddingMode.PKCS7);
        }
        catch (CryptographicException ex)
        {
            throw new AesFormException("The text does not decrypt with this key.", ex);
        }
        try { return new UTF8Encoding(false, true).GetString(plain); }
        catch (DecoderFallbackException ex) { throw new AesFormException("The decrypted text is not UTF-8.", ex); }
    }

    /// <summary>Decrypt that answers false instead of raising.</summary>
    public static bool TryDecrypt(string? text, string key, out string plain)
    {
        plain = "";
        if (string.IsNullOrEmpty(text)) return false;
        try { plain = Decrypt(text, key); return true; }
        catch (AesFormException) { return false; }
    }

    private static Aes Create(string key)
    {
        var bytes = DataKey.ToBytes(key);
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}

/// <summary>A text that is not in the encrypted form, or not under this key.</summary>
public sealed class AesFormException : Exception
{
    public AesFormException(string message, Exception? inner = null) : base(message, inner) { }
}
