namespace FoodChain.Platform.Scenes;

/// <summary>
/// Destroyed clones built into new ones. What it must guarantee: a clone built from a destroyed tree is
/// indistinguishable from a fresh one (same recipe run, same ids, creation orders, box ids, registry order, hooks and
/// random draws), and nothing that held a part of the destroyed clone reaches the new one through it (each part starts
/// a new <see cref="SceneItem.Life"/>; the registries list it once; the destroy queue, contacts and body slots carry
/// the life, id or generation they were taken in).
/// The idea: while a template's recipe runs, the scene records the objects it creates, in order. When such a tree is
/// destroyed whole, untouched outside its recipe, with every component able to put itself back as new, the template
/// keeps it; the next clone runs the recipe again and each object it creates, and each component of exactly the same
/// class at the same place, is taken back from the kept tree in that order. A tree that differs is left to the
/// collector, so reuse never guesses.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> builtNodes = new();
    private Template? building;
    private bool buildReusable;
    private SceneObject[]? renewing;
    private int renewNext;
    private bool unloading;

    private SceneObject BuildTree(Template template)
    {
        // A recipe that clones another template builds the inner tree fresh, and its own tree is not kept.
        if (building is not null)
        {
            buildReusable = false;
            return template.Build(this);
        }
        building = template;
        buildReusable = true;
        builtNodes.Clear();
        var kept = Engine.ReusesDestroyedClones ? template.TakeDestroyed(this) : null;
        // Read before the recipe renews the kept root, which lets go of its tree's lists.
        var keptNodes = kept?.TreeNodes;
        var keptParts = kept?.TreeParts;
        renewing = keptNodes;
        renewNext = 0;
        try
        {
            var root = template.Build(this);
            EndTreeBuild(template, root, keptNodes, keptParts);
            return root;
        }
        finally
        {
            foreach (var node in builtNodes) node.EndBuild();
            builtNodes.Clear();
            building = null;
            renewing = null;
        }
    }

    private void EndTreeBuild(Template template, SceneObject root, SceneObject[]? keptNodes, object[]? keptParts)
    {
        if (!buildReusable || builtNodes.Count == 0 || builtNodes[0] != root) return;
        // The kept tree's list serves again when the recipe took back exactly its objects, as it does every time.
        var nodes = keptNodes is not null && renewNext == keptNodes.Length && keptNodes.Length == builtNodes.Count
            ? keptNodes
            : builtNodes.ToArray();
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i] = builtNodes[i];
            nodes[i].TreeRoot = root;
        }
        root.TreeNodes = nodes;
        root.TreeTemplate = template;
        root.TreeParts = ListParts(nodes, keptParts);
        root.TreeSpan = Prefetch.SpanAfter(root, root.TreeParts);
    }

    /// <summary>The tree's parts that its destroy reads first, in the kept tree's array again when they fit it.</summary>
    private static object[] ListParts(SceneObject[] nodes, object[]? kept)
    {
        var count = 0;
        foreach (var node in nodes)
        {
            count += 2 + node.Components.Count;
            if (node.ComponentStorage is not null) count++;
            if (node.Transform.ChildStorage is not null) count++;
        }
        var parts = kept is not null && kept.Length == count ? kept : new object[count];
        var next = 0;
        foreach (var node in nodes)
        {
            Put(parts, ref next, node);
            Put(parts, ref next, node.Transform);
            if (node.Transform.ChildStorage is { } children) Put(parts, ref next, children);
            if (node.ComponentStorage is { } storage) Put(parts, ref next, storage);
            foreach (var component in node.Components) Put(parts, ref next, component);
        }
        return parts;
    }

    // A tree built again from its kept one mostly holds the same parts in the same places: an unchanged entry is not
    // stored again, which spares the array store's checks.
    private static void Put(object[] parts, ref int next, object part)
    {
        if (!ReferenceEquals(parts[next], part)) parts[next] = part;
        next++;
    }

    /// <summary>The next object of the kept tree, in a new life, while the recipe being run creates its objects.</summary>
    private SceneObject? TakeReusedObject(string name, int id)
    {
        if (renewing is null || renewNext >= renewing.Length) return null;
        var node = renewing[renewNext++];
        node.Renew(name, id);
        return node;
    }

    private void NoteBuilt(SceneObject created)
    {
        if (building is null) return;
        created.InBuild = true;
        builtNodes.Add(created);
    }

    /// <summary>
    /// Whether a tree being destroyed goes back to its template: whole as its recipe built it (every object of it in the
    /// subtree and nothing else, none altered since), every component able to start again as new.
    /// </summary>
    private bool CanKeepForReuse(SceneObject root, List<SceneObject> subtree)
    {
        if (unloading || !Engine.ReusesDestroyedClones || root.TreeTemplate is null || root.TreeNodes is not { } nodes || nodes.Length != subtree.Count) return false;
        foreach (var node in subtree)
        {
            if (node.TreeRoot != root || node.Altered || node.IsDestroyed || !node.PartsCanRenew()) return false;
        }
        return true;
    }
}
