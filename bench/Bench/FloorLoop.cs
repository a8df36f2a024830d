using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// The floor of a frame's cost: a bare Raylib window of the game's size drawing one full-screen texture 60 times a
/// second, with Raylib's defaults and nothing else. Run in a process of its own, as the game is, for its processor time.
/// </summary>
static class FloorLoop
{
    public const string Argument = "--floor-loop";
    public const string Title = "Tidecast floor";

    public static int Run()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.AlwaysRunWindow);
        RL.InitWindow(540, 960, Title);
        RL.SetTargetFPS(60);
        var image = RL.GenImageGradientLinear(540, 960, 0, new Raylib_cs.Color(90, 170, 230, 255), new Raylib_cs.Color(20, 60, 120, 255));
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        while (!RL.WindowShouldClose())
        {
            RL.BeginDrawing();
            RL.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
            RL.EndDrawing();
        }
        RL.UnloadTexture(texture);
        RL.CloseWindow();
        return 0;
    }
}
