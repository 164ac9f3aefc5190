using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showcase.Desktop.Input;

/// <summary>
/// Finds a function inside the loaded raylib library that it does not export, by its ELF symbol
/// table: its place in the file plus the distance between an exported function's place in the
/// file and in memory. Zero when the library carries no symbol table or no such function.
/// </summary>
internal static class NativeSymbols
{
    private const string Anchor = "InitWindow";

    public static nint Find(string name)
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (!NativeLibrary.TryGetExport(library, Anchor, out nint anchorAddress))
            return 0;
        string? path = LoadedPath("libraylib.so");
        if (path is null)
            return 0;
        var values = Read(path, Anchor, name);
        if (values.TryGetValue(Anchor, out ulong anchor) && values.TryGetValue(name, out ulong wanted) && wanted != 0)
            return (nint)((ulong)anchorAddress - anchor + wanted);
        return 0;
    }

    /// <summary>The file behind a library mapped into this process.</summary>
    private static string? LoadedPath(string fileName)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith(fileName, StringComparison.Ordinal))
                return line[slash..];
        }

        return null;
    }

    /// <summary>The symbol table values of the named functions in a 64-bit little-endian ELF file.</summary>
    private static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] elf = File.ReadAllBytes(path);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        ulong sectionTable = BitConverter.ToUInt64(elf, 0x28);
        int sectionSize = BitConverter.ToUInt16(elf, 0x3A);
        int sections = BitConverter.ToUInt16(elf, 0x3C);
        for (int i = 0; i < sections; i++)
        {
            int header = checked((int)sectionTable + (i * sectionSize));
            if (BitConverter.ToUInt32(elf, header + 4) != 2) // SHT_SYMTAB
                continue;
            long offset = (long)BitConverter.ToUInt64(elf, header + 0x18);
            long size = (long)BitConverter.ToUInt64(elf, header + 0x20);
            int link = (int)BitConverter.ToUInt32(elf, header + 0x28);
            long entry = (long)BitConverter.ToUInt64(elf, header + 0x38);
            int strings = checked((int)sectionTable + (link * sectionSize));
            long stringsAt = (long)BitConverter.ToUInt64(elf, strings + 0x18);
            for (long at = offset; entry > 0 && at + entry <= offset + size; at += entry)
            {
                int nameAt = checked((int)(stringsAt + BitConverter.ToUInt32(elf, (int)at)));
                foreach (string name in names)
                    if (IsNamed(elf, nameAt, name))
                        found[name] = BitConverter.ToUInt64(elf, (int)at + 8);
            }
        }

        return found;
    }

    // Compared in place: the table holds thousands of names and only two matter.
    private static bool IsNamed(byte[] elf, int at, string name)
    {
        if (at + name.Length >= elf.Length)
            return false;
        for (int i = 0; i < name.Length; i++)
            if (elf[at + i] != (byte)name[i])
                return false;
        return elf[at + name.Length] == 0;
    }
}
