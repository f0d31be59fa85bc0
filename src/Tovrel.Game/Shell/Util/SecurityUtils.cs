/*
 * Hashes a byte array, or a file read whole into memory first, with MD5 or SHA-1; the path
 * overloads hand their bytes to the array ones.
 */
using System.Security.Cryptography;

namespace Game;

/// <summary>Digests as lower-case hexadecimal text.</summary>
public static class SecurityUtils
{
    public static string ComputeMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string ComputeMD5(string filePath) => ComputeMD5(File.ReadAllBytes(filePath));

    public static string ComputeSHA1(byte[] bytes) => Convert.ToHexStringLower(SHA1.HashData(bytes));

    public static string ComputeSHA1(string filePath) => ComputeSHA1(File.ReadAllBytes(filePath));
}
