using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Qorm;

/// <summary>
/// The cipher of saves, ciphered content and deep links, and the MD5 digest. The cipher is AES in ECB mode with PKCS7
/// padding. That hides text from a casual look and no more, but stored files depend on it.
/// </summary>
public static partial class SecurityUtils
{
    private const string KeyAlphabet = "ABCDEFGHIJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz0123456789";

    /// <summary>Gives Base64; "" for no text.</summary>
    public static string AesEncrypt(string? str, string key) =>
        string.IsNullOrEmpty(str) ? "" : Convert.ToBase64String(AesEncrypt(Encoding.UTF8.GetBytes(str), key));

    /// <summary>Takes Base64; gives "" for no text.</summary>
    public static string AesDecrypt(string? str, string key) =>
        string.IsNullOrEmpty(str) ? "" : Encoding.UTF8.GetString(AesDecrypt(Convert.FromBase64String(str), key));

    public static byte[] AesEncrypt(byte[] bytes, string key)
    {
        using var aes = CreateCipher(key);
        return aes.EncryptEcb(bytes, PaddingMode.PKCS7);
    }

    public static byte[] AesDecrypt(byte[] bytes, string key)
    {
        using var aes = CreateCipher(key);
        return aes.DecryptEcb(bytes, PaddingMode.PKCS7);
    }

    /// <summary>32 lower-case hexadecimal digits.</summary>
    [ScriptApi]
    [return: NotNullIfNotNull(nameof(input))]
    public static string? GetMd5Hash(string? input) =>
        input is null ? null : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static string Base64Encode(string s) => Convert.ToBase64String(Encoding.UTF8.GetBytes(s));

    public static string Base64Decode(string s) => Encoding.UTF8.GetString(Convert.FromBase64String(s));

    /// <summary>A new random key of 16 letters and digits.</summary>
    public static string CreateAesDecryptKey() => RandomNumberGenerator.GetString(KeyAlphabet, 16);

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
