using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Vorlane.Testing;

/// <summary>Certificates for tests that speak https on the loopback. Also compiled into the server's tests, which have no stage.</summary>
public static class Certificates
{
    /// <summary>A certificate for 127.0.0.1 that no machine trusts.</summary>
    public static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(System.Net.IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }
}
