using System.Security.Cryptography;
using System.Text;
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// The service's two secrets, each in a file of its own that only its owner may read (made on the first start):
/// the signing key, from which every player's secret is derived (so the score table holds no secret at all, and a
/// copy of it lets nobody sign for a player), and the operator key that opens the operator's endpoints. Several
/// instances of one service share the folder, or copies of its two files.
/// </summary>
public sealed class ServiceSecrets
{
    public const string SigningKeyFile = "service-signing.key";
    public const string OperatorKeyFile = "operator.key";

    readonly byte[] signingKey;
    readonly byte[] operatorKeyHash;

    ServiceSecrets(byte[] signingKey, string operatorKey)
    {
        this.signingKey = signingKey;
        operatorKeyHash = SHA256.HashData(Encoding.UTF8.GetBytes(operatorKey));
    }

    /// <summary>The secrets in <paramref name="folder"/>, made there when missing.</summary>
    /// <exception cref="IOException">a file could not be read or written, or holds no key</exception>
    public static ServiceSecrets LoadOrCreate(string folder)
    {
        Directory.CreateDirectory(folder);
        var signing = LoadOrCreate(Path.Combine(folder, SigningKeyFile), () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)));
        var operatorKey = LoadOrCreate(Path.Combine(folder, OperatorKeyFile), () => PostSignature.Base64Url(RandomNumberGenerator.GetBytes(32)));
        byte[] key;
        try
        {
            key = Convert.FromBase64String(signing);
        }
        catch (FormatException)
        {
            throw new IOException($"{Path.Combine(folder, SigningKeyFile)} holds no key");
        }
        if (key.Length < 32 || operatorKey.Length < 16)
            throw new IOException($"the keys in {folder} are too short");
        return new ServiceSecrets(key, operatorKey);
    }

    /// <summary>The secret the service issued to this player: the same for every instance that holds the key.</summary>
    public string PlayerSecret(string playerId) =>
        PostSignature.Base64Url(HMACSHA256.HashData(signingKey, Encoding.UTF8.GetBytes("player " + playerId)));

    /// <summary>
    /// The key the store signs its receipts with, derived from the signing key (so every instance shares it and no
    /// receipt key is ever built into the service).
    /// </summary>
    public byte[] ReceiptKey => receiptKey ??= HMACSHA256.HashData(signingKey, Encoding.UTF8.GetBytes("store receipts"));

    byte[]? receiptKey;

    /// <summary>Whether the key an operator gave is the operator key, compared in fixed time.</summary>
    public bool IsOperatorKey(string? given) =>
        given is { Length: > 0 } &&
        CryptographicOperations.FixedTimeEquals(SHA256.HashData(Encoding.UTF8.GetBytes(given)), operatorKeyHash);

    static string LoadOrCreate(string path, Func<string> make)
    {
        if (!File.Exists(path))
        {
            try
            {
                var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
                if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                using var stream = new FileStream(path, options);
                stream.Write(Encoding.ASCII.GetBytes(make() + "\n"));
                stream.Flush(flushToDisk: true);
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another instance made it first: use that one.
            }
        }
        return File.ReadAllText(path).Trim();
    }
}
