namespace QK;

// Figures framed on a pedestal by their display row.
public sealed partial class UIModelComponent
{
    /// <summary>How high a figure's lowest point may stand before it is taken for one that hovers.</summary>
    private const float HoverAbove = 0.05f;

    /// <summary>
    /// Moves the pedestal of the alcove this figure is drawn in: "rise" is its share of the alcove's height above the
    /// bottom, "pedestal" the pixels more. A window that shows both a character and a display row in one alcove stands
    /// the pedestal where the figure shown has its feet, since the two are framed differently.
    /// </summary>
    public void PlacePedestal(float rise, float pedestal)
    {
        for (var host = Self.Host; host is not null; host = host.Host)
        {
            foreach (var column in host.Members.OfType<Container>())
            {
                var members = column.Members;
                var at = 0;
                while (at < members.Count && !IsPedestal(members[at]))
                    at++;
                if (at + 1 >= members.Count)
                    continue;
                var ring = members[at];
                ring.Placement = ring.Placement with { Margin = ring.Placement.Margin with { Bottom = pedestal } };
                var below = members[at + 1];
                below.Placement = below.Placement with { Height = new Length(rise, IsFraction: true) };
                return;
            }
        }
    }

    private static bool IsPedestal(Widget widget) =>
        widget is ImageWidget image && image.Url.EndsWith("pedestal", StringComparison.Ordinal);

    /// <summary>
    /// The display rows stand a figure's feet on the pedestal; one that hovers, as the drakes and the wraiths do, is
    /// brought down until its lowest point rests just above it, so that it does not float in the middle of the frame.
    /// Standing figures are left where they are.
    /// </summary>
    public static void SettleOnPedestal(SceneObject root)
    {
        if (!Matrix4x4.Invert(root.WorldMatrix, out var toRoot))
            return;
        var lowest = float.PositiveInfinity;
        foreach (var skin in root.GetAllInChildren<SkinnedRenderer>())
        {
            if (skin.Mesh is not { } mesh)
                continue;
            for (var vertex = 0; vertex < mesh.Positions.Length; vertex++)
            {
                var bone = vertex < mesh.Skin.Length ? mesh.Skin[vertex].Bone0 : 0;
                var at = Vector3.Transform(mesh.Positions[vertex], skin.BoneMatrix(bone) * toRoot);
                lowest = Math.Min(lowest, at.Y);
            }
        }

        if (lowest > HoverAbove && float.IsFinite(lowest))
            root.LocalPosition = new Vector3(0, HoverAbove - lowest, 0);
    }
}
