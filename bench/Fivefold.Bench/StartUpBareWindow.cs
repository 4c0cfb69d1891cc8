using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fivefold.Bench;

/// <summary>The yardstick of `startup`: a bare Raylib-cs program that opens the game's window with its
/// 1920×1080 reference screen, shows one cleared frame, says so on standard error and idles until it is asked
/// to stop.</summary>
internal static class StartUpBareWindow
{
    public const string FirstFrame = "bare window: first frame on screen";

    public static int Run()
    {
        var stop = false;
        using var signal = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            stop = true;
        });
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Fivefold");
        var target = Raylib.LoadRenderTexture(1920, 1080);
        var shown = false;
        while (!stop && !Raylib.WindowShouldClose())
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, 1920, -1080), new Rectangle(0, 0, 1280, 720), default, 0f, Color.White);
            Raylib.EndDrawing();
            if (!shown)
            {
                shown = true;
                Console.Error.WriteLine(FirstFrame);
            }
        }
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        return 0;
    }
}
