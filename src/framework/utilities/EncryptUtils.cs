using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Framework.Utilities;

/// <summary>Digests of text.</summary>
public static class EncryptUtils
{
    /// <summary>The MD5 digest as 32 lower-case hexadecimal digits; empty for an empty text.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "The digest names files and protects nothing.")]
    public static string Md5Encrypt(string? text, Encoding? encoding = null) =>
        string.IsNullOrEmpty(text)
            ? ""
            : Convert.ToHexStringLower(MD5.HashData((encoding ?? Encoding.UTF8).GetBytes(text)));
}
