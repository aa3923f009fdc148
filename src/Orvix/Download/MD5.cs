using System.Text;

namespace Orvix;

public static class MD5
{
    /// <summary>32 lower-case hexadecimal digits. Cached files are named so after their URL.</summary>
    public static string MD5Encryption(string encryptionText) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(encryptionText)));
}
