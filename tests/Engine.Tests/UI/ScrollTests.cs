/*
 * Checks paging and scrolling on one scene, where a vertical list sits inside a horizontal row of
 * pages. The scene is started anew for each test case and closed by Dispose. Tests set a page or
 * send drags and wheel events, let frames run so that movement can settle, then read Offset and
 * CurrentPage.
 */
namespace Vinehop.Engine.Tests.UI;

public sealed class ScrollTests : IDisposable
{
    // Three pages, 800 wide and 600 high; the first holds a list that is 1000 high.
    private readonly TestApp app = Ui.With("""
        {
          "name": "Pages", "rect": { "size": [800, 600] }, "components": { "PagedScrollView": { "content": "./Content" } },
          "children": [ { "name": "Content", "children": [
            {
              "name": "List", "components": { "ScrollView": { "content": "./Rows" } },
              "children": [ {
                "name": "Rows", "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [800, 1000] },
                "components": { "Button": {} }
              } ]
            },
            { "name": "Second" },
            { "name": "Third" }
          ] } ]
        }
        """);

    /// <summary>
    /// Looked up in the running scene on each use, so it works only while the app is alive.
    /// </summary>
    private static PagedScrollView Pages => Ui.Get<PagedScrollView>("Pages");

    private static ScrollView List => Ui.Get<ScrollView>("List");

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Pages lie 800 apart. A drag of 40 falls back, one of 400 turns the page, and one of 2000
    /// still turns only one. Drags beyond the first or last page return to it.
    /// </summary>
    [Theory]
    [InlineData(0, -400, 1)]
    [InlineData(0, -40, 0)]
    [InlineData(0, 400, 0)]
    [InlineData(0, -2000, 1)]
    [InlineData(2, 400, 1)]
    [InlineData(2, -400, 2)]
    public void A_drag_comes_to_rest_on_a_neighbouring_page(int from, float distance, int expected)
    {
        Pages.CurrentPage = from;
        app.Drag("Pages", new Vector2(distance, 0));
        app.Play(1.5);

        Assert.Equal(expected, Pages.CurrentPage);
        Assert.Equal(Ui.Middle, Pages.Content.GetChild(expected).Position2D);
    }

    [Fact]
    public void A_view_whose_layout_leaves_it_less_than_no_width_stays_at_its_start()
    {
        Pages.RectTransform.SizeDelta = new Vector2(-1, 600);
        app.Frame();

        Pages.CurrentPage = 2;
        Pages.SceneObject.SetActive(false);
        Assert.Equal(0, Pages.Offset);
    }

    [Fact]
    public void Changing_page_glides_setting_it_jumps_and_only_real_changes_are_announced()
    {
        List<int> announced = [];
        Pages.OnPageChanged.AddListener(announced.Add);

        // Page 9 is cut down to the last, 2, whose offset is 1600. An offset strictly between the
        // ends after three frames shows a glide under way.
        Pages.ChangePage(9);
        app.Frames(3);
        Assert.InRange(Pages.Offset, 1, 1599);

        // Page 2 is already the current one, so this call announces nothing, and the list of
        // announcements ends as 2, 1.
        Pages.ChangePage(2);
        Pages.CurrentPage = 1;
        Assert.Equal(800, Pages.Offset);
        Assert.Equal([2, 1], announced);
    }

    [Fact]
    public void A_burst_of_wheel_events_turns_one_page()
    {
        // Starting on the last page leaves two pages to go back through, so a second turn would
        // show.
        Pages.CurrentPage = 2;
        app.App.Input.Move(Ui.Middle);
        for (int i = 0; i < 5; i++)
        {
            app.App.Input.Scroll(Vector2.UnitY);
            app.Frame();
        }

        Assert.Equal(1, Pages.CurrentPage);
    }

    [Fact]
    public void A_drag_moves_the_view_of_its_direction_and_springs_back_to_the_end()
    {
        // The drag is mainly vertical, so the list takes it and the pages ignore the -100. The
        // list can scroll 1000 - 600 = 400; it is pulled past that and then returns to exactly
        // 400.
        app.Drag("Pages", new Vector2(-100, 900));
        Assert.True(List.Offset > 400);

        app.Play(1.5);
        Assert.Equal((400, 0), (List.Offset, Pages.Offset));
    }

    /// <summary>
    /// Rows is both the list's content and a button, so the same press could be a click or a drag:
    /// 10 is still a click, 60 is not.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(60, false)]
    public void A_press_that_moves_past_the_threshold_is_no_click(float distance, bool expected)
    {
        bool clicked = false;
        Ui.Get<Button>("Rows").OnClick.AddListener(() => clicked = true);
        app.Drag("Pages", new Vector2(0, distance));
        Assert.Equal(expected, clicked);
    }
}
