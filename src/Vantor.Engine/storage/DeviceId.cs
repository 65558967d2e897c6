using System.Security.Cryptography;
using System.Text;

namespace Vantor.Engine;

/// <summary>The device's random id: made once, on first run, and kept in a file of its own.</summary>
public static class DeviceId
{
    public const string FileName = "device-id";
    const int Bytes = 16;

    public static string LoadOrCreate(IFileStore files)
    {
        if (files.Read(FileName) is { } stored)
        {
            var text = Encoding.ASCII.GetString(stored).Trim();
            if (!IsWellFormed(text))
                throw new StorageException($"the device id in {files.Location}/{FileName} is damaged");
            return text;
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Bytes));
        files.Write(FileName, Encoding.ASCII.GetBytes(id + "\n"));
        return id;
    }

    static bool IsWellFormed(string text)
    {
        if (text.Length != Bytes * 2) return false;
        foreach (var c in text) if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
