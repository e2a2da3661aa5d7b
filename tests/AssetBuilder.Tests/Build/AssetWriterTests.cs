/*
 * Checks AssetWriter and RepoLocator on real files, each test in a temporary folder of its own;
 * the writer's results are compared with the disk and with its own list of written files.
 */
using AssetBuilder.Build;

namespace AssetBuilder.Tests.Build;

public class AssetWriterTests
{
    [Fact]
    public void Stale_files_of_the_pattern_are_removed_and_everything_else_is_kept()
    {
        using var temp = new TempFolder();
        temp.File("sprites/old.png", "x");
        temp.File("sprites/notes.md", "keep");
        temp.File("other/old.png", "keep");
        var writer = new AssetWriter(temp.Path);
        writer.Write("sprites/new.png", [1, 2, 3]);

        // Only sprites/old.png meets all three conditions: it matches the pattern, lies in the
        // named folder and was not written by this writer. Each other file fails exactly one of
        // them.
        var removed = writer.RemoveStale("sprites", "*.png");

        Assert.Equal(["old.png"], removed);
        Assert.True(File.Exists(Path.Combine(temp.Path, "sprites", "new.png")));
        Assert.True(File.Exists(Path.Combine(temp.Path, "sprites", "notes.md")));
        Assert.True(File.Exists(Path.Combine(temp.Path, "other", "old.png")));
    }

    [Fact]
    public void Text_is_written_as_utf8_with_unix_line_ends_and_every_file_is_listed()
    {
        using var temp = new TempFolder();
        var writer = new AssetWriter(temp.Path);

        writer.WriteText("a/b.txt", "é\r\nz");

        Assert.Equal("é\nz"u8.ToArray(), File.ReadAllBytes(Path.Combine(temp.Path, "a", "b.txt")));
        // Four bytes: é takes two in UTF-8, the line feed and z one each; a kept \r or a byte
        // order mark would raise the count.
        Assert.Equal([new WrittenFile("a/b.txt", 4)], writer.Written);
    }

    [Fact]
    public void The_repository_assets_are_found_from_a_folder_inside_it()
    {
        using var temp = new TempFolder();
        temp.File(RepoLocator.SolutionFile, "<Solution />");
        var inside = Directory.CreateDirectory(Path.Combine(temp.Path, "tools", "x")).FullName;

        Assert.Equal(Path.Combine(temp.Path, "assets"), RepoLocator.FindAssets(inside));
    }
}
