/*
 * Checks that the painted figures, their icons and their animations agree with the skins in the
 * shop. The first two tests start a whole game, since icons and cells belong to its shop; the last
 * two need just a bare TestApp, where they drive an animator by hand or paint poses straight from
 * the pose book.
 */
using Vinehop.Skins.Art;

namespace Vinehop.Game.Tests.Skins;

public class SkinArtTests
{
    [Fact]
    public void Every_figure_is_a_skin_with_an_icon_and_a_way_to_win_it()
    {
        using var game = TestGame.AtMenu();
        // The comparison is ordered, so Figure.Ids has to be in ordinal order as well as complete.
        Assert.Equal(Figure.Ids, game.Shop.skins!.Select(skin => skin.name).Order(StringComparer.Ordinal));
        Assert.All(game.Shop.skins!, skin =>
        {
            Assert.NotNull(skin.img);
            Assert.NotNull(skin.cell);
            Assert.Equal(skin.name != Skin.DefaultId, skin.GetThreshold() > 0);
        });
    }

    /// <summary>The shipped icon is only a picture made ahead of time; the game can paint the same one.</summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[{]")]
    [InlineData("""[{ "image64": "not a picture" }]""")]
    public void A_damaged_icon_record_is_painted_afresh_and_the_skins_show(string damage)
    {
        // The damaged record takes the place of the shipped one for mango alone, so the icon of
        // basic can serve as the measure of a good picture.
        const string Record = "shipped/medias/media.vinehop.invalid/skins/mango.json";
        using var game = TestGame.AtMenu(host: new TestHost { Files = { [Record] = damage } });
        game.OpenSkins();

        var skin = game.Skin("mango");
        Assert.Equal(game.Skin("basic").img!.Rect.Size, skin.img!.Rect.Size);
        Assert.Contains(game.Lines(LogLevel.Warning), line => line.Contains("mango"));
    }

    [Fact]
    public void Every_state_has_its_own_animation_whose_sprites_a_ghost_can_find()
    {
        using var app = new TestApp();
        var figure = new SceneObject("Figure");
        var renderer = figure.AddComponent<SpriteRenderer>();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = Resources.Load<AnimatorController>(PlayerSkinScriptable.Of("leo").animationControllerName);
        // Names are the keys here, so two sprites of one skin sharing a name would throw.
        var ghostSprites = Resources.LoadAll<Sprite>("EchoKit/leo/Sprites").ToDictionary(sprite => sprite.Name);

        foreach (var state in Enum.GetValues<PlayerState>())
        {
            animator.SetInteger("State", (int)state);
            app.Play(0.2);
            Assert.Equal(state.ToString(), animator.CurrentState);
            // The same object is required, not an equal one: a ghost looks its sprite up by name
            // and must get what the animator shows.
            Assert.Same(ghostSprites[renderer.Sprite!.Name], renderer.Sprite);
        }

        animator.SetInteger("State", 9999);
        app.Play(1);
        Assert.Equal(nameof(PlayerState.Finished), animator.CurrentState);
    }

    [Fact]
    public void Every_figure_is_painted_within_its_frame_and_holds_the_rope_where_it_ends()
    {
        using var app = new TestApp();
        var book = PoseBook.Shared;
        Assert.All(Figure.Ids.Select(Figure.Of), figure =>
        {
            Texture Paint(Pose pose) => FigurePainter.Frame("", figure, pose).Texture;

            var hanging = Paint(book.States[nameof(PlayerState.HookFast)].PoseAt(0));
            // The grip lies 0.55 units above the centre of the frame, turned into whole pixels by
            // dropping the fraction.
            const int gripHeight = (int)(0.55f * Sprite.PixelsPerUnit);
            Assert.Equal(1, hanging.GetPixel(hanging.Width / 2, hanging.Height / 2 + gripHeight).A);
            Assert.All(book.Dances[figure.Dance].Poses.Select(Paint).Append(hanging), frame => Assert.False(TouchesEdge(frame)));
        });
    }

    /// <summary>
    /// Walks all four edges at once by using each index as a column and as a row, which is why the
    /// texture must be square. Any alpha above zero counts as touching.
    /// </summary>
    private static bool TouchesEdge(Texture square) => Enumerable.Range(0, square.Width).Any(along =>
        new[] { 0, square.Width - 1 }.Any(edge => square.GetPixel(along, edge).A + square.GetPixel(edge, along).A > 0));
}
