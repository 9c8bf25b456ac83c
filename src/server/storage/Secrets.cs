using System.Security.Cryptography;
using System.Text;

namespace Durnax.Server.Storage;

/// <summary>Random tokens, and the digests under which tokens and device ids are stored.</summary>
static class Secrets
{
    const int TokenDigits = 48;

    public static string NewToken() => RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
