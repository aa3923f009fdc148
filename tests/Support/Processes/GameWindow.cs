using System.Globalization;
using System.Numerics;

namespace Tests;

/// <summary>
/// The game's real window, worked with a real pointer. Positions are the game's: pixels from the lower left.
/// </summary>
internal sealed class GameWindow(VirtualDisplay display, string id)
{
    public Picture Screenshot()
    {
        var geometry = Geometry();
        return display.Capture(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

    public void Click(Vector2 position)
    {
        MoveMouse(position);
        display.Xdotool("click", 1);
    }

    /// <summary>Turns the wheel towards the user by that many notches.</summary>
    public void ScrollDown(Vector2 position, int notches)
    {
        MoveMouse(position);
        display.Xdotool("click", "--repeat", notches, "--delay", 10, 5);
    }

    /// <summary>Asks the game to close its window, as a window manager does when the user closes it.</summary>
    public void RequestClose() => CloseRequest.Send(display.Name, id);

    public void Resize(int width, int height) => display.Xdotool("windowmove", id, 0, 0, "windowsize", id, width, height);

    private void MoveMouse(Vector2 position) =>
        display.Xdotool("mousemove", "--window", id, (int)position.X, Geometry()["HEIGHT"] - (int)position.Y);

    private Dictionary<string, int> Geometry() => display.Xdotool("getwindowgeometry", "--shell", id)
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split('='))
        .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
}
