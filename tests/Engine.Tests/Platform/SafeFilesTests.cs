/*
 * Exercises the small-file reader and the atomic replace against real files in a fresh folder per
 * test. Reads must report a status for anything that is absent, too big or not a plain file, and
 * must not block on it. Replaces must leave either the new content or the old state, follow no
 * links, and tidy up their temporary files. Most checks compare the folder's entries or a
 * bystander file afterwards, since damage there would not show in the target itself.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class SafeFilesTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private string Target => _dir["data"];

    // Reads run on a worker with a deadline, so a read that blocks fails the test instead of hanging it.
    private static SmallFileRead ReadWithin(string path, int maxBytes)
    {
        var read = Task.Run(() => SafeFiles.ReadSmall(path, maxBytes));
        Assert.True(read.Wait(TimeSpan.FromSeconds(10)), $"reading {path} did not return");
        return read.Result;
    }

    /// <summary>
    /// The last length equals the cap of 100,000, so the cap is inclusive, and length 0 must come
    /// back as Read with no bytes, not as missing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4096)]
    [InlineData(4097)]
    [InlineData(100_000)]
    public void A_plain_file_up_to_the_cap_is_read_whole(int length)
    {
        // The cast keeps the low byte, so i = 9 gives 279 - 256 = 23. Neighbouring bytes differ,
        // which makes shifted or repeated stretches visible in the comparison.
        byte[] content = Enumerable.Range(0, length).Select(i => (byte)(i * 31)).ToArray();
        File.WriteAllBytes(Target, content);

        var read = ReadWithin(Target, 100_000);

        Assert.Equal(SmallFileStatus.Read, read.Status);
        Assert.Equal(content, read.Bytes);
    }

    [Fact]
    public void One_byte_over_the_cap_is_too_large()
    {
        File.WriteAllBytes(Target, new byte[5001]);

        Assert.Equal(SmallFileStatus.TooLarge, ReadWithin(Target, 5000).Status);
    }

    /// <summary>
    /// Three ways to have no file: the name is absent, its parent folder is absent, or a link
    /// points at nothing. All give a status, and none may throw.
    /// </summary>
    [Fact]
    public void No_file_is_missing()
    {
        Assert.Equal(SmallFileStatus.Missing, ReadWithin(Target, 100).Status);
        Assert.Equal(SmallFileStatus.Missing, ReadWithin(_dir["no-folder/data"], 100).Status);
        File.CreateSymbolicLink(Target, _dir["nowhere"]);
        Assert.Equal(SmallFileStatus.Missing, ReadWithin(Target, 100).Status);
    }

    [Fact]
    public void A_link_to_a_plain_file_is_read()
    {
        File.WriteAllText(_dir["real"], "kept");
        File.CreateSymbolicLink(Target, _dir["real"]);

        Assert.Equal("kept", Encoding.UTF8.GetString(ReadWithin(Target, 100).Bytes));
    }

    /// <summary>
    /// Opening a FIFO for reading normally blocks until a writer comes, and the two devices never
    /// reach an end, so each kind has to be recognised before any read. The links show that the
    /// check looks at what a link leads to.
    /// </summary>
    public static TheoryData<string> NotPlainFiles => new() { "folder", "fifo", "link to a fifo", "link to /dev/zero", "link to /dev/urandom", "link to a folder" };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void What_is_not_a_plain_file_is_never_opened(string kind)
    {
        // Windows has neither mkfifo nor these device paths, so the cases pass there without
        // checking anything.
        if (OperatingSystem.IsWindows()) return;
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(Target); break;
            case "fifo": TempDir.MakeFifo(Target); break;
            case "link to a fifo": TempDir.MakeFifo(_dir["fifo"]); File.CreateSymbolicLink(Target, _dir["fifo"]); break;
            case "link to /dev/zero": File.CreateSymbolicLink(Target, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(Target, "/dev/urandom"); break;
            case "link to a folder": File.CreateSymbolicLink(Target, _dir.Path); break;
        }

        var read = ReadWithin(Target, 1024 * 1024);

        Assert.Equal(SmallFileStatus.NotRegular, read.Status);
        Assert.Empty(read.Bytes);
        Assert.NotEqual(FileKind.Regular, SafeFiles.Kind(Target));
    }

    /// <summary>
    /// The second call has to overwrite an existing target, and the single entry left shows that
    /// neither call left its temporary file behind.
    /// </summary>
    [Fact]
    public void Replace_writes_the_content_and_leaves_only_the_target()
    {
        SafeFiles.ReplaceAtomic(Target, "first"u8);
        SafeFiles.ReplaceAtomic(Target, "second"u8);

        Assert.Equal("second", File.ReadAllText(Target));
        Assert.Equal(["data"], _dir.Entries());
    }

    [Fact]
    public void Replace_creates_the_folder()
    {
        string nested = _dir["a/b/data"];

        SafeFiles.ReplaceAtomic(nested, "x"u8);

        Assert.Equal("x", File.ReadAllText(nested));
    }

    /// <summary>
    /// Writing to the fixed name "data.tmp" would go through the link and overwrite the victim, so
    /// the content must travel by another name.
    /// </summary>
    [Fact]
    public void A_planted_link_at_the_old_temporary_name_is_not_written_through()
    {
        File.WriteAllText(_dir["victim"], "untouched");
        File.CreateSymbolicLink(Target + ".tmp", _dir["victim"]);

        SafeFiles.ReplaceAtomic(Target, "saved"u8);

        Assert.Equal("untouched", File.ReadAllText(_dir["victim"]));
        Assert.Equal("saved", File.ReadAllText(Target));
    }

    /// <summary>
    /// A null LinkTarget shows that a plain file now stands where the link was. Writing through the
    /// link would have changed the victim and left the link in place.
    /// </summary>
    [Fact]
    public void A_link_at_the_target_is_replaced_not_followed()
    {
        File.WriteAllText(_dir["victim"], "untouched");
        File.CreateSymbolicLink(Target, _dir["victim"]);

        SafeFiles.ReplaceAtomic(Target, "saved"u8);

        Assert.Equal("untouched", File.ReadAllText(_dir["victim"]));
        Assert.Null(new FileInfo(Target).LinkTarget);
        Assert.Equal("saved", File.ReadAllText(Target));
    }

    [Fact]
    public void A_folder_at_the_old_temporary_name_does_not_block_the_write()
    {
        Directory.CreateDirectory(Target + ".tmp");

        SafeFiles.ReplaceAtomic(Target, "saved"u8);

        Assert.Equal("saved", File.ReadAllText(Target));
        Assert.True(Directory.Exists(Target + ".tmp"));
    }

    /// <summary>
    /// A folder that holds a file cannot be replaced by a file, so the failure comes once there may
    /// be a temporary file to clean up. The entry list proves it is gone.
    /// </summary>
    [Fact]
    public void A_failed_replace_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(Target);
        File.WriteAllText(_dir["data/inside"], "kept");

        Assert.ThrowsAny<IOException>(() => SafeFiles.ReplaceAtomic(Target, "lost"u8));

        Assert.Equal("kept", File.ReadAllText(_dir["data/inside"]));
        Assert.Equal(["data"], _dir.Entries());
    }

    [Fact]
    public void A_folder_that_is_a_file_fails_with_an_io_error()
    {
        File.WriteAllText(_dir["plain"], "");

        // ThrowsAny also accepts classes derived from IOException, so callers can rely on catching
        // that one type.
        Assert.ThrowsAny<IOException>(() => SafeFiles.ReplaceAtomic(_dir["plain/data"], "x"u8));
    }

    /// <summary>
    /// Clearing happens as part of a replace. The hour-old file goes, while the fresh one stays
    /// because another write may still be using it. "data.tmp" goes although it was written a
    /// moment ago, so its age does not protect it. The folder and the ".corrupt-" file stay, as
    /// neither is a temporary file.
    /// </summary>
    [Fact]
    public void Stale_temporary_files_are_cleared_and_fresh_ones_and_folders_kept()
    {
        string old = Target + ".0123456789abcdef.tmp";
        string fresh = Target + ".fedcba9876543210.tmp";
        string unrelated = Target + ".corrupt-20260101T000000Z";
        File.WriteAllText(Target + ".tmp", "legacy");
        File.WriteAllText(old, "old");
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(fresh, "in flight");
        File.WriteAllText(unrelated, "kept aside");
        Directory.CreateDirectory(Target + ".aaaaaaaaaaaaaaaa.tmp");

        SafeFiles.ReplaceAtomic(Target, "saved"u8);

        Assert.Equal(["data", "data.aaaaaaaaaaaaaaaa.tmp", "data.corrupt-20260101T000000Z", "data.fedcba9876543210.tmp"], _dir.Entries());
    }

    /// <summary>
    /// The accepted form is the target's name, a dot, exactly 16 lowercase hex digits and ".tmp".
    /// The refused entries each break one part: capital letters, 15 digits, no digits, another
    /// target, or extra text at the end. A looser match could delete files that belong to something
    /// else.
    /// </summary>
    [Theory]
    [InlineData("data.0123456789abcdef.tmp", true)]
    [InlineData("data.0123456789ABCDEF.tmp", false)]
    [InlineData("data.0123456789abcde.tmp", false)]
    [InlineData("data.tmp", false)]
    [InlineData("other.0123456789abcdef.tmp", false)]
    [InlineData("data.0123456789abcdef.tmpx", false)]
    public void Temporary_names_are_recognised_exactly(string entry, bool expected) =>
        Assert.Equal(expected, SafeFiles.IsTempName(entry, "data"));
}
