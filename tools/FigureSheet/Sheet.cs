/*
 * Lays out figures in a grid, each frozen in a pose, for a single frame to be drawn. Build places
 * a camera that takes in the whole grid; then, cell by cell, Dress puts a figure together from its
 * parts and Pose runs its animation to one moment. With an action or a speed given, a row shows
 * one look at seven moments; otherwise each look has one cell.
 */
using System.Numerics;
using Lanternfall.Engine;
using Lanternfall.Tables;

namespace Lanternfall.FigureSheet;

/// <summary>A grid of posed figures in front of a camera, each scaled to its cell.</summary>
internal sealed class Sheet(List<string> looks, Dictionary<string, float> options)
{
    private const int Columns = 7;
    private const int CellPixels = 260;
    private const float CellSize = 2.6f;
    private const float FigureHeight = 2.1f;
    private const float Tilt = 14;
    private const float Step = 1 / 60f;

    private readonly GameTables tables = new(PackedContent.Folder);

    public int PixelWidth => Columns * CellPixels;

    public int PixelHeight => Rows * CellPixels;

    private bool ShowsMotion => options.ContainsKey("action") || options.ContainsKey("speed");

    /// <summary>
    /// Rounds up where each look has one cell: 8 looks give (8 + 6) / 7 = 2 rows.
    /// </summary>
    private int Rows => ShowsMotion ? looks.Count : (looks.Count + Columns - 1) / Columns;

    public void Build()
    {
        var camera = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -20) };
        camera.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = Rows * CellSize / 2,
                StudioLit = true,
                Backdrop = Backdrop.Colour,
                Background = Colour.FromRgb(0xA9BFA0),
            }
        );
        for (var cell = 0; cell < (ShowsMotion ? Rows * Columns : looks.Count); cell++)
        {
            var (row, column) = Math.DivRem(cell, Columns);
            var figure = Dress(looks[ShowsMotion ? row : cell].Split('+'));
            // Each column shows the middle of its seventh of the animation: 0.07 in the first, 0.5
            // in the fourth, 0.93 in the last.
            Pose(figure.Get<Animator>(), ShowsMotion ? (column + 0.5f) / Columns : 0);
            // The height of the child called "name" stands for the figure's: at 3 the scale is 2.1
            // / 3 = 0.7. Without that child the height counts as 1, and the cap gives 1.5.
            figure.LocalScale = new Vector3(Math.Min(1.5f, FigureHeight / (figure.Find("name")?.LocalPosition.Y ?? 1)));
            figure.LocalRotation =
                Rotations.FromEuler(-Tilt, 0, 0) * Rotations.FromYaw(options.GetValueOrDefault("yaw", 155));
            // Columns run from -3 to 3 cells about the middle; the figure's origin sits 0.88 of a
            // cell below the top of its cell.
            figure.LocalPosition = new Vector3(column - (Columns - 1) / 2f, Rows / 2f - row - 0.88f, 0) * CellSize;
        }
    }

    private static SceneObject Load(string name) =>
        AssetPackage
            .Open(Path.Combine(PackedContent.Folder, $"assetbundles_android/character/{name}.prefab.pak3d"))
            ?.Load<SceneObject>(name)
        ?? throw new FileNotFoundException($"There is no model '{name}'.");

    private SceneObject Dress(string[] names)
    {
        // Naming a class of the client first makes sure that its behaviours can be found while the model loads.
        var body = new PartBindTransform();
        var figure = Load(names[0]).Clone();
        body.BindBody(figure);
        var gene = new CharacterGene(eObjectType.Npc, body, null);
        foreach (var parts in names.Skip(1).Select(name => name.Split('@')))
        {
            var bindPoint =
                parts.ElementAtOrDefault(1) ?? tables.modelshow.list.First(row => row.RESNAME == parts[0]).BINDPOINT1;
            var part = Load(parts[0]).Clone(gene.GetPartObject(bindPoint));
            body.HideBaseSkin(ModelEntityManager.GetModePositionTypeByBindPoint(bindPoint), show: false);
            if (part.Get<SkinBonesRecord>() is { } record)
            {
                /// <summary>
                /// The part's mesh must follow the figure's skeleton, so its bones are looked up
                /// there by name, in the recorded order.
                /// </summary>
                part.Get<SkinnedRenderer>()!.Bones = [.. record.BoneNames.Select(figure.FindDescendant)];
            }
        }

        return figure;
    }

    private void Pose(Animator? animator, float progress)
    {
        if (animator is null)
        {
            return;
        }

        animator.SetInt(AnimatorDefines.ParamHash_Action, (int)options.GetValueOrDefault("action", -1));
        animator.SetFloat(AnimatorDefines.ParamHash_Speed, options.GetValueOrDefault("speed"));
        animator.SetFloat(AnimatorDefines.ParamHash_IdleType, options.GetValueOrDefault("stance"));
        // Enters the state without using up time. The action is then reset, and the loop below
        // runs until the progress is reached or the state is left.
        animator.Advance(0);
        animator.SetInt(AnimatorDefines.ParamHash_Action, AnimatorDefines.AnimatorActionID_None);
        var state = animator.State.Name;
        while (animator.State.Name == state && animator.State.Progress < progress)
        {
            animator.Advance(Step);
        }

        // Keeps the pose as it is when the window steps its frame.
        animator.Enabled = false;
    }
}
