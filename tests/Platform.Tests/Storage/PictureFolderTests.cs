using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Tests.Storage;

public class PictureFolderTests
{
    [Theory]
    [InlineData("/data/photos", "/home/ann", "/data/photos")]
    [InlineData("photos", "/home/ann", "/home/ann/Pictures")] // a relative setting is not a place
    [InlineData("", "/home/ann", "/home/ann/Pictures")]
    [InlineData(null, "/home/ann", "/home/ann/Pictures")]
    public void The_pictures_folder_comes_from_the_environment_or_home(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, PictureFolder.Default(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void Pictures_get_new_names_and_a_missing_folder_is_made()
    {
        using var runner = new HeadlessRunner();
        var root = Path.Combine(Path.GetTempPath(), "bd-pictures-" + Guid.NewGuid().ToString("N"));
        try
        {
            var folder = Path.Combine(root, "a", "b");
            var picture = new Texture2D(4, 3, "p");
            var first = PictureFolder.Save(picture, folder, "shot", out var e1);
            var second = PictureFolder.Save(picture, folder, "shot", out var e2);
            var third = PictureFolder.Save(picture, folder, "shot", out _);
            Assert.Equal(Path.Combine(folder, "shot.png"), first);
            Assert.Equal(Path.Combine(folder, "shot-1.png"), second);
            Assert.Equal(Path.Combine(folder, "shot-2.png"), third);
            Assert.Null(e1 ?? e2);
            Assert.Equal((4, 3), PngCodec.ReadSize(first!));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void An_unwritable_place_gives_the_reason_and_a_log_line_and_no_file()
    {
        using var runner = new HeadlessRunner();
        var blocker = Path.Combine(Path.GetTempPath(), "bd-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "");
        try
        {
            var path = PictureFolder.Save(new Texture2D(2, 2, "p"), Path.Combine(blocker, "Pictures"), "shot", out var error);
            Assert.Null(path);
            Assert.False(string.IsNullOrEmpty(error));
            Assert.True(runner.LogContains("Picture can't be saved"));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
