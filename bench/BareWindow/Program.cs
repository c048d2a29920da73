using Raylib_cs;

// Opens a 540 x 960 window, draws one frame, says so and closes: the start-up benchmark's baseline.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.EndDrawing();
Console.WriteLine("Frame drawn");
Raylib.CloseWindow();
