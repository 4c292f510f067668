using Raylib_cs;

// The yardstick of the start-up benchmark: a raylib window of the same package and size as the
// game's, one frame drawn, closed. Says so on stderr when the frame is shown, as the game does.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "bare");
if (!Raylib.IsWindowReady()) return 2;
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.Error.WriteLine("First frame shown.");
Raylib.CloseWindow();
return 0;
