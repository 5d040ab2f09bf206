/*
 * Checks how PictureFolder chooses its default folder and how it saves a texture as a PNG. Default
 * gets its environment lookup and its file reader as delegates, so these cases depend on no real
 * variable or home folder. Save runs against the real disk, under uniquely named temp paths that
 * the tests remove in their finally blocks. A HeadlessRunner lives for the length of both Save
 * tests, and the failing one searches its log.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Tests.Storage;

public class PictureFolderTests
{
    [Theory]
    [InlineData("/data/photos", null, "/data/photos")]
    [InlineData("photos", null, "/home/ann/Pictures")] // a relative setting is not a place
    [InlineData("", null, "/home/ann/Pictures")]
    [InlineData(null, null, "/home/ann/Pictures")]
    [InlineData(null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder")]
    [InlineData(null, "XDG_PICTURES_DIR=\"/srv/fotos\"", "/srv/fotos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ann/Pictures")] // no folder of its own
    [InlineData(null, "XDG_PICTURES_DIR=\"$(rm -rf ~)/x\"", "/home/ann/Pictures")] // nothing is run or expanded
    [InlineData("/data/photos", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/data/photos")]
    public void The_pictures_folder_comes_from_the_environment_the_desktop_or_home(string? xdg, string? userDirs, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = xdg, ["HOME"] = "/home/ann" };
        string? read = null;
        // The reader delegate notes the path it is asked for, so one call shows both the answer
        // and where it was looked up.
        Assert.Equal(expected, PictureFolder.Default(k => env.GetValueOrDefault(k), p => { read = p; return userDirs; }));
        // Only a setting that starts with a slash settles the matter; for null, an empty text or
        // "photos" the user-dirs file under HOME must be consulted, even if it yields nothing.
        if (string.IsNullOrEmpty(xdg) || !xdg.StartsWith('/')) Assert.Equal("/home/ann/.config/user-dirs.dirs", read);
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
            // The same name three times: a taken name gets a counter before the extension, and no
            // earlier picture is overwritten.
            var first = PictureFolder.Save(picture, folder, "shot", out var e1);
            var second = PictureFolder.Save(picture, folder, "shot", out var e2);
            var third = PictureFolder.Save(picture, folder, "shot", out _);
            Assert.Equal(Path.Combine(folder, "shot.png"), first);
            Assert.Equal(Path.Combine(folder, "shot-1.png"), second);
            Assert.Equal(Path.Combine(folder, "shot-2.png"), third);
            // The expression is null only when both errors are, so one assert covers both saves.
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
        // A plain file stands where a parent folder would be needed, so making "Pictures" below it
        // fails even for root, which a permission would not stop.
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
