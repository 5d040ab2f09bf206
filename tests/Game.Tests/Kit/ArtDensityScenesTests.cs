/*
 * Opens one scene at two window sizes and compares the results. Open starts the game in a harness
 * of its own, waits for the loading curtain and for the make-up studio if the scene has one, and
 * returns a Seen record with texture sizes and the pixels of one stamp. The theory then wants
 * equal logic sizes and equal stamps, but no display size in common.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Tests.Core;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Kit;

/// <summary>
/// Display art follows the window, while every texture the game reads (paint surfaces, brush
/// patterns, eyeliner masks) keeps its size, so painting and progress are the same in any window.
/// </summary>
public class ArtDensityScenesTests
{
    /// <summary>
    /// Sizes are kept as labelled text, so a failed comparison names the texture. The lists would
    /// compare by reference inside the record, so the test compares member by member.
    /// </summary>
    private sealed record Seen(List<string> Logic, List<string> Display, uint[] Stamp);

    private static Seen Open(string scene, int width, int height)
    {
        using var h = new StoreHarness();
        // The window size is set before the game is registered and begun, so the scene is built
        // for it from the start.
        var screen = h.Engine.Service<ScreenInfo>();
        (screen.Width, screen.Height) = (width, height);
        GameSetup.Register(h.Engine);
        GameStart.Begin(h.Engine, scene);
        // A missing curtain counts as open, the same as an inactive one.
        Assert.True(h.Runner.RunUntil(() => h.Engine.Scenes.Find("Canvas/LoadingMenu") is not { ActiveSelf: true }, 400), "the curtain never opened");
        var makeUp = h.Engine.Scenes.FindObjectsOfType<MakeUpLogic>(includeInactive: true).SingleOrDefault();
        if (makeUp != null) Assert.True(h.Runner.RunUntil(() => makeUp.IsSetUp, 400), "the studio never set up");

        var salon = h.Engine.Scenes.FindObjectsOfType<BeautySalonLogic>(includeInactive: true).SingleOrDefault();
        var logic = new List<string>();
        // A null texture gives the label followed by a bare "x" instead of throwing, so a texture
        // missing at one size only still shows up as a difference.
        static string Size(string label, Texture2D? t) => $"{label} {t?.Width}x{t?.Height}";
        var paints = h.Engine.Scenes.FindObjectsOfType<TouchPaint>(includeInactive: true).Where(p => p.DrawingTexture != null).ToList();
        logic.AddRange(paints.Select(p => Size(p.Node.Path, p.DrawingTexture)));
        if (salon != null) logic.AddRange(salon.patterns.Select((t, i) => Size("pattern " + i, t)));
        if (makeUp != null)
            logic.AddRange(new[] { makeUp.eyeShadowPatternBaseTex, makeUp.blushPatternBaseTex, makeUp.eyeLinerPatternBaseTex }.Select((t, i) => Size("make-up pattern " + i, t)));
        var display = h.Engine.Scenes.FindObjectsOfType<Image>(includeInactive: true)
            .Where(i => i.sprite is { FollowsDensity: true })
            .Select(i => Size(i.Node.Path, i.sprite!.Texture)).ToList();

        // One stamp of a real pattern into the first surface: the pixels game logic counts.
        var surface = paints[0];
        // The salon's first pattern is used if there is one, otherwise the studio's blush pattern.
        var pattern = salon?.patterns.FirstOrDefault() ?? makeUp?.blushPatternBaseTex;
        Assert.NotNull(pattern);
        surface.SetVectorBrush(BrushShape.Circle, 33, 33, Color.white, pattern, additive: false, canDrawOnBlack: true, useLockMask: false, useBrushAlpha: false);
        surface.PaintAtTextureCoord(new Vector2(0.5f, 0.5f), continueStroke: false);
        // The pixels are copied out here because the harness is disposed when the method returns.
        return new Seen(logic, display, surface.DrawingTexture!.ReadOnlyRaw.ToArray());
    }

    [Theory]
    [InlineData(SceneNames.BeautySalon)]
    [InlineData(SceneNames.HairAndMakeUp)]
    public void Painted_and_read_textures_keep_their_size_while_display_art_follows_the_window(string scene)
    {
        var reference = Open(scene, 1920, 1080);
        var small = Open(scene, 1280, 720);

        Assert.NotEmpty(reference.Logic);
        Assert.Equal(reference.Logic, small.Logic);
        Assert.Equal(reference.Stamp, small.Stamp);
        // Two blank surfaces would also be equal, so at least one pixel must have something in its
        // top eight bits.
        Assert.Contains(reference.Stamp, p => p >> 24 != 0);
        // The same pictures, each smaller: the window did reach the art.
        Assert.Equal(reference.Display.Count, small.Display.Count);
        Assert.True(reference.Display.Count > 3, string.Join(", ", reference.Display));
        // Each entry holds path and size together, so a picture that kept its size in both windows
        // would turn up in the intersection.
        Assert.Empty(reference.Display.Intersect(small.Display));
    }
}
