using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Finds a function of the window library that raylib links in but does not export, by the symbol table of the
/// loaded raylib file (kept in the Linux builds), checked against an exported function so that a table of some other
/// file is never trusted. Elsewhere, or when the table is gone, it finds nothing.
/// </summary>
internal static class LinkedGlfw
{
    private const string Library = "raylib";
    private const string CheckSymbol = "InitWindow";
    private const uint SymbolTableSection = 2;

    /// <summary>The address of the named function in this process, or null with the reason.</summary>
    public static nint Find(string name, out string? failure)
    {
        failure = null;
        if (!OperatingSystem.IsLinux() || !RuntimeInformation.ProcessArchitecture.Equals(Architecture.X64))
        {
            failure = "only the Linux x64 build of raylib keeps its symbol table";
            return 0;
        }
        try
        {
            if (!NativeLibrary.TryLoad(Library, typeof(Rl).Assembly, null, out nint handle) || !NativeLibrary.TryGetExport(handle, CheckSymbol, out nint check))
            {
                failure = "raylib is not loaded";
                return 0;
            }
            if (LoadedFile() is not { } path)
            {
                failure = "the loaded raylib file was not found";
                return 0;
            }
            Dictionary<string, ulong> symbols = ReadSymbols(File.ReadAllBytes(path), [name, CheckSymbol]);
            if (!symbols.TryGetValue(name, out ulong target) || !symbols.TryGetValue(CheckSymbol, out ulong checkValue))
            {
                failure = $"\"{path}\" has no symbol table with {name}";
                return 0;
            }
            return check - (nint)checkValue + (nint)target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or BadImageFormatException)
        {
            failure = ex.Message;
            return 0;
        }
    }

    /// <summary>The path of the raylib file mapped into this process.</summary>
    private static string? LoadedFile()
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith("libraylib.so", StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }

    /// <summary>The values of the wanted names in an ELF64 little-endian file's symbol table.</summary>
    private static Dictionary<string, ulong> ReadSymbols(byte[] elf, string[] wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[][] wantedBytes = Array.ConvertAll(wanted, System.Text.Encoding.ASCII.GetBytes);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            throw new BadImageFormatException("raylib is not an ELF64 little-endian file.");
        ReadOnlySpan<byte> file = elf;
        long sections = (long)U64(file, 0x28);
        int sectionSize = U16(file, 0x3A), sectionCount = U16(file, 0x3C);
        for (int s = 0; s < sectionCount; s++)
        {
            ReadOnlySpan<byte> section = file.Slice(checked((int)(sections + s * sectionSize)), 64);
            if (U32(section, 4) != SymbolTableSection) continue;
            ReadOnlySpan<byte> names = file.Slice(checked((int)(sections + U32(section, 40) * sectionSize)), 64);
            ReadOnlySpan<byte> strings = file.Slice(checked((int)U64(names, 24)), checked((int)U64(names, 32)));
            ReadOnlySpan<byte> table = file.Slice(checked((int)U64(section, 24)), checked((int)U64(section, 32)));
            for (int offset = 0; offset + 24 <= table.Length; offset += 24)
            {
                ReadOnlySpan<byte> name = strings[(int)U32(table, offset)..];
                name = name[..name.IndexOf((byte)0)];
                for (int w = 0; w < wanted.Length; w++)
                    if (name.SequenceEqual(wantedBytes[w]) && U64(table, offset + 8) != 0) found[wanted[w]] = U64(table, offset + 8);
            }
        }
        return found;
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);
    private static ulong U64(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}
