using System.Security.Cryptography;

namespace ContentBuilder;

internal static class SigningKey
{
    /// <summary>Reads the key, after making one that only its owner can read if there is none.</summary>
    public static ECDsa Open(string path)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (!File.Exists(path))
        {
            AtomicFile.WriteText(path, key.ExportPkcs8PrivateKeyPem() + "\n", ownerOnly: true);
        }

        try
        {
            key.ImportFromPem(File.ReadAllText(path));

            // A public half imports too, and so does a key of another curve, whose signatures no game would take.
            return key.KeySize == 256 && key.ExportParameters(includePrivateParameters: true).D is not null
                ? key
                : throw new CryptographicException();
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            throw new BuildException(
                $"{path} is no private P-256 key: restore it, or remove it to have a new one made.", error);
        }
    }

    /// <summary>As "contentPublicKey" takes it.</summary>
    public static string PublicHalf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
}
