/*
 * Pins down what a newly built make-up record contains: fixed default colours, no shimmers and
 * blank sprites. The default eye and lip colours act as markers for "not chosen", which
 * CharacterSetUp.CompleteMakeUpData later replaces with the girl's own, so changing them here
 * would break that step.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Tests.Character;

public class CharacterMakeUpDataTests
{
    [Fact]
    public void A_new_record_holds_the_marker_colours_and_six_dark_shimmers()
    {
        var m = new CharacterMakeUpData();

        Assert.Equal(new Color(0, 0, 1, 1), m.eyeColor);
        Assert.Equal(new Color(0, 0, 0, 1), m.leftMascaraColor);
        Assert.Equal(new Color(0, 0, 0, 1), m.rightMascaraColor);
        Assert.Equal(new Color(1, 0, 0, 1), m.upperLipColor);
        Assert.Equal(new Color(1, 0, 0, 1), m.lowerLipColor);
        Assert.Equal(new bool[6], m.shimmers);
    }

    [Fact]
    public void All_ten_sprite_fields_share_one_transparent_white_128_square()
    {
        var m = new CharacterMakeUpData();

        Assert.Equal(10, m.SpriteFields.Count);
        // Sharing is by reference, so a field still equal to BlankSprite can be recognised as
        // unpainted.
        Assert.All(m.SpriteFields, s => Assert.Same(m.BlankSprite, s));
        var sprite = m.BlankSprite;
        Assert.Equal(new Rect(0, 0, 128, 128), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal((128, 128), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.All(sprite.Texture.GetPixels(), p => Assert.Equal(new Color(1, 1, 1, 0), p));
    }

    [Fact]
    public void Two_new_records_have_different_blank_sprites_and_textures()
    {
        var a = new CharacterMakeUpData();
        var b = new CharacterMakeUpData();

        // Sprites, textures and the shimmer array must belong to one record, or painting one
        // character would alter another.
        Assert.NotSame(a.BlankSprite, b.BlankSprite);
        Assert.NotSame(a.BlankSprite.Texture, b.BlankSprite.Texture);
        Assert.NotSame(a.shimmers, b.shimmers);
    }
}
