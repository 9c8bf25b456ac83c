using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Durnax.Engine;

namespace Durnax.Server.Hosting;

/// <summary>The backend's TLS certificate: the operator's, or one that the server makes once and that players pin.</summary>
public static class Certificates
{
    const int ValidYears = 20;

    /// <summary>Reads a PEM file that holds both the certificate and its private key.</summary>
    public static X509Certificate2 Load(string path)
    {
        try
        {
            // By way of PKCS #12, since TLS on Windows cannot use a key that was read from PEM.
            using var certificate = X509Certificate2.CreateFromPemFile(path);
            return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), password: null);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or CryptographicException or ArgumentException)
        {
            throw new StartupException($"The certificate {path} cannot be used: {error.Message}", error);
        }
    }

    public static X509Certificate2 SelfMade(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "certificate.pem");
        if (!File.Exists(path))
        {
            using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            var now = DateTimeOffset.UtcNow;
            using var certificate = new CertificateRequest("CN=Kestrune", key, HashAlgorithmName.SHA256)
                .CreateSelfSigned(now.AddDays(-1), now.AddYears(ValidYears));
            AtomicFile.Write(path, $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n");
        }

        return Load(path);
    }
}
