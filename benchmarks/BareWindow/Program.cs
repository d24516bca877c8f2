using Raylib_cs;
using Rl = Raylib_cs.Raylib;

// A bare raylib window opened the way the game opens its own (540 x 960, resizable, 60 fps cap, 4x multisampling),
// clearing to black every frame. The window benchmark measures the game against it.
//   --frames N   quit after N frames (default: run until the window is closed)
//   --no-msaa    open without the multisampling hint

int frames = 0;
bool msaa = true;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0:
            frames = n;
            i++;
            break;
        case "--no-msaa":
            msaa = false;
            break;
        default:
            Console.Error.WriteLine($"Unknown argument '{args[i]}'. Use --frames N and --no-msaa.");
            return 2;
    }
}

Rl.SetTraceLogLevel(TraceLogLevel.Warning);
Rl.SetConfigFlags(msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
Rl.InitWindow(540, 960, "Bare window");
Rl.SetTargetFPS(60);
for (int frame = 0; !Rl.WindowShouldClose() && (frames == 0 || frame < frames); frame++)
{
    Rl.BeginDrawing();
    Rl.ClearBackground(Color.Black);
    Rl.EndDrawing();
}
Rl.CloseWindow();
return 0;
