using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>
/// Functions inside the Raylib library, those of the window layer that it links in too. A build that exports them gives
/// them by name; on Linux, where they are hidden, the library file's own symbol table tells where they lie.
/// </summary>
static class RaylibSymbols
{
    // A function that every build exports: its place in memory and in the file tell how far the file was moved on loading.
    const string Anchor = "InitWindow";

    const int SectionTableAt = 0x28, SectionSizeAt = 0x3A, SectionCountAt = 0x3C;
    const uint SymbolTable = 2;
    const int SymbolSize = 24, FunctionType = 2;

    static readonly nint Library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);

    /// <summary>The function's address, or zero where it cannot be found.</summary>
    public static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out var exported)) return exported;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(Library, Anchor, out var anchor)) return 0;

        try
        {
            return FileOf(anchor) is { } file && FunctionsIn(file, [Anchor, name]) is [var inFile, var wanted] && inFile != 0 && wanted != 0
                ? anchor - (nint)inFile + (nint)wanted
                : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The file mapped at the address, from the process's own memory map.</summary>
    static string? FileOf(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[0].Split('-') is not [var start, var end]) continue;

            var (from, to) = (ulong.Parse(start, NumberStyles.HexNumber), ulong.Parse(end, NumberStyles.HexNumber));
            if ((ulong)address >= from && (ulong)address < to) return fields[5].Trim();
        }

        return null;
    }

    /// <summary>Where each named function lies in a 64-bit little-endian ELF file, zero for one it lacks.</summary>
    static ulong[] FunctionsIn(string path, string[] names)
    {
        var found = new ulong[names.Length];
        var wanted = Array.ConvertAll(names, Encoding.ASCII.GetBytes);
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, 0x40);
        if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1) return found;

        var sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(SectionTableAt));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(SectionSizeAt));
        var sections = Read(file, sectionTable, sectionSize * BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(SectionCountAt)));
        for (var at = 0; at < sections.Length; at += sectionSize)
        {
            var section = sections.AsSpan(at, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;

            var symbols = Read(file, Offset(section), Size(section));
            var nameSection = sections.AsSpan((int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * sectionSize, sectionSize);
            var symbolNames = Read(file, Offset(nameSection), Size(nameSection));
            for (var symbol = 0; symbol + SymbolSize <= symbols.Length; symbol += SymbolSize)
            {
                var entry = symbols.AsSpan(symbol, SymbolSize);
                if ((entry[4] & 0xF) != FunctionType || BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]) == 0) continue;

                var name = NameAt(symbolNames, BinaryPrimitives.ReadUInt32LittleEndian(entry));
                for (var i = 0; i < wanted.Length; i++)
                    if (name.SequenceEqual(wanted[i])) found[i] = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            }
        }

        return found;
    }

    static long Offset(ReadOnlySpan<byte> section) => (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
    static int Size(ReadOnlySpan<byte> section) => checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));

    static ReadOnlySpan<byte> NameAt(byte[] names, uint start)
    {
        var rest = names.AsSpan((int)start);
        var end = rest.IndexOf((byte)0);
        return end < 0 ? rest : rest[..end];
    }

    static byte[] Read(SafeFileHandle file, long offset, int count)
    {
        var bytes = new byte[count];
        if (RandomAccess.Read(file, bytes, offset) != count) throw new IOException("The library file ends early");
        return bytes;
    }
}
