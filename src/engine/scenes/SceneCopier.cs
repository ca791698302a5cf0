/*
 * Copies a tree in two passes that share a map from each original object, transform and component
 * to its copy. The first pass builds the whole structure and fills the map; the second copies
 * component values and looks references up in it. The order matters, because a component may refer
 * to a part of the tree that comes later. The new root has no parent or scene, so no component
 * hook runs until it enters one.
 */
using System.Reflection;

namespace Falvin.Engine;

/// <summary>Copies trees of objects. Prefer a <see cref="Template"/> for anything wired with lambdas, which a copy cannot rebind.</summary>
public static class SceneCopier
{
    /// <summary>
    /// A sleeping copy of a tree. Components keep their public fields and settable public properties; references into the tree, also
    /// inside arrays and lists, point into the copy, and all other references are shared.
    /// </summary>
    public static SceneObject Copy(this SceneObject source)
    {
        Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
        SceneObject root = CopyStructure(source, copies);
        foreach (Component component in source.GetAllInChildren<Component>(includeInactive: true))
            CopyValues(component, copies);
        return root;
    }

    private static SceneObject CopyStructure(SceneObject source, Dictionary<object, object> copies)
    {
        SceneObject copy = new SceneObject(source.Name, source.Active) { Tag = source.Tag, Layer = source.Layer }
            .At(source.Transform.LocalPosition).Turned(source.Transform.LocalRotation).Scaled(source.Transform.LocalScale);
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;
        foreach (Component component in source.Components)
        {
            // Finds only a public constructor without parameters.
            if (component.GetType().GetConstructor(Type.EmptyTypes) is not { } constructor)
                throw new InvalidOperationException($"{component} cannot be copied, because its constructor takes arguments.");
            copies[component] = copy.Attach((Component)constructor.Invoke(null));
        }
        return copy.Add(source.Children.Select(child => CopyStructure(child, copies)));
    }

    private static void CopyValues(Component source, Dictionary<object, object> copies)
    {
        const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public;
        // Includes inherited public fields; private state starts as the constructor left it.
        foreach (FieldInfo field in source.GetType().GetFields(Visible))
            field.SetValue(copies[source], Rebind(field.GetValue(source), copies));
        foreach (PropertyInfo property in source.GetType().GetProperties(Visible))
        {
            // Needs a public setter with one parameter, which leaves out indexers (two or more)
            // and Owner, whose setter is internal.
            if (property.GetSetMethod()?.GetParameters().Length == 1 && property.CanRead)
                property.SetValue(copies[source], Rebind(property.GetValue(source), copies));
        }
    }

    private static object? Rebind(object? value, Dictionary<object, object> copies)
    {
        if (value is null)
            return null;
        // One-dimensional arrays and exact List types are duplicated, so rebinding leaves the
        // source's collection untouched. Other collections stay shared. Duplicates are not entered
        // in the map, so two fields holding one list get a list each.
        IList? items = value switch
        {
            Array { Rank: 1 } array => (IList)array.Clone(),
            IList when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
                (IList?)Activator.CreateInstance(value.GetType(), value),
            _ => null,
        };
        if (items is null)
            return copies.GetValueOrDefault(value, value);
        // Recursion also rebinds nested collections, such as a list of arrays.
        for (int i = 0; i < items.Count; i++)
            items[i] = Rebind(items[i], copies);
        return items;
    }
}
