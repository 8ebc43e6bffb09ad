/*
 * Times path searches between named spots of one large map. The grid is read once, when the class
 * is constructed, so loading stays out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lanternfall.Engine;
using Lanternfall.Tables;

namespace Lanternfall.Bench;

/// <summary>Paths from corner to corner of the largest land, over its river.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    /// <summary>
    /// One list serves every search, so no new one is allocated per call.
    /// </summary>
    private readonly List<Vector3> corners = [];
    private readonly NavGrid grid = NavGrid.ReadFromPackage(
        $"{PackedContent.Folder}/assetbundles_android/scene/wilderness.pak3d"
    );

    [Benchmark]
    [Arguments("camp2", "portal_dungeon")]
    [Arguments("camp3", "boss")]
    public bool AcrossTheWilderness(string from, string to)
    {
        // The search is flat: X and Z are kept and the height Y is dropped.
        var (start, end) = (grid.Spots[from], grid.Spots[to]);
        return grid.FindPath(new Vector2(start.X, start.Z), new Vector2(end.X, end.Z), corners);
    }
}
