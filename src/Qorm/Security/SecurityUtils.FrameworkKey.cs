/*
 * Wraps the ciphers of SecurityUtils so that callers need not supply a key. Each method passes the
 * matching overload to WithKey, which reads EncryptSetting and, if ciphering is on, runs the
 * cipher with the key from BuildSettings.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Platform;
using Qorm.Setting;

namespace Qorm;

// These use the product's key. While ciphering is switched off, or after logging an error, they give their input back.
public static partial class SecurityUtils
{
    private const string EncryptFailed = "encrypt fail !!! -> ";
    private const string DecryptFailed = "decrypt fail !!! -> ";

    private static string AesEncryptKey => App.Service<BuildSettings>().CipherKey;

    /// <summary>
    /// With ciphering on, null becomes "", as the cipher gives "" for no text; with it off, null
    /// stays null.
    /// </summary>
    [ScriptApi]
    [return: NotNullIfNotNull(nameof(content))]
    public static string? AesEncrypt(string? content) => WithKey(content, AesEncrypt, EncryptFailed);

    [ScriptApi]
    [return: NotNullIfNotNull(nameof(content))]
    public static string? AesDecrypt(string? content) => WithKey(content, AesDecrypt, DecryptFailed, logContent: true);

    [return: NotNullIfNotNull(nameof(content))]
    public static string? ForceAesEncrypt(string? content) => WithKey(content, AesEncrypt, EncryptFailed);

    [ScriptApi]
    [return: NotNullIfNotNull(nameof(content))]
    public static string? ForceAesDecrypt(string? content) => WithKey(content, AesDecrypt, DecryptFailed);

    public static byte[] ForceAesEncrypt(byte[] bytes) => WithKey(bytes, AesEncrypt, EncryptFailed);

    public static byte[] ForceAesDecrypt(byte[] bytes) => WithKey(bytes, AesDecrypt, DecryptFailed);

    private static T WithKey<T>(T content, Func<T, string, T> cipher, string failure, bool logContent = false)
    {
        // Fetched outside the try, so a missing asset throws to the caller instead of being
        // logged.
        var setting = SettingBase.GetSetting<EncryptSetting>()
            ?? throw new InvalidOperationException("This build lacks the asset Setting/EncryptSetting.");
        try
        {
            return setting.IsAesEncrypted ? cipher(content, AesEncryptKey) : content;
        }
        catch (Exception error) when (error is CryptographicException or FormatException or ArgumentException)
        {
            // Text that isn't Base64 ends here with a FormatException: decrypting "hello" logs an
            // error and gives "hello" back. A key of the wrong length or bad padding gives a
            // CryptographicException.
            DebugUtil.LogError(failure + error.Message + (logContent ? ",content:" + content : ""));
            return content;
        }
    }
}
