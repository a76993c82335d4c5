/*
 * Checks where a grid puts its children and how much room a label's text takes. Each test builds a
 * scene with Ui.With, changes the label if need be, and reads positions or TextSize back, without
 * looking at any pixels.
 */
namespace Vinehop.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Four of the five children are active, in cells of 100 with gaps of 10. Flexible fits three
    /// to a row, as 3 * 100 + 2 * 10 = 320, so Last starts the second row at x -160 + 50 = -110 and
    /// y -(100 + 10 + 50) = -160. One fixed row is 430 wide and centred, which puts Last at 215 -
    /// 50 = 165.
    /// </summary>
    [Theory]
    [InlineData(""" "constraint": "Flexible" """, -110, -160)]
    [InlineData(""" "constraint": "FixedColumnCount", "constraintCount": 2 """, 55, -160)]
    [InlineData(""" "constraint": "FixedRowCount", "constraintCount": 1 """, 165, -50)]
    public void A_grid_places_its_active_children_in_rows(string constraint, float lastX, float lastY)
    {
        using var app = Ui.With($$"""
            {
              "name": "Grid", "rect": { "pivot": [0.5, 1], "size": 320 },
              "components": { "GridLayout": { "spacing": 10, {{constraint}} } },
              "children": [ {}, { "active": false }, {}, {}, { "name": "Last" } ]
            }
            """);

        Assert.Equal(Ui.Middle + new Vector2(lastX, lastY), Ui.Get<Transform>("Last").Position2D);
    }

    /// <summary>
    /// An empty line counts but a closing line break adds none, a word wider than 300 is broken,
    /// and a line at double size counts as two.
    /// </summary>
    [Theory]
    [InlineData("one", 1)]
    [InlineData("one\n\ntwo\n", 3)]
    [InlineData("one two three four five", 2)]
    [InlineData("WWWWWWWWWWWW", 2)]
    [InlineData("<size=200%>one</size>\ntwo", 3)]
    [InlineData("", 0)]
    public void Wrapped_text_takes_as_many_lines_as_it_needs(string text, int lines)
    {
        using var app = Ui.With("""
            {
              "name": "Label", "rect": { "size": 300 },
              "components": { "Label": { "fontSize": 40, "lineHeight": 1, "wrap": true } }
            }
            """);
        var label = Ui.Get<Label>("Label");
        label.Text = text;

        Assert.Equal(40 * lines, label.TextSize.Y);
        Assert.InRange(label.TextSize.X, 0, 300);
    }

    [Theory]
    [InlineData("<alpha=#66>int<alpha=#FF> x", "int x")]
    [InlineData("<color=#ff0000>red</color>", "red")]
    [InlineData("List<int> a < b", "List<int> a < b")]
    [InlineData("<size=big><alpha=#>", "<size=big><alpha=#>")]
    public void Known_tags_take_no_room_and_anything_else_is_text(string tagged, string plain)
    {
        using var app = Ui.With("""{ "name": "Label", "components": { "Label": {} } }""");
        var label = Ui.Get<Label>("Label");
        label.Text = tagged;
        var size = label.TextSize;

        (label.Text, label.RichText) = (plain, false);
        // The plain text is measured with RichText off, so equal sizes show which tags were
        // dropped and which were kept as letters.
        Assert.Equal(label.TextSize, size);
    }

    [Fact]
    public void Shrinking_text_follows_its_rectangle()
    {
        using var app = Ui.With("""
            { "name": "Label", "components": { "Label": { "text": "A rather long line", "fontSize": 90, "shrinkToFit": true } } }
            """);
        var label = Ui.Get<Label>("Label");
        // Going from narrow to wide shows that the text grows back, and is not left at the size it
        // once shrank to.
        foreach (float width in new[] { 200f, 500f })
        {
            label.RectTransform.SizeDelta = new Vector2(width, 100);
            Assert.InRange(label.TextSize.X, width * 0.9f, width);
        }
    }
}
