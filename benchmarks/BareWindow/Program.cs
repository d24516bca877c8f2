using System.Numerics;
using Raylib_cs;
using ScratchCards.Engine.Time;
using Rl = Raylib_cs.Raylib;

// The window benchmark's yardsticks: a raylib window opened and paced the way the game opens and paces its own
// (540 x 960, resizable, no multisampling, 60 frames a second by sleeping), drawing one of:
//   --draw clear          clear to black every frame (the default)
//   --draw picture PATH   one picture over the whole window every frame
//   --draw idle           the idle loop: take in the events every frame, draw only once a second
//   --frames N            quit after N frames (default: run until the window is closed)
//   --msaa                ask for 4x multisampling, as the game once did
// A bounded run prints "N frames run" once its last frame is on screen, before the window closes.

const int FramesPerSecond = 60;
long frames = 0;
string draw = "clear";
string? picturePath = null;
bool msaa = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length && long.TryParse(args[i + 1], out long n) && n > 0:
            frames = n;
            i++;
            break;
        case "--draw" when i + 1 < args.Length && args[i + 1] is "clear" or "idle":
            draw = args[++i];
            break;
        case "--draw" when i + 2 < args.Length && args[i + 1] == "picture":
            draw = "picture";
            picturePath = args[i + 2];
            i += 2;
            break;
        case "--msaa":
            msaa = true;
            break;
        default:
            Console.Error.WriteLine($"Unknown argument '{args[i]}'. Use --frames N, --draw clear|idle|picture PATH and --msaa.");
            return 2;
    }
}

Rl.SetTraceLogLevel(TraceLogLevel.Warning);
Rl.SetConfigFlags(msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
Rl.InitWindow(540, 960, "Bare window");
Texture2D picture = default;
if (picturePath is not null)
{
    picture = Rl.LoadTexture(picturePath);
    if (!Rl.IsTextureValid(picture))
    {
        Console.Error.WriteLine($"Picture \"{picturePath}\" could not be read.");
        Rl.CloseWindow();
        return 1;
    }
    Rl.SetTextureFilter(picture, TextureFilter.Bilinear);
}
var pacer = new FramePacer(FramesPerSecond);
long frame = 0;
for (; !Rl.WindowShouldClose() && (frames == 0 || frame < frames); frame++)
{
    if (draw != "idle" || frame % FramesPerSecond == 0 || frame == frames - 1)
    {
        Rl.BeginDrawing();
        if (draw == "picture")
        {
            var whole = new Rectangle(0f, 0f, Rl.GetScreenWidth(), Rl.GetScreenHeight());
            Rl.DrawTexturePro(picture, new Rectangle(0f, 0f, picture.Width, picture.Height), whole, Vector2.Zero, 0f, Color.White);
        }
        else Rl.ClearBackground(Color.Black);
        Rlgl.DrawRenderBatchActive();
        Rl.SwapScreenBuffer();
    }
    pacer.WaitForNextFrame();
    Rl.PollInputEvents();
}
if (frames > 0) Console.WriteLine($"{frame} frames run");
if (picturePath is not null) Rl.UnloadTexture(picture);
Rl.CloseWindow();
return 0;
