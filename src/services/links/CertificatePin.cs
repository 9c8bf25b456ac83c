using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Durnax.Engine;
using Microsoft.Extensions.Logging;

namespace Durnax.Services.Links;

/// <summary>Trusts the first certificate that a server shows; later only that one, or one that the system trusts.</summary>
public sealed class CertificatePin(string path, ILogger log)
{
    readonly Lock gate = new();
    bool hasWarned;

    public static string Fingerprint(X509Certificate certificate) => certificate.GetCertHashString(HashAlgorithmName.SHA256);

    public bool Accepts(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (certificate is null)
            return false;

        lock (gate)
        {
            // A trusted certificate is pinned too, so that a self-made one cannot pass for a first contact later.
            if (!File.Exists(path))
                AtomicFile.Write(path, Fingerprint(certificate));
            if (errors == SslPolicyErrors.None || File.ReadAllText(path).Trim() == Fingerprint(certificate))
                return true;

            if (!hasWarned)
                log.LogWarning("The server's certificate has changed. If its operator confirms that, delete {Path}", path);
            hasWarned = true;
            return false;
        }
    }
}
