namespace Engine.Platform;

/// <summary>
/// Small files that must survive hostile folders, full disks and kills: bounded reads of plain files only, and
/// replacement through a temporary file of its own that is renamed over the target. For the save, settings,
/// caches and screenshots alike.
/// </summary>
public static class SafeFiles
{
    /// <summary>Suffix of the temporary files <see cref="ReplaceAtomic"/> writes beside the target.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>A temporary file this old has no writer any more and is removed on the next replace.</summary>
    public static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(1);

    /// <summary>The error code (in <see cref="Exception.HResult"/>) of a write whose folder is a file: ENOTDIR.</summary>
    public const int NotAFolderError = 20;

    private const int TempTagLength = 16;
    private const int TempNameAttempts = 8;

    /// <summary>What <paramref name="path"/> names, links followed. Never opens it and never throws.</summary>
    public static FileKind Kind(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            if (OperatingSystem.IsWindows()) return WindowsKind(path);
            if (UnixFileType.Of(path) is FileKind kind) return kind;
            return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Missing;
        }
    }

    /// <summary>
    /// Reads the whole of a plain file of at most <paramref name="maxBytes"/> bytes. The type is checked before the
    /// file is opened, so a FIFO or a device is never opened; the cap holds on the bytes actually read, whatever
    /// length the file claims. Never throws for what is on disk.
    /// </summary>
    public static SmallFileRead ReadSmall(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        switch (Kind(path))
        {
            case FileKind.Missing: return SmallFileRead.Failed(SmallFileStatus.Missing, "there is no file");
            case FileKind.Directory: return SmallFileRead.Failed(SmallFileStatus.NotRegular, "it is a folder");
            case FileKind.Special: return SmallFileRead.Failed(SmallFileStatus.NotRegular, "it is not a plain file (a FIFO, a device or a link to one)");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            byte[] buffer = new byte[Math.Min(maxBytes + 1, 4096)];
            int total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (total > maxBytes)
                        return SmallFileRead.Failed(SmallFileStatus.TooLarge, $"it holds more than {maxBytes} bytes");
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
                int n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0) break;
                total += n;
            }
            Array.Resize(ref buffer, total);
            return new SmallFileRead(SmallFileStatus.Read, buffer, "");
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SmallFileRead.Failed(SmallFileStatus.Missing, "there is no file");
        }
        catch (UnauthorizedAccessException)
        {
            return SmallFileRead.Failed(SmallFileStatus.Unreadable, "permission denied");
        }
        catch (IOException e)
        {
            return SmallFileRead.Failed(SmallFileStatus.Unreadable, e.Message);
        }
    }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="content"/>: writes a temporary file of its
    /// own beside it (a new name, created new, so it never follows a link or reuses a file), syncs it to disk, then
    /// renames it over the target. A failure leaves the old file whole and removes the temporary file; it throws
    /// the <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> that stopped it. Stale temporary
    /// files from earlier runs are cleared afterwards.
    /// </summary>
    public static void ReplaceAtomic(string path, ReadOnlySpan<byte> content)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? throw new IOException($"{full} has no folder");
        if (File.Exists(folder)) throw new IOException($"{folder} is a file, not a folder", NotAFolderError);
        Directory.CreateDirectory(folder);
        string temp = CreateTemp(full, out FileStream stream);
        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        ClearStaleTemps(full, StaleTempAge);
    }

    /// <summary>
    /// Removes the leftovers of writes that never finished beside <paramref name="path"/>: its temporary files older
    /// than <paramref name="olderThan"/>, and a file named "&lt;name&gt;.tmp" of any age (the old fixed name).
    /// Folders are left alone. Returns how many went; never throws.
    /// </summary>
    public static int ClearStaleTemps(string path, TimeSpan olderThan)
    {
        int removed = 0;
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            string name = Path.GetFileName(full);
            if (folder == null || !Directory.Exists(folder)) return 0;
            DateTime cutoff = DateTime.UtcNow - olderThan;
            foreach (string file in Directory.EnumerateFiles(folder, name + ".*"))
            {
                string entry = Path.GetFileName(file);
                bool legacy = entry == name + TempSuffix;
                if (!legacy && !(IsTempName(entry, name) && File.GetLastWriteTimeUtc(file) < cutoff)) continue;
                if (TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Leftovers cost only disk space; the next replace tries again.
        }
        return removed;
    }

    /// <summary>Whether <paramref name="entry"/> is a temporary file name that <see cref="ReplaceAtomic"/> makes for <paramref name="name"/>.</summary>
    public static bool IsTempName(string entry, string name)
    {
        int tagStart = name.Length + 1;
        if (entry.Length != tagStart + TempTagLength + TempSuffix.Length) return false;
        if (!entry.StartsWith(name, StringComparison.Ordinal) || entry[name.Length] != '.') return false;
        if (!entry.EndsWith(TempSuffix, StringComparison.Ordinal)) return false;
        foreach (char c in entry.AsSpan(tagStart, TempTagLength))
            if (!char.IsAsciiHexDigitLower(c)) return false;
        return true;
    }

    // A fresh "<name>.<random>.tmp" beside the target, opened with O_EXCL semantics. The tag only has to avoid
    // clashes, not be secret, so it comes from the shared generator rather than the cryptographic one, whose
    // library (and OpenSSL beneath it) would otherwise be loaded for a file name.
    private static string CreateTemp(string full, out FileStream stream)
    {
        for (int attempt = 1; ; attempt++)
        {
            string temp = full + "." + Random.Shared.GetHexString(TempTagLength, lowercase: true) + TempSuffix;
            try
            {
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
                return temp;
            }
            catch (IOException) when (attempt < TempNameAttempts && (File.Exists(temp) || Directory.Exists(temp)))
            {
                // Someone holds this name already: draw another.
            }
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static FileKind WindowsKind(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path)) return FileKind.Missing;
        FileSystemInfo target = info.LinkTarget != null ? info.ResolveLinkTarget(returnFinalTarget: true) ?? info : info;
        if (!target.Exists && !Directory.Exists(target.FullName)) return FileKind.Missing;
        FileAttributes attributes = File.GetAttributes(target.FullName);
        if (attributes.HasFlag(FileAttributes.Directory)) return FileKind.Directory;
        return attributes.HasFlag(FileAttributes.Device) ? FileKind.Special : FileKind.Regular;
    }

}
