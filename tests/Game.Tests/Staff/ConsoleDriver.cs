namespace Vinehop.Game.Tests.Staff;

/// <summary>Works the rows of the open debug console with the pointer and the keyboard.</summary>
internal static class ConsoleDriver
{
    private const int MostDrags = 20;

    public static void TypeInto(this TestApp app, string row, string keys)
    {
        app.Click(row + "/Input");
        app.App.Input.Type(keys + "\n");
        app.Frame();
    }

    /// <summary>Drags the list up until the row can be clicked.</summary>
    public static void ScrollTo(this TestApp app, string row)
    {
        for (int i = 0; i < MostDrags && !app.CanClick(row); i++)
        {
            app.Drag("Panel/List", new Vector2(0, 300));
            app.Play(1);
        }
    }
}
