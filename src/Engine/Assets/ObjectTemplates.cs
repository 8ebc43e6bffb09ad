/*
 * Builds scene object trees and data objects from JSON text. Read works in two passes: BuildObject
 * creates the tree from the top down, setting object properties and attaching behaviours, while it
 * collects the behaviours' JSON in a shared list; AuthoredValues then fills them in. AddBehaviours
 * runs the same attach and fill steps on an existing tree, and ReadData converts a single object
 * that has no tree around it.
 */
using System.Numerics;
using System.Text.Json;

namespace Lanternfall.Engine;

/// <summary>Reads object trees and data objects from JSON. The format is described in docs/engine.md.</summary>
public static class ObjectTemplates
{
    public const string Extension = ".object";
    public const string DataExtension = ".data";

    private static readonly JsonDocumentOptions Syntax = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Reads a template, to be cloned.</summary>
    public static SceneObject Read(AssetSource source)
    {
        // The collected elements read from this document, so it must stay open until the last
        // behaviour is filled.
        using var document = JsonDocument.Parse(source.Text, Syntax);
        List<(Behaviour Behaviour, JsonElement Values)> unfilled = [];
        var root = BuildObject(document.RootElement, null, source, unfilled);

        // Values come last, because they may point at any object or behaviour of the tree.
        var values = new AuthoredValues(source, root);
        unfilled.ForEach(entry => values.Fill(entry.Behaviour, entry.Values));
        return root;
    }

    /// <summary>Reads a plain object, written as <c>{ "TypeName": { "member": value } }</c>.</summary>
    public static object ReadData(AssetSource source)
    {
        using var document = JsonDocument.Parse(source.Text, Syntax);
        // Single throws unless the top level holds exactly one property, the one that names the
        // class.
        var data = document.RootElement.EnumerateObject().Single();
        // With no root, strings for class-typed members can only be found as assets.
        return new AuthoredValues(source, null).Convert(data.Value, TypeNames.Find(data.Name, typeof(object)))!;
    }

    /// <summary>For other readers: adds <c>{ "TypeName": { "member": value } }</c> to an object of a finished template.</summary>
    public static void AddBehaviours(SceneObject target, JsonElement behaviours, AssetSource source)
    {
        // Paths start at the top of the tree, not at the target. The caller must keep the document
        // behind the JSON open during this call.
        var values = new AuthoredValues(source, target.Root);
        Attach(target, behaviours).ForEach(entry => values.Fill(entry.Behaviour, entry.Values));
    }

    /// <summary>
    /// Builds one node and, through "children", those below it. Behaviours are only attached here;
    /// their values wait in the list that the whole recursion shares.
    /// </summary>
    private static SceneObject BuildObject(
        JsonElement node,
        SceneObject? parent,
        AssetSource source,
        List<(Behaviour, JsonElement)> unfilled
    )
    {
        // The base is looked up first, wherever it stands in the node, because the other
        // properties are applied on top of its clone. Without a base, only the root takes the
        // source's name; a child's stays empty until "name" sets it.
        var built = node.TryGetProperty("base", out var original)
            ? CloneBase(original.GetString()!, source)
            : SceneObject.CreateTemplate(parent is null ? source.Name : "");
        built.SetParent(parent, keepWorldPose: false);
        foreach (var property in node.EnumerateObject())
        {
            switch (property.Name)
            {
                case "base":
                    break;
                case "behaviours":
                    unfilled.AddRange(Attach(built, property.Value));
                    break;
                case "children":
                    // The results can be dropped, since SetParent has already linked them to the
                    // tree. Each entry makes a new object, even if the base brought a child of the
                    // same name.
                    property
                        .Value.EnumerateArray()
                        .ToList()
                        .ForEach(child => BuildObject(child, built, source, unfilled));
                    break;
                default:
                    SetProperty(built, property.Name, property.Value);
                    break;
            }
        }

        return built;
    }

    /// <summary>
    /// Works on a clone, so what the node changes goes to the copy and not to the base template
    /// that was found.
    /// </summary>
    private static SceneObject CloneBase(string name, AssetSource source) =>
        source.Find<SceneObject>(name)?.CloneAsTemplate()
        ?? throw new InvalidDataException($"The base template '{name}' is missing.");

    /// <summary>A behaviour that the base template already brought is filled in, not added again.</summary>
    private static List<(Behaviour Behaviour, JsonElement Values)> Attach(SceneObject target, JsonElement behaviours)
    {
        // Copied before anything is added, so a behaviour added for one entry is not mistaken for
        // an inherited one by the next.
        var inherited = target.Behaviours.ToList();
        List<(Behaviour, JsonElement)> attached = [];
        foreach (var entry in behaviours.EnumerateObject())
        {
            var type = TypeNames.Find(entry.Name, typeof(Behaviour));
            // A subclass counts as a match: an entry that names Collider fills an inherited
            // MeshCollider.
            attached.Add((inherited.Find(type.IsInstanceOfType) ?? target.Add(type), entry.Value));
        }

        return attached;
    }

    /// <summary>
    /// Takes the properties that BuildObject does not handle itself. An unknown name throws, so a
    /// misspelt property stops the template from loading.
    /// </summary>
    private static void SetProperty(SceneObject target, string name, JsonElement value)
    {
        switch (name)
        {
            case "name":
                target.Name = value.GetString()!;
                break;
            case "tag":
                target.Tag = value.GetString()!;
                break;
            case "layer":
                // A layer given by name must exist; a number is passed on without a check here.
                target.Layer =
                    value.ValueKind == JsonValueKind.String ? LayerNamed(value.GetString()!) : value.GetInt32();
                break;
            case "active":
                target.Active = value.GetBoolean();
                break;
            case "position":
                target.LocalPosition = Vector3.Create(AuthoredValues.Numbers(value, 3));
                break;
            case "rotation":
                target.LocalEulerAngles = Vector3.Create(AuthoredValues.Numbers(value, 3));
                break;
            case "scale":
                // One number scales evenly: 2 gives (2, 2, 2).
                target.LocalScale = Vector3.Create(AuthoredValues.Numbers(value, 3));
                break;
            default:
                throw new InvalidDataException($"An object has no property '{name}'.");
        }
    }

    /// <summary>
    /// A negative result from Named counts as no such layer.
    /// </summary>
    private static int LayerNamed(string name) =>
        Layers.Named(name) is >= 0 and var layer
            ? layer
            : throw new InvalidDataException($"No layer is named '{name}'.");
}
