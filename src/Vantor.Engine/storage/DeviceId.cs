using System.Security.Cryptography;
using System.Text;

namespace Vantor.Engine;

/// <summary>The device's random id: made once, on first run, and kept in a file of its own.</summary>
public static class DeviceId
{
    public const string FileName = "device-id";
    const int Bytes = 16;

    public const string DamagedSuffix = ".damaged";

    public static string LoadOrCreate(IFileStore files) => LoadOrCreate(files, out _);

    /// <summary>
    /// The stored id, or a new one made and stored. A damaged or unreadable id file is kept aside under
    /// <see cref="DamagedSuffix"/> and <paramref name="remade"/> is set, so that the id the player's profile holds
    /// can take the new one's place once the profile has loaded (<see cref="Restore"/>).
    /// </summary>
    public static string LoadOrCreate(IFileStore files, out bool remade)
    {
        remade = false;
        byte[]? stored;
        try { stored = files.Read(FileName); }
        catch (StorageException) { stored = [0]; }
        if (stored is not null)
        {
            var text = Encoding.ASCII.GetString(stored).Trim();
            if (IsWellFormed(text)) return text;
            remade = true;
            try { files.Replace(FileName, FileName + DamagedSuffix); }
            catch (StorageException) { }
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Bytes));
        Store(files, id);
        return id;
    }

    /// <summary>Writes a known id over a remade one; false when <paramref name="id"/> is no device id.</summary>
    public static bool Restore(IFileStore files, string? id)
    {
        if (id is null || !IsWellFormed(id)) return false;
        Store(files, id);
        return true;
    }

    static void Store(IFileStore files, string id)
    {
        // An id that cannot be stored is made again at the next start; the game runs on with this one.
        try { files.Write(FileName, Encoding.ASCII.GetBytes(id + "\n")); }
        catch (StorageException) { }
    }

    public static bool IsWellFormed(string text)
    {
        if (text.Length != Bytes * 2) return false;
        foreach (var c in text) if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
