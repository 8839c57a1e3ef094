using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using CoreTexture = Kolbex.Core.Rendering.Texture;

namespace Kolbex.Benchmarks.Rendering;

/// <summary>
/// The floor a bare raylib loop sets for a screen: a window of the same size that only clears and presents, and
/// one that shows the screen's captured picture as a single full-window texture. What a frame costs above these is
/// the program's drawing; what it costs up to them is the software GL and the copy to the display.
/// </summary>
internal static class BareScreens
{
    public static List<(string, List<(double, double, double, double)>)> Measure(List<(string Name, CoreTexture Picture)> pictures, int frames)
    {
        var results = new List<(string, List<(double, double, double, double)>)>();
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(1280, 800, "bare screens");
        SetTargetFPS(0);
        try
        {
            results.Add(("bare raylib: clear and present", Time(frames, null)));
            foreach (var (name, picture) in pictures)
            {
                var image = new Image();
                Texture2D texture;
                unsafe
                {
                    fixed (byte* p = picture.Rgba)
                    {
                        image = new Image { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                        texture = LoadTextureFromImage(image);
                    }
                }
                results.Add(("bare raylib: " + name + " as one picture", Time(frames, texture)));
                UnloadTexture(texture);
            }
        }
        finally { CloseWindow(); }
        return results;
    }

    static List<(double, double, double, double)> Time(int frames, Texture2D? picture)
    {
        var samples = new List<(double, double, double, double)>();
        var clock = Stopwatch.StartNew();
        for (int i = -30; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            BeginDrawing();
            ClearBackground(Color.Black);
            if (picture is { } t) DrawTexture(t, 0, 0, Color.White);
            long drawn = Stopwatch.GetTimestamp();
            EndDrawing();
            double frame = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            if (i >= 0) samples.Add((frame, 0, Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds, Stopwatch.GetElapsedTime(drawn).TotalMilliseconds));
        }
        return samples;
    }
}
