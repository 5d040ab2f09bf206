/*
 * Checks the picture that photo mode writes to disk and the message shown with it. Save goes
 * through the buttons, and the tests then look for the file in DressUpPicture.FolderOverride. The
 * test for the girl calls DressUpPicture.Render directly and compares two results in memory. The
 * last test makes the folder impossible to create and expects a toast and a log line in place of a
 * picture.
 */
using BeautyDuel.Game.DressUp;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.DressUp;

public class PictureTests
{
    private const string Photo = DressUpHarness.Room + "/PhotoModeButtons";

    /// <summary>
    /// Enters photo mode and presses save once. Photo mode stays open afterwards, so a second
    /// picture needs only another press on ButtonSavePicture.
    /// </summary>
    private static void Save(DressUpHarness h)
    {
        h.Press(h.Node(DressUpHarness.Room + "/DressUpButtons/ButtonPhoto"));
        h.Runner.Step(30);
        h.Press(h.Node(Photo + "/ButtonSavePicture"));
    }

    [Fact]
    public void The_saved_picture_is_the_screen_sized_girl_on_her_room_without_buttons()
    {
        using var h = new DressUpHarness();
        h.Choose(0, 3);
        // The picture has the size of the screen, so this screen position also serves as a pixel
        // position in the file.
        var backButton = h.ScreenOf(h.Node(Photo + "/ButtonBack"));
        Save(h);

        var file = Assert.Single(Directory.GetFiles(DressUpPicture.FolderOverride!, "*.png"));
        Assert.Equal((1920, 1080), PngCodec.ReadSize(file));
        var picture = PngCodec.Load(file)!;
        var colours = new HashSet<uint>();
        // Every seventh pixel each way gives 275 by 155 samples, plenty to tell a drawn room from
        // a blank picture.
        for (int y = 0; y < picture.Height; y += 7)
            for (int x = 0; x < picture.Width; x += 7) colours.Add(picture.Raw[y * picture.Width + x]);
        Assert.True(colours.Count > 200, $"{colours.Count} colours");
        // Where the green back button is on screen, the picture shows the room, not the button.
        int green = 0;
        for (int dy = -40; dy <= 40; dy += 4)
            for (int dx = -40; dx <= 40; dx += 4)
            {
                var c = picture.GetPixel((int)backButton.X + dx, (int)backButton.Y + dy);
                // Green must beat both red and blue by more than 0.15: (0.4, 0.6, 0.4) counts,
                // (0.5, 0.6, 0.4) does not.
                if (c.g > c.r + 0.15f && c.g > c.b + 0.15f) green++;
            }
        Assert.Equal(0, green);
        var toast = h.Node(Photo + "/Toast/Words").GetComponent<Text>()!;
        Assert.Contains(Path.GetFileName(file), toast.text);
        Assert.True(h.Node(Photo + "/Toast").ActiveSelf);
    }

    [Fact]
    public void The_girl_is_in_the_picture()
    {
        using var h = new DressUpHarness();
        var with = DressUpPicture.Render(h.Engine);
        // Hiding her is the one change between the two renders, and no frame runs in between, so
        // animation can't add differences.
        h.Manager.character!.SetActive(false);
        var without = DressUpPicture.Render(h.Engine);
        int differ = 0;
        // The grid has 140 rows and 40 columns, 5600 samples. The limit 140 * 40 / 3 is 1866 in
        // whole numbers, so a little over a third of them must change.
        for (int y = 200; y < 900; y += 5)
            for (int x = 860; x < 1060; x += 5)
                if (with.Raw[y * with.Width + x] != without.Raw[y * without.Width + x]) differ++;
        // Most of a 200-unit column through her middle is her.
        Assert.True(differ > 140 * 40 / 3, $"{differ} pixels differ");
    }

    [Fact]
    public void A_second_picture_never_replaces_the_first()
    {
        using var h = new DressUpHarness();
        Save(h);
        h.Press(h.Node(Photo + "/ButtonSavePicture"));
        // GetFiles promises no order. Sorting by length puts the plain name first, as the suffix
        // "-1" makes the second name two characters longer.
        var files = Directory.GetFiles(DressUpPicture.FolderOverride!, "*.png").Select(Path.GetFileName).OrderBy(n => n!.Length).ToList();
        Assert.Equal(2, files.Count);
        Assert.Equal(files[0]!.Replace(".png", "-1.png"), files[1]);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_a_toast_and_a_log_line()
    {
        using var h = new DressUpHarness();
        // A plain file stands where the parent folder would have to be, so Pictures can't be
        // created below it.
        var blocker = Path.Combine(h.Folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        DressUpPicture.FolderOverride = Path.Combine(blocker, "Pictures");
        Save(h);

        Assert.Contains("没能保存", h.Node(Photo + "/Toast/Words").GetComponent<Text>()!.text);
        Assert.True(h.Runner.LogContains("Picture can't be saved"));
        Assert.False(h.Runner.LogContains("Picture saved"));
        Assert.True(h.Node(Photo).ActiveSelf);
    }
}
