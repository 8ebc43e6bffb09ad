/*
 * Gives a baseline frame time for drawing a given number of triangles through the graphics library
 * alone. MedianFrame opens a window, uploads one mesh built by Tiling, draws it for 180 frames and
 * returns the median of the last 150. The window is closed even when a step fails.
 */
using System.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Mesh = Raylib_cs.Mesh;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// The yardstick for the village's window: a window of the same size that draws nothing but a mesh of as many
/// triangles, tiling the screen once, with the library's plain shader.
/// </summary>
internal static class BareTriangles
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 150;

    /// <summary>The median time of a frame, shown, in milliseconds.</summary>
    public static double MedianFrame(long triangles, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Triangles");
        try
        {
            // At least one whole cell is built, so the grid never has zero columns.
            var mesh = Tiling((int)Math.Max(2, triangles), width, height);
            Raylib.UploadMesh(ref mesh, false);
            var material = Raylib.LoadMaterialDefault();
            // For an orthographic camera this argument is the visible height in world units, so
            // one unit is one pixel and the grid fills the window.
            var camera = new Camera3D(
                new Vector3(0, 0, 10),
                Vector3.Zero,
                Vector3.UnitY,
                height,
                CameraProjection.Orthographic
            );

            var times = new double[MeasuredFrames];
            // Negative frame numbers are the warm-up: they are drawn alike but not recorded, and
            // frame 0 fills the first slot.
            for (var frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.BeginMode3D(camera);
                Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
                Raylib.EndMode3D();
                Raylib.EndDrawing();
                if (frame >= 0)
                    times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            // Must come before CloseWindow, which destroys the graphics context that the mesh's
            // buffers belong to.
            Raylib.UnloadMesh(mesh);
            return Percentile.Of(times, 0.5);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>A grid of cells of two triangles each, over the screen centred on the origin.</summary>
    private static Mesh Tiling(int triangles, int width, int height)
    {
        // Columns follow the window's shape to keep cells nearly square. For 20,000 triangles at
        // 1600 by 900, 133.3 rounds up to 134 columns and 74.6 to 75 rows: 10,050 cells for 10,000
        // pairs, so the last row ends 50 cells short.
        var columns = (int)Math.Ceiling(Math.Sqrt(triangles / 2.0 * width / height));
        var rows = (int)Math.Ceiling(triangles / 2.0 / columns);
        var (cellWidth, cellHeight) = ((float)width / columns, (float)height / rows);

        // Every triangle has three vertices of its own, so no index buffer is needed and each can
        // have a flat colour.
        var mesh = new Mesh(triangles * 3, triangles);
        mesh.AllocVertices();
        mesh.AllocColors();
        var corners = mesh.VerticesAs<Vector3>();
        var colours = mesh.ColorsAs<Color>();
        for (var t = 0; t < triangles; t++)
        {
            var (cell, upper) = (t / 2, t % 2 == 1);
            var (x, y) = (-width / 2f + cell % columns * cellWidth, -height / 2f + cell / columns * cellHeight);
            Vector3 a = new(x, y, 0),
                b = new(x + cellWidth, y, 0),
                c = new(x, y + cellHeight, 0);
            // Both halves, a-b-c and b-d-c, wind counter-clockwise; reversing one would have it
            // culled as a back face.
            Vector3 d = new(x + cellWidth, y + cellHeight, 0);
            (corners[t * 3], corners[t * 3 + 1], corners[t * 3 + 2]) = upper ? (b, d, c) : (a, b, c);
            // The remainder is taken before the addition, so shades stay within 64 to 255:
            // triangle 6 gives 222 % 192 = 30, hence 94. Neighbours differ visibly.
            var shade = (byte)(64 + t * 37 % 192);
            colours[t * 3] =
                colours[t * 3 + 1] =
                colours[t * 3 + 2] =
                    new Color(shade, (byte)(255 - shade), (byte)128, (byte)255);
        }

        return mesh;
    }
}
