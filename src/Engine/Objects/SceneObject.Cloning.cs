using System.Numerics;

namespace Lanternfall.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this tree, under the same name and with the same local pose, below a parent or into the active scene.
    /// References among its objects and behaviours point at their copies.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null) => CloneAsTemplate().PlaceUnder(parent);

    /// <summary>Copies this tree to a place in the world, which its behaviours already see when they are created.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = CloneAsTemplate();
        copy.LocalPosition = parent?.PointToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return copy.PlaceUnder(parent);
    }

    /// <summary>Copies this tree without bringing the copy to life.</summary>
    public SceneObject CloneAsTemplate()
    {
        var clones = new CloneMap();
        var copy = CopyTree(null, clones);
        clones.CopyAuthoredValues();
        return copy;
    }

    private SceneObject CopyTree(SceneObject? parent, CloneMap clones)
    {
        var copy = new SceneObject(Name, parent, null)
        {
            Tag = Tag,
            Layer = Layer,
            Active = Active,
            LocalPosition = LocalPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
        };
        clones.Add(this, copy);
        foreach (var behaviour in behaviours)
        {
            clones.Add(behaviour, copy.Add(behaviour.GetType()));
        }

        foreach (var child in children)
        {
            child.CopyTree(copy, clones);
        }

        return copy;
    }

    private SceneObject PlaceUnder(SceneObject? parent)
    {
        Link(parent.OrNull(), parent.Exists() ? null : Scenes.Active);
        RefreshActivity();
        return this;
    }
}
