/*
 * Checks FontconfigLibrary against the fontconfig command-line tools, so the tests need the
 * library and the fc-list and fc-match commands on the machine. Each test asks both sides the same
 * question and compares the answers as text built by Key.
 */
using Glimmerhold.Platform.Text;

namespace Glimmerhold.Tests.Platform.Text;

/// <summary>The library asked in-process answers as the fontconfig commands do.</summary>
public class FontconfigLibraryTests
{
    static string Key(FontEntry e) => $"{e.Path}#{e.Index} [{string.Join("|", e.Families)}] [{string.Join("|", e.Styles)}]";

    [Fact]
    public void The_library_lists_the_faces_the_command_lists()
    {
        using var fc = FontconfigLibrary.TryOpen();
        Assert.NotNull(fc);
        var fromCommand = FontDiscovery.ListWithFontconfig("fc-list");
        Assert.NotNull(fromCommand);
        Assert.NotEmpty(fromCommand!);
        // Both lists are sorted ordinally because the order in which either side reports its faces
        // does not matter; a face that only one side lists twice still fails.
        Assert.Equal(fromCommand!.Select(Key).Order(StringComparer.Ordinal), fc!.List().Select(Key).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("sans-serif:lang=ko")]
    [InlineData("sans-serif:lang=ru")]
    [InlineData("sans-serif:lang=zh-tw")]
    public void The_library_matches_the_face_the_command_matches(string pattern)
    {
        using var fc = FontconfigLibrary.TryOpen();
        Assert.NotNull(fc);
        var fromCommand = FontDiscovery.Match("fc-match", pattern);
        var fromLibrary = fc!.Match(pattern);
        Assert.NotNull(fromCommand);
        Assert.Equal(Key(fromCommand!), fromLibrary is null ? null : Key(fromLibrary));
    }
}
