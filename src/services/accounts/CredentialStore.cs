/*
 * Keeps a profile's secrets as one map in memory, saved whole as AES-GCM encrypted JSON beside its
 * key file. The first read, store or clear loads the map, and later calls use that copy without
 * rereading the file. With a null folder, nothing is loaded or saved, so secrets last only as long
 * as the object.
 */
using System.Security.Cryptography;
using System.Text;
using Durnax.Engine;
using Durnax.Services.Backend;
using Microsoft.Extensions.Logging;

namespace Durnax.Services.Accounts;

/// <summary>Secrets of one profile, encrypted under a key file that only this user of the machine may read.</summary>
public sealed class CredentialStore(string? folder, ILogger log)
{
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;

    string SecretsPath => Path.Combine(folder!, "credentials.bin");

    string KeyPath => Path.Combine(folder!, "credentials.key");

    ScriptData Secrets => field ??= Load();

    /// <summary>The empty text when nothing is stored.</summary>
    public string Read(string key) => Secrets.GetString(key) ?? "";

    public void Store(string key, string secret)
    {
        Secrets[key] = secret;
        Save();
    }

    public void Clear(string key)
    {
        if (Secrets.Remove(key))
            Save();
    }

    ScriptData Load()
    {
        if (folder is null || !File.Exists(SecretsPath))
            return [];

        try
        {
            var box = File.ReadAllBytes(SecretsPath).AsSpan();
            // The ciphertext starts at byte 12 + 16 = 28; a shorter file makes this slice throw an
            // ArgumentOutOfRangeException, which the catch below treats as unreadable.
            var text = box[(NonceBytes + TagBytes)..];
            using var cipher = new AesGcm(File.ReadAllBytes(KeyPath), TagBytes);
            cipher.Decrypt(box[..NonceBytes], text, box.Slice(NonceBytes, TagBytes), text);
            return ScriptData.Parse(Encoding.UTF8.GetString(text));
        }
        catch (Exception error) when (error is IOException or CryptographicException or ArgumentException)
        {
            log.LogWarning("The stored credentials cannot be read, so accounts must sign in again: {Reason}", error.Message);
            return [];
        }
    }

    void Save()
    {
        if (folder is null)
            return;

        // Replacing a missing or wrong-sized key loses nothing in memory: callers have already
        // loaded the map, which is rewritten below under the new key.
        if (new FileInfo(KeyPath) is not { Exists: true, Length: KeyBytes })
            AtomicFile.Write(KeyPath, RandomNumberGenerator.GetBytes(KeyBytes));

        var text = Encoding.UTF8.GetBytes(Secrets.Json);
        // The key is kept between saves, and GCM must not repeat a nonce under one key.
        var nonce = RandomNumberGenerator.GetBytes(NonceBytes);
        var tag = new byte[TagBytes];
        using var cipher = new AesGcm(File.ReadAllBytes(KeyPath), TagBytes);
        cipher.Encrypt(nonce, text, text, tag);
        AtomicFile.Write(SecretsPath, [.. nonce, .. tag, .. text]);
    }
}
