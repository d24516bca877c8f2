using System.Text;
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Framework.Tools;

/// <summary>File helpers on path texts; a missing file is logged and yields an empty text, null or false.</summary>
public static class ExtFile
{
    private const string ReadMissing = "读取失败,该文件路径不存在";
    private const string ReadMissingColon = "读取失败,该文件路径不存在:";
    private const string AppendMissing = "追加失败,该文件路径不存在:";

    public static bool FilePathIsExists(this string path) => File.Exists(path);

    /// <summary>Creates the folder if it is missing; returns the path.</summary>
    public static string ToCreateDirectory(this string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    public static void ToDeleteDirectory(this string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }

    public static string ToCombinePath(this string path, string other) => Path.Combine(path, other);

    public static string ToReadTextByFile(this string path)
    {
        if (File.Exists(path)) return File.ReadAllText(path, Encoding.UTF8);
        Log.Error(ReadMissing + path);
        return "";
    }

    public static string[]? ToReadAllLinesByFile(this string path)
    {
        if (File.Exists(path)) return File.ReadAllLines(path, Encoding.UTF8);
        Log.Error(ReadMissingColon + path);
        return null;
    }

    public static string ToReadTextByStreamReader(this string path)
    {
        if (!File.Exists(path))
        {
            Log.Error(ReadMissingColon + path);
            return "";
        }
        using var reader = new StreamReader(path, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>Appends to an existing file; false (and logged) when the file is missing.</summary>
    public static bool ToAppendText(this string path, string text)
    {
        if (!File.Exists(path))
        {
            Log.Error(AppendMissing + path);
            return false;
        }
        File.AppendAllText(path, text, Encoding.UTF8);
        return true;
    }
}
